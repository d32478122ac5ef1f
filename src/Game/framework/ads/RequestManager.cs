namespace ArenaBrawl;

/// <summary>Back-end requests and device identifiers. Registers with the root; no request is sent by this build.</summary>
public sealed class RequestManager : BaseManager
{
    /// <inheritdoc />
    protected override void OnCreate() => Root.requestManager = this;
}
