using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class FighterMotion
{
    private const float SpotJumpSpeed = 7f;
    private const float SpotCameraSpeed = 30f;

    // What a hop onto a spot gives back when it lands, kept with one delegate: bounce pads throw
    // fighters all match long.
    [NotCopied] private Cam? _spotCamera;
    [NotCopied] private float _spotCamSpeed;
    [NotCopied] private bool _spotPlayer;
    private Action? _spotLanded;

    /// <summary>A lost floor may start a hop; off while a dash spins the fighter.</summary>
    public bool canJump = true;

    /// <summary>
    /// Jumps: <see cref="Character.JUMP_FORCE"/> upwards, and for a bot <see cref="Character.JUMP_FORWARD"/>
    /// forwards too, in the fighter's own axes, plus <paramref name="push"/> from outside (a blast) in
    /// world axes, all over one physics step.
    /// </summary>
    public void LaunchJump(Vector3 push)
    {
        if (character.IsPlayer()) PlaySound("Jumping");
        var brain = character.brain;
        if (EngineObject.Alive(brain)) brain.Stop();
        var lift = character.isBot
            ? new Vector3(0f, Character.JUMP_FORCE, Character.JUMP_FORWARD)
            : new Vector3(0f, Character.JUMP_FORCE, 0f);
        Jump(lift, push);
    }

    /// <summary>Jumps up and backwards in world axes, away from the way the fighter faces (off a climb).</summary>
    public void JumpBack() =>
        Jump(Vector3.Zero, new Vector3(0f, Character.JUMP_FORCE / 5f, 0f) - Node.Forward * (Character.JUMP_FORCE / 10f));

    /// <summary>
    /// Throws the fighter in one hop of height <paramref name="strength"/> onto <paramref name="spot"/>
    /// at 7 units per second, out of control and kinematic on the way; the camera follows the
    /// player's fighter fast meanwhile. It lands by the next floor test.
    /// </summary>
    public void GoToSpot(Node spot, float strength) => GoToSpot(spot.Position, strength);

    /// <summary>The hop of <see cref="GoToSpot(Node, float)"/> onto the point <paramref name="target"/>.</summary>
    public void GoToSpot(Vector3 target, float strength)
    {
        var brain = character.brain;
        if (EngineObject.Alive(brain)) brain.Stop();
        isControlable = false;
        _isFalling = true;
        if (body is { } rigidbody)
        {
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.IsKinematic = true;
        }
        var camera = CAM;
        _spotCamera = camera;
        _spotCamSpeed = camera?.camSpeed ?? 0f;
        _spotPlayer = character.IsPlayer();
        if (_spotPlayer && camera is not null) camera.camSpeed = SpotCameraSpeed;
        float duration = Vector3.Distance(Node.Position, target) / SpotJumpSpeed;
        Node.TweenJump(target, strength, 1, duration).SetEase(Ease.Linear).SetRecyclable().OnComplete(_spotLanded ??= SpotLanded);
        character.animation.SetAnimationBool("Falling", true);
    }

    private void SpotLanded()
    {
        isControlable = true;
        if (body is { } rigidbody) rigidbody.IsKinematic = false;
        if (_spotPlayer && EngineObject.Alive(_spotCamera)) _spotCamera.camSpeed = _spotCamSpeed;
    }

    // The lift is in the fighter's own axes, the push in the world's; a zero one is not applied.
    private void Jump(Vector3 lift, Vector3 push)
    {
        float v = World.Random.Range(0f, Character.NB_JUMP_ANIM);
        if (body is not { } rigidbody) return;
        rigidbody.Velocity = Vector3.Zero;
        if (lift != Vector3.Zero) rigidbody.AddRelativeForce(lift, ForceMode.Force);
        if (push != Vector3.Zero) rigidbody.AddForce(push, ForceMode.Force);
        var animation = character.animation;
        animation.SetAnimationFloat("JumpAnim", (int)v * (1f / (Character.NB_JUMP_ANIM - 1f)));
        animation.SetAnimationTrigger("Jump");
    }
}
