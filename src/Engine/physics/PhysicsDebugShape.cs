using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// One collider outline for the physics debug view, as the physics world sees it at the moment it
/// was listed. <see cref="Transform"/> maps the shape's own frame (centred, y along its axis, no
/// scale) to world space; for meshes it maps the mesh's vertices to world space.
/// </summary>
public readonly record struct PhysicsDebugShape(
    PhysicsDebugShapeKind Kind,
    Matrix4x4 Transform,
    Vector3 Size,
    Collider Collider,
    bool IsTrigger,
    bool IsStatic,
    bool IsSleeping);
