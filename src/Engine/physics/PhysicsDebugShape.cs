using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// One collider outline for the physics debug view, as the physics world sees it at the moment it
/// was listed. <see cref="Transform"/> maps the shape's own frame (centred, y along its axis, no
/// scale) to world space; for meshes it maps the mesh's vertices to world space.
/// </summary>
/// <param name="Kind">Which outline to draw.</param>
/// <param name="Transform">Shape frame (or mesh vertices) to world space.</param>
/// <param name="Size">Dimensions as <see cref="PhysicsDebugShapeKind"/> describes them, metres.</param>
/// <param name="Collider">The collider this outline belongs to.</param>
/// <param name="IsTrigger">True for a trigger.</param>
/// <param name="IsStatic">True for a collider with no body.</param>
/// <param name="IsSleeping">True while its body sleeps.</param>
public readonly record struct PhysicsDebugShape(
    PhysicsDebugShapeKind Kind,
    Matrix4x4 Transform,
    Vector3 Size,
    Collider Collider,
    bool IsTrigger,
    bool IsStatic,
    bool IsSleeping);
