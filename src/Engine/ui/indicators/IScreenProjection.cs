using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>Projects world points to the window, as a camera does; the off-screen indicator places its markers with it.</summary>
public interface IScreenProjection
{
    /// <summary>
    /// The window pixel (x right, y down from the top left) a world point is seen at, with z its
    /// depth in front of the viewer in world units (negative behind).
    /// </summary>
    Vector3 WorldToScreenPoint(Vector3 world);
}
