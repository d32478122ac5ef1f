using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Tweens of a node's pose, run by the tween manager of the node's world, with the node as their
/// target: <see cref="TweenKill"/> (or destroying the node) stops them. Start values are read when
/// each tween's delay ends. Durations are in seconds of game time unless set to real time.
/// </summary>
public static class NodeTweens
{
    /// <summary>Moves the node to <paramref name="end"/> in world space.</summary>
    public static Tween TweenMove(this Node node, Vector3 end, float duration) =>
        Tweens(node).To(() => node.Position, v => node.Position = v, end, duration).SetTarget(node);

    /// <summary>Moves the node to <paramref name="end"/> relative to its parent.</summary>
    public static Tween TweenLocalMove(this Node node, Vector3 end, float duration) =>
        Tweens(node).To(() => node.LocalPosition, v => node.LocalPosition = v, end, duration).SetTarget(node);

    /// <summary>Moves the node's world x to <paramref name="end"/>, leaving y and z free for other tweens.</summary>
    public static Tween TweenMoveX(this Node node, float end, float duration) =>
        Tweens(node).To(() => node.Position.X, x => node.Position = node.Position with { X = x }, end, duration).SetTarget(node);

    /// <summary>Moves the node's world y to <paramref name="end"/>, leaving x and z free for other tweens.</summary>
    public static Tween TweenMoveY(this Node node, float end, float duration) =>
        Tweens(node).To(() => node.Position.Y, y => node.Position = node.Position with { Y = y }, end, duration).SetTarget(node);

    /// <summary>Moves the node's world z to <paramref name="end"/>, leaving x and y free for other tweens.</summary>
    public static Tween TweenMoveZ(this Node node, float end, float duration) =>
        Tweens(node).To(() => node.Position.Z, z => node.Position = node.Position with { Z = z }, end, duration).SetTarget(node);

    /// <summary>
    /// Moves the node to <paramref name="end"/> in world space while it rises and falls
    /// <paramref name="jumps"/> times, each hop peaking <paramref name="jumpHeight"/> above the
    /// straight way. With <paramref name="snapping"/> every position is rounded to whole units.
    /// </summary>
    public static Tween TweenJump(this Node node, Vector3 end, float jumpHeight, int jumps, float duration, bool snapping = false) =>
        Tweens(node).Jump(node, end, jumpHeight, jumps, duration, snapping);

    /// <summary>Turns the node the shortest way to the world rotation of <paramref name="eulerDegrees"/> (applied z, x, y).</summary>
    public static Tween TweenRotate(this Node node, Vector3 eulerDegrees, float duration) =>
        node.TweenRotateQuaternion(MathUtil.Euler(eulerDegrees), duration);

    /// <summary>Turns the node the shortest way to the rotation of <paramref name="eulerDegrees"/> relative to its parent.</summary>
    public static Tween TweenLocalRotate(this Node node, Vector3 eulerDegrees, float duration) =>
        Tweens(node).To(() => node.LocalRotation, q => node.LocalRotation = q, MathUtil.Euler(eulerDegrees), duration).SetTarget(node);

    /// <summary>Turns the node the shortest way to the world rotation <paramref name="end"/>.</summary>
    public static Tween TweenRotateQuaternion(this Node node, Quaternion end, float duration) =>
        Tweens(node).To(() => node.Rotation, q => node.Rotation = q, end, duration).SetTarget(node);

    /// <summary>Scales the node (relative to its parent) to <paramref name="end"/>.</summary>
    public static Tween TweenScale(this Node node, Vector3 end, float duration) =>
        Tweens(node).Scale(node, end, duration);

    /// <summary>Scales the node (relative to its parent) to <paramref name="uniform"/> on every axis.</summary>
    public static Tween TweenScale(this Node node, float uniform, float duration) =>
        node.TweenScale(new Vector3(uniform), duration);

    /// <summary>
    /// Pops the node's local scale by up to <paramref name="punch"/> and back in fading swings (see
    /// <see cref="TweenManager.Punch"/>); it ends on the scale it had when the tween began.
    /// </summary>
    public static Tween TweenPunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens(node).Punch(() => node.LocalScale, v => node.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(node);

    /// <summary>Kills every tween whose target is this node; with <paramref name="complete"/> they first jump to their ends. Returns how many.</summary>
    public static int TweenKill(this Node node, bool complete = false) => Tweens(node).Kill(node, complete);

    private static TweenManager Tweens(Node node) => node.Object.World.Tweens;
}
