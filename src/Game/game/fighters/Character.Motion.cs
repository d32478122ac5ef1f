using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

// The fighter's motion, as the rest of the game calls it; the behaviour is the motion part's.
public sealed partial class Character
{
    /// <inheritdoc cref="FighterMotion.speed"/>
    public float speed
    {
        get => motion.speed;
        set => motion.speed = value;
    }

    /// <inheritdoc cref="FighterMotion.isControlable"/>
    public bool isControlable
    {
        get => motion.isControlable;
        set => motion.isControlable = value;
    }

    /// <inheritdoc cref="FighterMotion.isFalling"/>
    public bool isFalling => motion.isFalling;

    /// <inheritdoc cref="FighterMotion.isMoving"/>
    public bool isMoving => motion.isMoving;

    /// <inheritdoc cref="FighterMotion.angle"/>
    public float angle => motion.angle;

    /// <inheritdoc cref="FighterMotion.joystickAngle"/>
    public float joystickAngle => motion.joystickAngle;

    /// <inheritdoc cref="FighterMotion.Move"/>
    public void Move(float angle) => motion.Move(angle);

    /// <inheritdoc cref="FighterMotion.StopMove"/>
    public void StopMove() => motion.StopMove();

    /// <inheritdoc cref="FighterMotion.MapLimits"/>
    public bool MapLimits() => motion.MapLimits();

    /// <inheritdoc cref="FighterMotion.CheckFloor"/>
    public void CheckFloor() => motion.CheckFloor();

    /// <inheritdoc cref="FighterMotion.GetSpeed"/>
    public float GetSpeed() => motion.GetSpeed();

    /// <inheritdoc cref="FighterMotion.SetSpeed"/>
    public void SetSpeed(float value) => motion.SetSpeed(value);

    /// <inheritdoc cref="FighterMotion.GetBaseSpeed"/>
    public float GetBaseSpeed() => motion.GetBaseSpeed();

    /// <inheritdoc cref="FighterMotion.AddBonusSpeed"/>
    public void AddBonusSpeed(float b) => motion.AddBonusSpeed(b);

    /// <inheritdoc cref="FighterMotion.Boost"/>
    public void Boost(float b) => motion.Boost(b);

    /// <inheritdoc cref="FighterMotion.LaunchJump"/>
    public void LaunchJump(Vector3 force) => motion.LaunchJump(force);

    /// <inheritdoc cref="FighterMotion.JumpBack"/>
    public void JumpBack() => motion.JumpBack();

    /// <inheritdoc cref="FighterMotion.GoToSpot(Node, float)"/>
    public void GoToSpot(Node spot, float strength) => motion.GoToSpot(spot, strength);

    /// <inheritdoc cref="FighterMotion.GoToSpot(Vector3, float)"/>
    public void GoToSpot(Vector3 target, float strength) => motion.GoToSpot(target, strength);
}
