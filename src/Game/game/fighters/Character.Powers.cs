using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Character
{
    private const float SpinForce = 410000f;
    private const float SpinSeconds = 1f;
    private const float SpinDegrees = 1800f;

    /// <summary>Shows or hides the death trails (the shield's power).</summary>
    public void DeathTrails(bool show) => trailsDeath?.SetActive(show);

    /// <summary>
    /// The katana's dash: a push of 410000 along the facing over one physics step and five full
    /// turns in one second, out of control; then the fighter stops and takes control again.
    /// </summary>
    public void Spin()
    {
        SetAnimationBool("Moving", true);
        isControlable = false;
        _canJump = false;
        _rigidbody?.AddForce(Node.Forward * SpinForce, ForceMode.Force);
        var start = Node.Rotation;
        World.Tweens.Float(0f, SpinDegrees, SpinSeconds,
                a => Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * (MathF.PI / 180f)) * start)
            .SetTarget(Node)
            .OnComplete(() =>
            {
                if (_rigidbody is not null) _rigidbody.Velocity = Vector3.Zero;
                SetAnimationBool("Moving", false);
                isControlable = true;
                _canJump = true;
            });
    }
}
