namespace ArenaBrawl.Tests.Game.I18n;

internal static class I18nWarnings
{
    /// <summary>The warnings and errors of the localisation (the rest of a boot has its own).</summary>
    public static List<string> Localisation(this TestMatch run) =>
        run.Warnings.Where(w => w.StartsWith(I18nResourcesManager.TAG, StringComparison.Ordinal)).ToList();
}
