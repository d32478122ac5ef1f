using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class IAPlayer
{
    /// <summary>A bot that has not begun to climb this long after reaching a climb's foot gives it up, seconds.</summary>
    private const float ClimbApproachLimit = 1f;

    /// <summary>Height of the hop down from a wall's top to the ground beyond it.</summary>
    private const float HopDownHeight = 0.3f;

    /// <summary>
    /// The climb starts this far short of the capsule touching the wall, metres: more than one
    /// physics step of running (a boosted fighter covers some 0.06), so that the climb starts from
    /// the baked face, the same in every run, rather than from whichever contact the physics
    /// reports first.
    /// </summary>
    private const float ClimbReach = 0.08f;

    private ClimbLink? _crossing;
    private float _crossingSince;
    private bool _climbBegun;
    private bool _hoppedDown;
    private Vector3 _goal;

    /// <summary>The climb the bot is crossing now, if any: from the run into the wall to the landing.</summary>
    internal ClimbLink? crossing => _crossing;

    // At a climb's foot the agent waits; the bot turns to the wall and runs at it as the player's
    // fighter would, and starts the fighter's own climb as it reaches the face.
    private void BeginCrossing(ClimbLink link)
    {
        _crossing = link;
        _crossingSince = Time.GameTime;
        _climbBegun = false;
        _hoppedDown = false;
        Stop();
        FaceWall(link);
    }

    /// <summary>One physics step of a crossing not yet climbing; false once it is given up.</summary>
    private bool ApproachWall(ClimbLink link)
    {
        if (character is null) return false;
        if (character.isClimbing)
        {
            _climbBegun = true;
            return true;
        }
        if (_climbBegun) return true;
        if (!character.isControlable || Time.GameTime - _crossingSince > ClimbApproachLimit)
        {
            EndCrossing();
            Launch(RelaunchGrowth);
            return false;
        }
        FaceWall(link);
        var position = Node.Position;
        float off = Vector3.Dot(position - link.Contact, link.Normal);
        if (off <= BodyRadius() + ClimbReach && GetComponent<ClimbBehaviour>() is { } climb)
        {
            climb.TryClimb(new Vector3(position.X, position.Y, position.Z) - link.Normal * off, link.Normal);
        }
        return true;
    }

    // Half the width of the fighter's own collider (its capsule, upright).
    private float BodyRadius() => Object.GetComponentInChildren<CapsuleCollider>() is { } capsule ? capsule.Bounds.Size.X / 2f : 0f;

    private void FaceWall(ClimbLink link)
    {
        var into = -link.Normal;
        Node.Rotation = MathUtil.LookRotation(into, Vector3.UnitY);
        character?.Move(MathF.Atan2(into.X, into.Z) * MathUtil.Rad2Deg);
    }

    // Called by Launch during a crossing, after the climb (from the top) and after the hop down.
    // True when the crossing took the call: the bot hops on down rather than being set beside the wall.
    private bool ContinueCrossing()
    {
        if (_crossing is not { } link) return false;
        if (!_climbBegun || character is null)
        {
            EndCrossing();
            return false;
        }
        if (link.OverTheTop && !_hoppedDown)
        {
            _hoppedDown = true;
            character.GoToSpot(link.Landing, HopDownHeight);
            return true;
        }
        return false;
    }

    // Once back on the ground after a crossing, the bot goes on to where it was going.
    private void FinishCrossing()
    {
        if (_crossing is null) return;
        EndCrossing();
        if (IsOnActiveMesh) SetDestination(_goal);
    }

    private void EndCrossing()
    {
        _crossing = null;
        _climbBegun = false;
        _hoppedDown = false;
    }
}
