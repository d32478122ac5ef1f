using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class FighterArmory
{
    private const float SpinForce = 410000f;
    private const float SpinSeconds = 1f;
    private const float SpinDegrees = 1800f;

    /// <summary>Shows or hides the death trails (the shield's power).</summary>
    public void DeathTrails(bool show) => character.trailsDeath?.SetActive(show);

    /// <summary>
    /// The katana's dash: a push of 410000 along the facing over one physics step and five full
    /// turns in one second, out of control; then the fighter stops and takes control again.
    /// </summary>
    public void Spin()
    {
        var motion = character.motion;
        var animation = character.animation;
        animation.SetAnimationBool("Moving", true);
        motion.isControlable = false;
        motion.canJump = false;
        body?.AddForce(Node.Forward * SpinForce, ForceMode.Force);
        var start = Node.Rotation;
        World.Tweens.Float(0f, SpinDegrees, SpinSeconds,
                a => Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * (MathF.PI / 180f)) * start)
            .SetTarget(Node)
            .OnComplete(() =>
            {
                if (body is { } rigidbody) rigidbody.Velocity = Vector3.Zero;
                animation.SetAnimationBool("Moving", false);
                motion.isControlable = true;
                motion.canJump = true;
            });
    }
}
