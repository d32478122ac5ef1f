/*
 * Checks the animation part of a bare fighter that has the shipped controller but no bones:
 * playback speed, which clips let a new heading through, and how the fighter's clips reach the
 * override slots. Tests work on the animation component directly, and a frame is stepped where the
 * animator must first take up a state or fill its slots.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters.Components;

[Collection("Game")]
public sealed class FighterAnimationTests
{
    [Theory]
    [InlineData("Climbing", true, 1.5f)]
    [InlineData("Climbing", false, 1f)]
    [InlineData("Moving", true, 0.7f)]                     // any other bool leaves the playback speed alone
    public void SetAnimationBool_SetsTheParameter_AndClimbingSetsThePlaybackSpeed(string name, bool value, float speed)
    {
        using var field = BareFighters.Start();
        var animation = field.Add(Vector3.Zero, animated: true).animation;
        // The 0.7 set beforehand differs from both climbing speeds, so the "Moving" case can show
        // that the speed was left alone.
        animation.SetAnimationSpeed(0.7f);

        animation.SetAnimationBool(name, value);

        Assert.Equal(value, animation.animator!.GetBool(name));
        Assert.Equal(speed, animation.animator.Speed);
    }

    [Theory]
    [InlineData("Run", true)]
    [InlineData("Falling", true)]
    [InlineData("NewWeapon", true)]
    [InlineData("KnockedOut", false)]                      // a knock-out keeps the old heading
    [InlineData("Idle", false)]
    public void Heading_IsTakenOnlyWhileTheClipPlayingRunsJumpsFallsOrChangesWeapon(string state, bool takes)
    {
        using var field = BareFighters.Start();
        var fighter = field.Add(Vector3.Zero, animated: true);
        field.Play();
        fighter.animation.PlayAnimation(state);
        field.Run.Host.StepFrames(1);

        Assert.Equal(takes, fighter.animation.CanTakeHeading());
        fighter.Move(45f);
        // A refused heading leaves the angle at its starting 0 instead of 45.
        Assert.Equal(takes ? 45f : 0f, fighter.angle);
    }

    [Fact]
    public void Clips_FirstFrameFillsTheSlotsFromTheFighter_AndChangeLegsPutsOneClipInBoth()
    {
        using var field = BareFighters.Start();
        var walk = new AnimationClip("Walk", 1f);
        var legs = new AnimationClip("Legs", 1f);
        var roller = new AnimationClip("Roller", 1f);
        var fighter = field.Add(Vector3.Zero, animated: true);
        fighter.walkClip = walk;
        fighter.legsClip = legs;
        var slots = fighter.animation.animator!.Override!;

        // The clips were assigned after the fighter was added, so it takes this first frame to put
        // them in the slots. ChangeLegs below needs no frame.
        field.Run.Host.StepFrames(1);
        Assert.Equal((walk, legs), (slots["Attack"], slots["RunLegs"]));

        fighter.ChangeLegs(roller);
        Assert.Equal((roller, roller), (slots["Attack"], slots["RunLegs"]));
    }
}
