using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Character
{
    private const float SpotJumpSpeed = 7f;
    private const float SpotCameraSpeed = 30f;
    private const string WeaponTag = "Weapon";

    /// <summary>
    /// Jumps: <see cref="JUMP_FORCE"/> upwards, and for a bot <see cref="JUMP_FORWARD"/> forwards too,
    /// in the fighter's own axes, plus <paramref name="push"/> from outside (a blast) in world axes,
    /// all over one physics step.
    /// </summary>
    public void LaunchJump(Vector3 push)
    {
        if (IsPlayer()) PlaySound("Jumping");
        if (EngineObject.Alive(_IAAgent)) _IAAgent.Stop();
        var lift = _isBot ? new Vector3(0f, JUMP_FORCE, JUMP_FORWARD) : new Vector3(0f, JUMP_FORCE, 0f);
        Jump(() =>
        {
            _rigidbody!.AddRelativeForce(lift, ForceMode.Force);
            if (push != Vector3.Zero) _rigidbody.AddForce(push, ForceMode.Force);
        });
    }

    /// <summary>Jumps up and backwards in world axes, away from the way the fighter faces (off a climb).</summary>
    public void JumpBack() =>
        Jump(() => _rigidbody!.AddForce(new Vector3(0f, JUMP_FORCE / 5f, 0f) - Node.Forward * (JUMP_FORCE / 10f), ForceMode.Force));

    /// <summary>
    /// Throws the fighter in one hop of height <paramref name="strength"/> onto <paramref name="spot"/>
    /// at 7 units per second, out of control and kinematic on the way; the camera follows the
    /// player's fighter fast meanwhile. It lands by the next floor test.
    /// </summary>
    public void GoToSpot(Node spot, float strength)
    {
        if (EngineObject.Alive(_IAAgent)) _IAAgent.Stop();
        isControlable = false;
        _isFalling = true;
        if (_rigidbody is not null)
        {
            _rigidbody.Velocity = Vector3.Zero;
            _rigidbody.IsKinematic = true;
        }
        var camera = CAM;
        float camSpeed = camera?.camSpeed ?? 0f;
        bool player = IsPlayer();
        if (player && camera is not null) camera.camSpeed = SpotCameraSpeed;
        var target = spot.Position;
        float duration = Vector3.Distance(Node.Position, target) / SpotJumpSpeed;
        Node.TweenJump(target, strength, 1, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            isControlable = true;
            if (_rigidbody is not null) _rigidbody.IsKinematic = false;
            if (player && EngineObject.Alive(camera)) camera.camSpeed = camSpeed;
        });
        SetAnimationBool("Falling", true);
    }

    /// <summary>
    /// Switches the ragdoll on (bones fall under gravity with their colliders) or off (bones
    /// kinematic without gravity, colliders off, so the animation moves them). Held weapons are left alone.
    /// </summary>
    public void Ragdoll(bool on)
    {
        if (ragdoll is null) return;
        foreach (var bone in ragdoll.Object.GetComponentsInChildren<Body>(includeInactive: true))
        {
            if (bone.Object.CompareTag(WeaponTag)) continue;
            bone.Velocity = Vector3.Zero;
            bone.IsKinematic = !on;
            bone.UseGravity = on;
        }
        foreach (var c in ragdoll.Object.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (!c.Object.CompareTag(WeaponTag)) c.Enabled = on;
        }
    }

    private void Jump(Action push)
    {
        float v = World.Random.Range(0f, NB_JUMP_ANIM);
        if (_rigidbody is null) return;
        _rigidbody.Velocity = Vector3.Zero;
        push();
        SetAnimationFloat("JumpAnim", (int)v * (1f / (NB_JUMP_ANIM - 1f)));
        SetAnimationTrigger("Jump");
    }
}
