namespace ArenaBrawl;

/// <summary>Localisation. Registers with the root; the language tables and the language choice come with issue #13.</summary>
public sealed class I18nManager : BaseManager
{
    /// <inheritdoc />
    protected override void OnCreate() => Root.i18nManager = this;
}
