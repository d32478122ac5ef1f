/*
 * Checks the hazards that act by touch: a bouncer pad that throws a fighter to a spot, and a train
 * that knocks out the fighter in its way. Each test builds its hazard by hand under the arena,
 * keeps it inactive until its parts are set, and then starts play. It then steps the world frame
 * by frame and watches the fighter's position and isControlable.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Hazards;

[Collection("Game")]
public sealed class ContactHazardTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bouncer_ThrowsTheFighterThatStepsOnIt_BotOrPlayer_OntoItsSpot_AndPlaysBounce(bool bot)
    {
        using var field = HazardField.Start(bots: 1);
        var fighter = bot ? field.Fighters[1] : field.Player;
        fighter.Node.Position = new Vector3(0f, 0f, -3f);
        // The fighter not under test is parked far from the pad and the spot, and must still have
        // control at the end.
        var other = bot ? field.Player : field.Fighters[1];
        other.Node.Position = new Vector3(-4f, 0f, 4f);
        var spot = field.World.CreateObject("Spot", field.Arena);
        spot.Node.Position = new Vector3(3f, 0f, 3f);
        var pad = field.World.CreateObject("Pad", field.Arena);
        // Kept off while it is put together, so that the bouncer wakes with its spot, strength and
        // animator already there.
        pad.SetActive(false);
        pad.Node.Position = new Vector3(0f, 0f, 0f);
        var trigger = pad.AddComponent<CylinderCollider>();
        trigger.Radius = 0.38f;
        trigger.Height = 0.3f;
        trigger.Center = new Vector3(0f, 0.15f, 0f);
        trigger.IsTrigger = true;
        pad.AddChild("Top");
        var animator = pad.AddComponent<Animator>();
        animator.Controller = BouncerAnimation.Controller;
        var bouncer = pad.AddComponent<Bouncer>();
        bouncer.spot = spot.Node;
        bouncer.strength = 2f;
        pad.SetActive(true);
        field.Play();
        field.Seconds(0.1f);

        // The fighter is moved from 3 m away to 0.05 m from the centre, inside the 0.38 radius, so
        // it enters the trigger during play.
        fighter.Node.Position = new Vector3(0f, 0f, -0.05f);
        field.Seconds(0.1f);
        Assert.False(fighter.isControlable);
        Assert.Equal(Bouncer.BOUNCE, animator.GetCurrentClip(0)?.Name);
        // The height is sampled every frame because the top of the throw lies somewhere between
        // take-off and landing.
        float peak = 0f;
        float until = field.Now + 1.5f;
        while (field.Now < until)
        {
            field.Run.Host.StepFrames(1);
            peak = MathF.Max(peak, fighter.Node.Position.Y);
        }
        Assert.True(Vector2.Distance(new Vector2(fighter.Node.Position.X, fighter.Node.Position.Z), new Vector2(3f, 3f)) < 0.3f, $"landed at {fighter.Node.Position}");
        Assert.InRange(peak, 1.5f, 2.2f);
        // Control is lost for the flight only: it is back once the fighter has landed.
        Assert.True(fighter.isControlable);
        Assert.True(other.isControlable);
    }

    [Fact]
    public void Train_RunsItsTrackOnlyWhilePlaying_AndKnocksOutAFighterItRunsIntoForOneAndAHalfSeconds()
    {
        using var field = HazardField.Start();
        var fighter = field.Player;
        fighter.Node.Position = new Vector3(2f, 0f, 0f);
        var train = field.World.CreateObject("Train", field.Arena);
        train.SetActive(false);
        train.Node.Position = new Vector3(-2f, 0f, 0f);
        var body = train.AddComponent<Body>();
        // A kinematic body is moved by its path follower and is not pushed back by what it hits.
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = train.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 0.55f, 1.1f);
        box.Center = new Vector3(0f, 0.33f, 0f);
        var follower = train.AddComponent<PathFollower>();
        follower.Points = [new Vector3(-2f, 0f, 0f), new Vector3(6f, 0f, 0f)];
        follower.Speed = 2f;
        train.AddComponent<Train>();
        train.SetActive(true);
        // At 2 m/s a train that ran before play would be at x = 0 by now.
        field.Seconds(1f);
        Assert.Equal(-2f, train.Node.Position.X, 2);

        field.Play();
        // The train has 4 m to go at 2 m/s, so it arrives within 2 s; the limit of 3 s ends the
        // loop if it never hits.
        float until = field.Now + 3f;
        while (fighter.isControlable && field.Now < until) field.Run.Host.StepFrames(1);
        Assert.False(fighter.isControlable, $"the train at {train.Node.Position} never knocked the fighter at {fighter.Node.Position} out");
        // The train's centre is still short of the fighter's starting point at x = 2, since its
        // box reaches ahead of it.
        Assert.InRange(train.Node.Position.X, 1f, 2f);
        // 1.45 s and then 1.55 s after the hit lie on either side of the 1.5 s knock-out.
        field.Seconds(1.45f);
        Assert.False(fighter.isControlable);
        field.Seconds(0.1f);
        Assert.True(fighter.isControlable);
    }
}
