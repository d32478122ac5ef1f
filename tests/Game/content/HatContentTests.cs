/*
 * Checks the hat catalogue on the resources manager and the hat entries of the skin menu, each
 * test on a match it boots itself. The first test walks the template and icon arrays, the second
 * reads the BSkinHat components after two frames. Both treat index 0 as "no hat": a null template
 * there, an unlocked entry here. The entry count must equal the template count, so a hat added to
 * one side alone fails.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Content;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because they reach the game
/// through statics such as ZPBehaviour.RESOURCESMANAGER.
/// </summary>
[Collection("Game")]
public sealed class HatContentTests
{
    [Fact]
    public void Catalogue_HoldsAModelAndAnIconPerHat_AndNoModelForNoHat_AsManyAsTheTwoPagesHold()
    {
        using var run = TestMatch.Boot();
        var catalogue = ZPBehaviour.RESOURCESMANAGER!;

        Assert.InRange(catalogue.hatTemplates.Length, 13, 2 * 2 * SkinScreen.HatsPerRow);
        Assert.InRange(catalogue.characterColors.Length, 1, 2 * SkinScreen.ColorsPerPage);
        Assert.Equal(catalogue.hatTemplates.Length, catalogue.hatIcons.Length);
        Assert.Null(catalogue.hatTemplates[0]);
        for (int i = 1; i < catalogue.hatTemplates.Length; i++)
        {
            var template = Assert.IsType<SceneObject>(catalogue.hatTemplates[i]);
            Assert.NotEmpty(template.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        }
        foreach (var icon in catalogue.hatIcons)
        {
            var sprite = Assert.IsType<Sprite>(icon);
            var pixels = sprite.GetPixels();
            int drawn = 0;
            // Pixels take four values each, so starting at 3 and stepping by 4 reads the fourth,
            // the opacity; above 128 counts as drawn.
            for (int p = 3; p < pixels.Length; p += 4) if (pixels[p] > 128) drawn++;
            // Between a twentieth and three quarters must be drawn: for a 64×64 icon, 204 to 3072
            // pixels. This rejects both blank and completely filled icons.
            Assert.InRange(drawn, sprite.Width * sprite.Height / 20, sprite.Width * sprite.Height * 3 / 4);
        }
    }

    [Fact]
    public void Quests_CoverKillsOverallAndByWeaponAndFirstPlaces_AndFreeHatsAskForNothing()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(2);
        var hats = run.Game.menuHome.menuSkins!.Object.GetComponentsInChildren<BSkinHat>(includeInactive: true);

        Assert.True(hats[0].isUnlock);
        Assert.All(hats.Where(h => h.isUnlock), h => Assert.Equal(0, h.questCount));
        Assert.All(hats.Where(h => !h.isUnlock), h => Assert.True(h.questCount > 0));
        Assert.Contains(hats, h => !h.isUnlock && h.quest == QuestType.KILL && h.weaponQuest == "");
        Assert.True(hats.Count(h => h.quest == QuestType.KILL && h.weaponQuest != "") >= 5);
        Assert.Contains(hats, h => h.quest == QuestType.TOP1 && h.questCount < 40);
        Assert.Single(hats, h => h.quest == QuestType.TOP1 && h.questCount == 40);
        Assert.Equal(hats.Count, ZPBehaviour.RESOURCESMANAGER!.hatTemplates.Length);
    }
}
