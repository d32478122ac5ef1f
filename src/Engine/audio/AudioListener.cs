namespace ArenaBrawl.Engine;

/// <summary>The ears of the world, usually on the camera: spatial sources fade with their distance from it and pan by its right axis.</summary>
public sealed class AudioListener : Component
{
    /// <inheritdoc />
    protected internal override void OnEnable() => AudioWorld.Of(World).TrackListener(this, true);

    /// <inheritdoc />
    protected internal override void OnDisable() => AudioWorld.Of(World).TrackListener(this, false);
}
