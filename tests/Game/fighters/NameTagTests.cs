/*
 * Covers what is drawn around a fighter: its name tag, its shadow on the ground, and the marker
 * ring under the player's fighter. Tests start their own match, change a fighter directly, then
 * let frames or seconds pass before reading the scene, because the tag's animation and the
 * shadow's ray work over time. The shadow tests depend on the ray's five-frame rhythm, so their
 * frame counts are part of what is checked.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters;

[Collection("Game")]
public sealed class NameTagTests
{
    private static TestMatch OnFloor() => TestMatch.OnFloor(bots: 1).Settled();

    /// <summary>
    /// "You" alone changes, to "Toi" in French. "You2" and "BobYou" merely contain it, so replacing
    /// part of the text would wrongly give "Toi2" and "BobToi".
    /// </summary>
    [Theory]
    [InlineData("You", "Toi")]
    [InlineData("You2", "You2")]
    [InlineData("Bob", "Bob")]
    [InlineData("BobYou", "BobYou")]
    public void Init_NameWithYou_IsLookedUpAsATranslationKey_OtherNamesShowAsTyped(string name, string shown)
    {
        using var run = OnFloor();
        // The language has to be set before Init, because the text is read straight after it with
        // no frame in between.
        run.Root.i18nManager.SetLanguage("FR");
        run.Bot.Init(name);
        Assert.Equal(shown, run.Bot.pseudo!.pseudo!.Text);
    }

    [Fact]
    public void Init_PlayersTagStandsOut_GoldLargerAndAheadOfEveryBotsTag()
    {
        using var run = OnFloor();
        run.Player.Init("You");
        run.Bot.Init("Bob");
        var (own, bot) = (run.Player.pseudo!.pseudo!, run.Bot.pseudo!.pseudo!);
        Assert.Equal(Pseudo.OWN_COLOR, own.Color);
        Assert.Equal(Color.White, bot.Color);
        Assert.True(own.Priority > bot.Priority);
        Assert.True(own.CharacterSize > bot.CharacterSize && own.MinimumPixels > bot.MinimumPixels);
        run.Player.Init("You");
        Assert.Equal(own.CharacterSize, run.Player.pseudo!.pseudo!.CharacterSize);
    }

    [Fact]
    public void Death_TagPopsThenShrinksToNothingIn07s_AndTheShadowGoes_RespawnBringsBothBack()
    {
        using var run = TestMatch.Combat(bots: 1, mode: ArenaBrawl.Game.GameMode.DEATHMATCH);
        run.PlayVulnerable();
        // The node is taken before the death, so the same tag is followed through the pop, the
        // shrinking and the respawn.
        var text = run.Bot.pseudo!.pseudo!.Node;
        Assert.Equal(new Vector3(Pseudo.SHOWN_SCALE), text.LocalScale);

        run.Bot.Die(run.Bot.Node.Position, null);
        run.Seconds(0.2f);
        Assert.Equal(Pseudo.SHOWN_SCALE * Pseudo.POP_SCALE, text.LocalScale.Y, 2);
        // 0.2 s and 0.52 s make 0.72 s, just past the 0.7 s that the whole animation may take.
        run.Seconds(0.52f);
        Assert.Equal(Vector3.Zero, text.LocalScale);
        var shadow = run.Bot.shadowDisplay!.shadowInstance!.Object;
        Assert.False(shadow.ActiveSelf);

        run.Bot.vitals.Respawn();
        run.Seconds(0.22f);
        Assert.Equal(new Vector3(Pseudo.SHOWN_SCALE), text.LocalScale);
        Assert.True(shadow.ActiveSelf);
    }

    [Fact]
    public void LookAtCamera_TheTagTurnsItsForwardToTheCamera()
    {
        using var run = OnFloor();
        run.Frames(2);
        var text = run.Player.pseudo!.pseudo!.Node;
        // The dot product of two unit vectors reaches 1 only when they point the same way.
        var towards = Vector3.Normalize(ZPBehaviour.CAM!.zpCamera!.Node.Position - text.Position);
        Assert.Equal(1f, Vector3.Dot(text.Forward, towards), 3);
    }

    /// <summary>
    /// The scale follows 1 / height, capped at 1: 4 m gives 0.25 and 8 m gives 0.125, while 0.5 m
    /// would give 2 and is held at 1. At 10.5 m the result is 0, not 0.095.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(4f, 0.25f)]
    [InlineData(8f, 0.125f)]
    [InlineData(10.5f, 0f)]
    public void Shadow_ScaleByHeightAboveTheGround_NoneBeyondTenMetres(float height, float scale)
    {
        using var run = OnFloor();
        var fighter = run.Bot;
        var shadow = fighter.shadowDisplay!;
        // A kinematic body without gravity stays at the height under test; a falling one would
        // change the expected scale during the five frames.
        fighter.body!.IsKinematic = true;
        fighter.body.UseGravity = false;
        fighter.Node.Position = new Vector3(fighter.Node.Position.X, height, 0f);
        run.Frames(5);

        var copy = shadow.shadowInstance!;
        Assert.Equal(scale, copy.LocalScale.X, 3);
        if (scale > 0f) Assert.Equal(0.02f, copy.Position.Y, 3);
    }

    [Fact]
    public void Shadow_OverNoGround_HasNoSize_AndTheRayRunsOnEveryFifthFrameOnly()
    {
        using var run = OnFloor();
        var fighter = run.Bot;
        fighter.body!.IsKinematic = true;
        fighter.body.UseGravity = false;
        // Five frames take the shadow through one ray, so the next four fall between rays.
        run.Frames(5);
        var copy = fighter.shadowDisplay!.shadowInstance!;
        Assert.Equal(1f, copy.LocalScale.X, 3);

        // x = 40 lies off the floor, so the next ray finds nothing. Until then the old scale of 1
        // stays.
        fighter.Node.Position = new Vector3(40f, 0.5f, 0f);
        run.Frames(4);
        Assert.Equal(1f, copy.LocalScale.X, 3);
        run.Frames(1);
        Assert.Equal(0f, copy.LocalScale.X);
    }

    [Fact]
    public void Marker_RingInThePlayersColourUnderThePlayersFighterOnly_OnTheArenasFloorWithItsShadow()
    {
        using var run = TestMatch.Shipped().Arena(false, 7);
        run.Seconds(1f);
        var fighters = run.Map.GetCharacters();
        Assert.All(fighters, f => Assert.Equal(1f, f.shadowDisplay!.shadowInstance!.LocalScale.X, 3));
        var ring = fighters[0].shadowDisplay!.shadowInstance!.Object.Find(ShadowDisplay.MARKER_NAME)!;
        // ActiveInHierarchy also takes the parents into account, so the ring, a child of the
        // shadow copy, counts as shown only when the shadow is active too.
        Assert.True(ring.ActiveInHierarchy);
        Assert.Equal(fighters[0].infos.color, ring.GetComponent<SpriteRenderer>()!.Color);
        foreach (var bot in fighters.Skip(1))
            Assert.False(bot.shadowDisplay!.shadowInstance!.Object.Find(ShadowDisplay.MARKER_NAME)!.ActiveInHierarchy);
    }
}
