namespace ArenaBrawl.Engine;

/// <summary>The outline a <see cref="PhysicsDebugShape"/> asks the host to draw.</summary>
public enum PhysicsDebugShapeKind
{
    /// <summary>A box; <see cref="PhysicsDebugShape.Size"/> is its full size.</summary>
    Box,

    /// <summary>A sphere; <see cref="PhysicsDebugShape.Size"/>.X is its radius.</summary>
    Sphere,

    /// <summary>A capsule along local y; Size.X is the radius, Size.Y the full height with both caps.</summary>
    Capsule,

    /// <summary>A cylinder along local y; Size.X is the radius, Size.Y the height.</summary>
    Cylinder,

    /// <summary>A triangle mesh: draw the triangles of <see cref="MeshCollider"/> through Transform.</summary>
    Mesh,
}
