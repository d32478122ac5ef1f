/*
 * Checks that a fighter's colour reaches its body parts, score and marker, and that its hat
 * follows the number given, using a fighter on a plain floor with no match running.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters;

[Collection("Game")]
public sealed class DressTests
{
    private static readonly Color Red = new(0.9f, 0.2f, 0.2f);

    [Fact]
    public void InitColor_DressesTheBodyAndGivesTheColourToScoreMarkerAndPrints()
    {
        using var field = TestMatch.OnFloor();
        var player = field.Player;
        var material = new Material(Red, "Red");

        player.InitColor(material);

        var parts = player.Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // Same compares references: the body must use the very material passed in, not an equal
        // copy. The face keeps its own.
        Assert.All(parts.Where(r => r.Object.Name == FighterLook.BodyPart), r => Assert.Same(material, r.Material));
        Assert.Contains(parts, r => r.Object.Name == "Face" && r.Material != material);
        Assert.Equal(Red, player.infos.color);
        Assert.Equal(Red, player.indicatorTarget!.Color);
    }

    [Fact]
    public void InitHat_ReplacesTheHatAndANumberOutsideTheTableGivesNoneWithAWarning()
    {
        using var field = TestMatch.OnFloor();
        var player = field.Player;
        var catalogue = ZPBehaviour.RESOURCESMANAGER!;
        var cap = field.World.CreateTemplate("Cap");
        var crown = field.World.CreateTemplate("Tiara");
        // The hat number is an index into this table: 0 holds null and means no hat, 1 and 2 are
        // real templates, and 7 is past the end.
        catalogue.hatTemplates = [null, cap, crown];

        player.InitHat(1);
        // Single shows that the previous hat is gone before the next one counts.
        Assert.Equal("Cap(Clone)", Assert.Single(player.hatPos!.Children).Object.Name);
        player.InitHat(2);
        Assert.Equal("Tiara(Clone)", Assert.Single(player.hatPos.Children).Object.Name);
        player.InitHat(0);
        Assert.Empty(player.hatPos.Children);
        player.InitHat(7);
        Assert.Empty(player.hatPos.Children);
        Assert.Contains(field.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("No hat 7"));
    }
}
