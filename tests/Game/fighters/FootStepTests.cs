/*
 * Checks the timing, sides, colour and reuse of the footprints a fighter leaves under the game's
 * trash node. Coloured prepares a fighter with its colour and prints, Play starts the match, and
 * Prints then collects what was dropped as host time advances.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters;

[Collection("Game")]
public sealed class FootStepTests
{
    private static readonly Color Red = new(0.9f, 0.2f, 0.2f);

    private static TestMatch Coloured() => TestMatch.OnFloor().With(field =>
    {
        field.Player.InitColor(new Material(Red, "Red"));
        field.Player.InitFootPrints();
    }).Settled();

    /// <summary>
    /// Finds prints by name and includes inactive ones, so the count covers expired prints waiting
    /// for reuse; filter on ActiveSelf for the visible ones.
    /// </summary>
    private static List<SceneObject> Prints(TestMatch field) =>
        field.Game.trash!.Children.Select(n => n.Object).Where(o => o.Name.StartsWith("FootStep")).ToList();

    [Fact]
    public void StandingStill_DropsAPrintEvery0275SecondsLeftAndRightInTurn()
    {
        using var field = Coloured();
        field.Play();
        var player = field.Player;

        // 0.26 s is just short of the 0.275 s interval and 0.28 s just past it. Three more
        // intervals give 1.105 s, enough for the fourth print at 1.1 s.
        field.Host.AdvanceSeconds(0.26f);
        Assert.Empty(Prints(field));
        field.Host.AdvanceSeconds(0.02f);
        Assert.Single(Prints(field));
        field.Host.AdvanceSeconds(0.275f * 3);

        var prints = Prints(field);
        Assert.Equal(4, prints.Count);
        for (int i = 0; i < prints.Count; i++)
        {
            Assert.True(prints[i].ActiveSelf);
            Assert.Equal(i % 2 == 0, prints[i].Node.GetChild(0).Object.ActiveSelf);
            Assert.Equal(i % 2 == 1, prints[i].Node.GetChild(1).Object.ActiveSelf);
            Assert.Equal(player.Node.Position.Y + 0.01f, prints[i].Node.Position.Y, 3);
            // Abs is needed because a half turn may come out of Atan2 as 180 or -180.
            Assert.Equal(180f, MathF.Abs(MathF.Atan2(prints[i].Node.Forward.X, prints[i].Node.Forward.Z) * 180f / MathF.PI), 1);
        }
        Assert.Equal(4, player.GetComponent<FootStep>()!.footStepCount);
    }

    [Fact]
    public void Prints_TakeTheFightersColourAndGoAwayAfterFiveSecondsToBeReused()
    {
        using var field = Coloured();
        field.Play();
        field.Host.AdvanceSeconds(0.3f);
        var first = Prints(field).Single();
        var sprite = first.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).First();
        Assert.Equal(Red.WithAlpha(sprite.Color.A), sprite.Color);
        Assert.True(sprite.Color.A < 1f);

        field.Host.AdvanceSeconds(5f);
        Assert.False(first.ActiveSelf);

        field.Host.AdvanceSeconds(10f);
        var prints = Prints(field);
        Assert.InRange(prints.Count, 19, 20);                       // reused, not piled up
        // 5 / 0.275 is 18.2, so 18 prints are visible at once. Without reuse, the 15.3 s played
        // would have left 55 objects.
        Assert.Equal(18, prints.Count(p => p.ActiveSelf));          // the last 5 s of prints
    }

    [Fact]
    public void FallingFighter_DropsNoPrints()
    {
        using var field = Coloured();
        field.Play();
        field.Player.Node.Position = new Vector3(0f, 6f, 0f);

        // Long enough for two prints on the ground, yet too short to fall 6 units, which takes
        // about 1.1 s.
        field.Host.AdvanceSeconds(0.6f);

        Assert.True(field.Player.isFalling);
        Assert.Empty(Prints(field));
    }
}
