/*
 * Builds arenas and checks who is put in them and how the match treats them afterwards. Tests that
 * need an unusual arena change the template returned by Template, or the stored player data,
 * before the build, because BuildArena works from both. Fighter 0 is the player and the bots
 * follow in start-point order, which the index arithmetic relies on. Whatever the game does over
 * time, such as moving the crown, is seen only after run.Host has been advanced.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Match;

/// <summary>How an arena is populated: fighters at start points, colours, hats, names, the crown, the radius.</summary>
[Collection("Game")]
public sealed class ArenaPopulationTests
{
    /// <summary>
    /// Ruins is an index into the regular arenas, Atoll and SugarRush into the event arenas.
    /// </summary>
    private const int Ruins = 7;
    private const int Atoll = 0;
    private const int SugarRush = 1;

    private static SceneObject Template(TestMatch run, int index) => run.World.Resources.Load<SceneObject>(ArenaCatalogue.RegularPath + index)!;

    [Fact]
    public void InactiveStartPoint_MakesNoFighterAndUsesUpNoIdOrColour()
    {
        using var run = TestMatch.Shipped();
        var points = Template(run, Ruins).Find("StartPoints")!;
        points.Node.GetChild(2).Object.SetActive(false);
        run.Data.SetPlayercolor(0);

        var map = run.BuildArena(false, Ruins);
        // Looked up again in the built map: until here the variable held the template's points,
        // which are other objects.
        points = map.Object.Find("StartPoints")!;

        var fighters = map.GetCharacters();
        Assert.Equal(ArenaCatalogue.Regular[Ruins].Starts.Count - 1, fighters.Count);
        Assert.Equal(Enumerable.Range(0, fighters.Count), fighters.Select(f => f.id));
        var others = BotColors.For(SkinTable.Colors(), 0);
        // The bot's own index picks from the colours left without the player's, so bot 1 takes the
        // second one and the first is used only after wrapping round.
        for (int i = 1; i < fighters.Count; i++) Assert.Equal(others[i % others.Length], fighters[i].infos.color);
        // Each fighter keeps its own point: from the third on, the sibling index would name the next point.
        for (int i = 0; i < fighters.Count; i++)
        {
            // Child 2 is switched off, so fighters 0 and 1 stand on children 0 and 1, and fighter
            // 2 on child 3.
            var own = points.Node.GetChild(i < 2 ? i : i + 1);
            Assert.Same(own, fighters[i].startPoint);
            Assert.Equal(own.Position.X, fighters[i].Node.Position.X, 3);
            Assert.Equal(own.Position.Z, fighters[i].Node.Position.Z, 3);
        }
    }

    [Fact]
    public void Colours_SevenInTheTableWithThePlayerOnTwo_BotsTakeTheOthersFromTheSecondOn()
    {
        using var run = TestMatch.Shipped();
        var seven = SkinTable.Colors()[..7];
        run.Game.resourcesManager.characterColors = seven;
        run.Data.SetPlayercolor(2);

        var fighters = run.BuildArena(false, Ruins).GetCharacters();

        var r = new[] { seven[0], seven[1], seven[3], seven[4], seven[5], seven[6] };
        Assert.Equal(seven[2], fighters[0].infos.color);
        // Six colours remain, so bots 1 to 5 take r[1] to r[5], and bot 6 takes r[0] because 6 % 6
        // is 0.
        Assert.Equal([r[1], r[2], r[3], r[4], r[5], r[0]], fighters.Skip(1).Take(6).Select(f => f.infos.color));
    }

    [Theory]
    [InlineData(99, 18)]
    [InlineData(-3, -1)]
    public void StoredSkin_OutsideTheTables_FallsBackToTheFirstEntryWithOneWarningEach(int color, int hat)
    {
        using var run = TestMatch.Shipped();
        run.Data.SetPlayercolor(color);
        run.Data.SetPlayerHat(hat);
        // The values are stored after the boot, so Reset has to run before the map holds a player
        // made from them.
        run.Game.Reset();

        var player = run.Game.map!.GetCharacters()[0];
        Assert.Equal(SkinTable.Colors()[0], player.infos.color);
        // The first hat entry puts nothing on the head, so the fallback shows as an empty hatPos.
        Assert.Equal(0, player.hatPos!.ChildCount);
        Assert.Single(run.Warnings, w => w.Contains("stored colour " + color));
        Assert.Single(run.Warnings, w => w.Contains("stored hat " + hat));
    }

    [Fact]
    public void Names_TwelveBots_AreAllDifferentAndReshuffledEveryMatch()
    {
        using var run = TestMatch.Shipped();
        var first = run.BuildArena(true, SugarRush).GetCharacters();
        var firstNames = first.Skip(1).Select(f => f.infos.name).ToList();
        Assert.Equal(run.Data.GetUsername(), first[0].infos.name);
        Assert.All(first, f => Assert.True(f.isAlive));
        Assert.All(first.Skip(1), f => Assert.True(f.isBot && f.Object.CompareTag("Enemy")));
        Assert.NotNull(first[0].GetComponent<AudioListener>());
        var second = run.BuildArena(true, SugarRush).GetCharacters().Skip(1).Select(f => f.infos.name).ToList();

        Assert.Equal(12, firstNames.Count);
        Assert.Equal(12, firstNames.Distinct().Count());
        Assert.All(firstNames, n => Assert.Contains(n, Map.PSEUDOS));
        // Sequences are compared in order, so the same names dealt to other bots count as
        // different.
        Assert.NotEqual(firstNames, second);
        Assert.Equal(120, Map.PSEUDOS.Distinct().Count());
    }

    [Fact]
    public void Crown_GoesToTheBestLivingScore_TheFirstHolderKeepsATie_ADeadHolderLosesIt()
    {
        using var run = TestMatch.Shipped();
        var f = run.BuildArena(false, Ruins).GetCharacters();
        bool Crowned(Character c) => c.crown!.ActiveSelf;

        // Scores are plain values set by the test, so time must pass before the game acts on them;
        // until someone scores, nobody wears the crown.
        run.Host.AdvanceSeconds(0.35f);
        Assert.DoesNotContain(f, Crowned);

        f[3].infos.score = 3;
        run.Host.AdvanceSeconds(0.3f);
        Assert.True(Crowned(f[3]));
        // Fighter 1 comes before fighter 3 in the list, so simply taking the first best score
        // would move the crown; the holder must keep it on a tie.
        f[1].infos.score = 3;
        run.Host.AdvanceSeconds(0.3f);
        Assert.True(Crowned(f[3]));
        Assert.False(Crowned(f[1]));

        f[5].infos.score = 2;
        // With the holder dead, the best living score is fighter 1's 3 against fighter 5's 2.
        f[3].isAlive = false;
        run.Host.AdvanceSeconds(0.3f);
        Assert.False(Crowned(f[3]));
        Assert.True(Crowned(f[1]));
        Assert.Single(f, Crowned);
    }

    /// <summary>
    /// Half a metre comes off after the widening: 9 - 0.5 is 8.5, and 10 * 9 - 0.5 is 89.5.
    /// </summary>
    [Theory]
    [InlineData(false, Ruins, 8.5f)]
    [InlineData(true, Atoll, 89.5f)]
    public void Radius_IsTheBoundaryLessHalfAMetre_TenTimesWiderWithoutBorder(bool isEvent, int index, float radius)
    {
        using var run = TestMatch.Shipped();
        var map = run.BuildArena(isEvent, index);
        // The build alone leaves the state at None; the first frame moves it to Playing.
        Assert.Equal(Map.States.None, map.state);
        run.Host.StepFrames(1);

        Assert.Equal(radius, map.GetMapRadius(), 4);
        Assert.Equal(Map.States.Playing, map.state);
        var wander = map.positions!.Children.Select(c => c.Position).ToList();
        // The position is picked at random, so twenty draws make a stray one more likely to show.
        for (int i = 0; i < 20; i++) Assert.Contains(map.GetRandomPosition(), wander);
        Assert.Contains(map.GetRandomSpawnPosition(), map.respawnPositions!.Children);
    }

    [Fact]
    public void StateChange_ReachesEveryLivingFighter()
    {
        using var run = TestMatch.Shipped();
        var f = run.BuildArena(false, Ruins).GetCharacters();
        f[4].isAlive = false;

        // States here is the game's own enum, through the alias at the top, and not Map.States.
        run.Game.state = States.Playing;

        Assert.All(f.Where(c => c != f[4]), c => Assert.True(c.isControlable));
        Assert.False(f[4].isControlable);
    }

    [Fact]
    public void Targets_OneHangsOnEveryActiveSpotOnTheArenasFirstFrame()
    {
        // A bare template is registered under the builder's path before the boot, so the targets
        // can be recognised by the name of their clones.
        using var run = TestMatch.Shipped(w => w.Resources.Register(ArenaBuilder.ShootablePath, w.CreateTemplate("Shootable")));
        var spots = Template(run, Ruins).Find("ShootablePos")!.Node;
        spots.GetChild(1).Object.SetActive(false);

        var map = run.BuildArena(false, Ruins);
        // The spots are still empty straight after the build, which shows that the targets come
        // with the first frame.
        Assert.All(map.shootablePos!.Children, s => Assert.Equal(0, s.ChildCount));
        run.Host.StepFrames(1);

        Assert.Equal(1, map.shootablePos.GetChild(0).ChildCount);
        Assert.Equal("Shootable(Clone)", map.shootablePos.GetChild(0).GetChild(0).Object.Name);
        Assert.Equal(0, map.shootablePos.GetChild(1).ChildCount);
    }
}
