using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Reads the on-screen joystick every frame and steers the player's fighter with it: a heading
/// while the stick is pushed, a stop while it rests. Mouse drags, the keyboard and a gamepad all
/// feed the same stick. Nothing is read while an interstitial or rewarded ad covers the game.
/// </summary>
public sealed class JoystickSetter : ZPBehaviour
{
    /// <summary>The on-screen joystick on this object.</summary>
    public Engine.Joystick? dynamicJoystick;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        dynamicJoystick = GetComponent<Engine.Joystick>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var fighter = PLAYER?.character;
        if (!EngineObject.Alive(fighter) || zpManager.adsManager.IsInterstitialOrRewardedVisible()) return;
        var d = dynamicJoystick is null ? Vector2.Zero : dynamicJoystick.Direction;
        if (d.LengthSquared() < 1e-10f && fighter.isControlable)
        {
            fighter.StopMove();
            return;
        }
        fighter.Move(Heading(d));
    }

    /// <summary>
    /// The fighter's heading in degrees for a stick direction in screen axes (x right, y up): down
    /// 0, right −90, left +90, up −180. The camera looks towards −z, so the fighter runs the way the
    /// stick points on screen.
    /// </summary>
    public static float Heading(Vector2 d)
    {
        float length = d.Length();
        float theta = length < 1e-15f ? 0f : MathF.Acos(Math.Clamp(-d.Y / length, -1f, 1f)) * (180f / MathF.PI);
        return d.X < 0f ? theta : -theta;
    }
}
