/*
 * Checks when canons fire, where their bombs land and what the landing marker shows. Most tests
 * place a canon with HazardField.Canon and read its landing point, which changes with each shot,
 * while the bombs themselves are found under the trash object. The last test builds each shipped
 * arena instead and checks that its canons wake and fire once play starts. A canon has to be made
 * during play to fire, so the order of Play and Canon matters in each test.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Game.Match;

namespace ArenaBrawl.Tests.Game.Hazards;

[Collection("Game")]
public sealed class CanonTests
{
    [Fact]
    public void Canon_MadeBeforePlay_NeverFires_OneMadeDuringPlay_FiresAtOnceThenEverySevenSeconds()
    {
        using var field = HazardField.Start();
        var early = field.Canon(new Vector3(-3f, 0.5f, -3f));
        field.Seconds(0.1f);
        field.Play();
        field.Seconds(0.5f);
        var late = field.Canon(new Vector3(3f, 0.5f, -3f));
        float made = field.Now;

        var shots = new List<float>();
        // A shot is noticed by its new landing point, so the value from before the first frame is
        // the one to compare with.
        var last = late.landing;
        // 15 s hold the shots at about 0, 7 and 14 s; a fourth would come at 21 s.
        while (field.Now - made < 15f)
        {
            field.Run.Host.StepFrames(1);
            if (late.landing == last) continue;
            last = late.landing;
            shots.Add(field.Now - made);
        }

        // A landing still at its default shows that the early canon has not fired, and the missing
        // invocation that it is not about to.
        Assert.Equal(default, early.landing);
        Assert.False(early.IsInvoking(nameof(Canon.Shoot)));
        Assert.Equal(3, shots.Count);
        Assert.True(shots[0] < 0.05f, $"first shot {shots[0]} s after the canon was made");
        Assert.InRange(shots[1] - shots[0], 6.95f, 7.05f);
        Assert.InRange(shots[2] - shots[1], 6.95f, 7.05f);
    }

    [Fact]
    public void CanonBombs_LandInsideTheDiscOfRadiusSeven_WhereverTheCanonStands_AndTheMarkerShowsWhere()
    {
        using var field = HazardField.Start();
        field.Play();
        // The canon stands about 18.4 m from the centre, well outside the disc of seven, so
        // landings measured from the canon instead of the arena's centre would fail.
        var canon = field.Canon(new Vector3(14f, 0.5f, -12f));
        field.Seconds(0.05f);
        var first = canon.landing;
        var marker = canon.target!;
        Assert.True(marker.Enabled);
        Assert.Equal(first, marker.Node.Position);
        Assert.True(marker.Color.A < 0.05f, $"the marker starts clear: {marker.Color.A}");
        var bomb = field.Run.Game.trash!.Object.GetComponentInChildren<BombTrap>()!;
        // 4.5 s after the canon was made its bomb is straight above the landing point and about
        // five metres over it, still falling.
        field.Seconds(4.45f);
        Assert.True(marker.Color.A > 0.95f, $"the marker has faded in: {marker.Color.A}");
        Assert.True(Vector2.Distance(new Vector2(bomb.Node.Position.X, bomb.Node.Position.Z), new Vector2(first.X, first.Z)) < 0.1f, $"bomb {bomb.Node.Position}, landing {first}");
        Assert.InRange(bomb.Node.Position.Y, first.Y + 4.8f, first.Y + 5.1f);
        // The landing point lies 0.1 above the floor, whose top is at y = 0.
        Assert.InRange(first.Y, 0.09f, 0.11f);

        // Shoot is called directly to get 300 landings without waiting seven seconds for each; a
        // single draw could fall inside the disc by luck. The small margin absorbs rounding at the
        // rim.
        for (int i = 0; i < 300; i++)
        {
            canon.Shoot();
            var p = canon.landing;
            Assert.True(new Vector2(p.X, p.Z).Length() <= Canon.MAP_RADIUS + 1e-4f, $"landing {p}");
        }
    }

    [Fact]
    public void CanonBomb_FallsOnTheGround_AndBlowsUp()
    {
        using var field = HazardField.Start();
        field.Play();
        var canon = field.Canon(new Vector3(2f, 0.5f, -4f));
        field.Seconds(0.05f);
        // The bomb is fetched while it is still in the air, because the blast switches it off.
        var bomb = field.Run.Game.trash!.Object.GetComponentInChildren<BombTrap>()!;
        // 6.05 s is long enough for the first bomb to land but short of the second shot at 7 s, so
        // exactly one explosion is expected.
        field.Seconds(6f);
        Assert.False(bomb.Object.ActiveSelf);
        Assert.Equal(1, field.InTrash(ResourcesManager.EXPLOSION_TEMPLATE));
        Assert.True(MathF.Abs(bomb.Node.Position.Y - canon.landing.Y) < 0.4f, $"blew at {bomb.Node.Position}, landing {canon.landing}");
    }

    // Every arena with canons keeps them out of the arena until play, then each fires at once.
    [Theory]
    [MemberData(nameof(ArenaContentTests.AllArenas), MemberType = typeof(ArenaContentTests))]
    public void PlacedCanons_AreMadeWhenPlayStarts_AndEachFires(bool isEvent, int index)
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent, index);
        // Inactive ones must be included: the canons are switched off before play, and without
        // them the list would be empty and the test would end at the next line.
        var canons = map.Object.GetComponentsInChildren<Canon>(includeInactive: true);
        if (canons.Count == 0) return;
        Assert.All(canons, c => Assert.False(c.Object.ActiveInHierarchy, $"{c.Name} is in the arena before play"));
        run.Host.StepFrames(30);
        run.EnterPlayingUnarmed();
        run.Host.StepFrames(2);
        Assert.All(canons, c =>
        {
            Assert.True(c.Object.ActiveInHierarchy, $"{c.Name} was not switched on at play");
            // A landing that differs from the default shows that the first shot has been fired;
            // the pending invocation shows that more will follow.
            Assert.NotEqual(default, c.landing);
            Assert.True(c.IsInvoking(nameof(Canon.Shoot)));
        });
    }
}
