namespace ArenaBrawl.Engine;

/// <summary>
/// Something that can show itself as lines for debugging (the physics view: colliders, contacts).
/// Register it with <see cref="RenderWorld.AddDebugView"/>; the window host calls
/// <see cref="Collect"/> once per drawn frame while the debug views are shown.
/// </summary>
public interface IDebugView
{
    /// <summary>Adds this frame's lines to <paramref name="lines"/> (world space).</summary>
    void Collect(DebugLines lines);
}
