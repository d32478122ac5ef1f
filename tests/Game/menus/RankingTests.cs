/*
 * Checks the HUD's ranking panel: which rows show, their order, place, width and text, and how
 * rows are kept and destroyed. UpdateRanking takes a list of fighters and keeps one row per name
 * in players; rows that are not shown stay there, hidden, until Clean. The width formulas are
 * static and tested by number alone. Royal rows show the place, deathmatch rows the kills.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Menus;

[Collection("Game")]
public sealed class RankingTests
{
    /// <summary>
    /// Deliberately out of score order. Sorted, Ann comes sixth, just outside the five shown, and
    /// You seventh and last.
    /// </summary>
    private static readonly (string, float)[] SevenFighters =
        [("Ann", 1f), ("Bob", 6f), ("Cid", 5f), ("Dan", 4f), ("You", 0f), ("Eve", 3f), ("Fay", 2f)];

    [Fact]
    public void Rows_ShowTheBestFiveInScoreOrder_AndThePlayersRowOneGapBelowTheFifth()
    {
        using var run = TestMatch.Boot().Home();
        var panel = run.Hud.uiScorePanel!;
        panel.playerName = "You";

        panel.UpdateRanking(TestMatch.Entries(SevenFighters));

        string[] shown = ["Bob", "Cid", "Dan", "Eve", "Fay"];
        var rows = panel.players;
        for (int i = 0; i < shown.Length; i++)
        {
            var row = rows[shown[i]];
            Assert.True(row.Object.ActiveSelf);
            Assert.Equal((i + 1).ToString(), row.textRanking!.Content);
            // Rows hang downwards from 0 by one height plus half a MARGE each, so the third row (i
            // = 2) sits two such steps below the first.
            Assert.Equal(i * -(row.RowHeight + panel.MARGE * 0.5f), row.rt!.AnchoredPosition.Y, 3);
        }
        Assert.False(rows["Ann"].Object.ActiveSelf);
        var you = rows["You"];
        Assert.True(you.Object.ActiveSelf);
        Assert.Equal("7", you.textRanking!.Content);
        var fifth = rows["Fay"].rt!.AnchoredPosition.Y;
        float step = you.RowHeight + panel.MARGE * 0.5f;
        // The player's row follows the fifth by a normal step plus one full MARGE, which sets it
        // apart as not being the sixth.
        Assert.Equal(fifth - step - panel.MARGE, you.rt!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Rows_WithoutTheNameOfThePlayer_ShowOnlyTheBestFive()
    {
        using var run = TestMatch.Boot().Home();
        var panel = run.Hud.uiScorePanel!;
        panel.playerName = "Zed";

        panel.UpdateRanking(TestMatch.Entries(SevenFighters));

        Assert.Equal(5, panel.players.Values.Count(r => r.Object.ActiveSelf));
        // The row exists but no longer matches playerName, so being seventh hides it like any
        // other.
        Assert.False(panel.players["You"].Object.ActiveSelf);
    }

    [Fact]
    public void HudShown_RankingAlwaysShowsThePlayersOwnName()
    {
        using var run = TestMatch.Boot().Home();
        run.Data.SetUssername("Ziggy");

        run.Game.state = States.Playing;

        // No frame is stepped: entering Playing has to hand the name to the panel at once.
        Assert.Equal("Ziggy", run.Hud.uiScorePanel!.playerName);
    }

    [Fact]
    public void Rows_TwoFightersWithOneName_ShareOneRow()
    {
        using var run = TestMatch.Boot().Home();
        var panel = run.Hud.uiScorePanel!;

        panel.UpdateRanking(TestMatch.Entries(("Bob", 2f), ("Bob", 1f), ("Ann", 0f)));

        Assert.Equal(2, panel.players.Count);
        // Counting the child objects as well catches a second row that was built but dropped from
        // the dictionary.
        Assert.Equal(2, panel.Node.Children.Count(c => c.Object.Name.StartsWith("Row ")));
    }

    [Fact]
    public void Rows_OfFightersThatDied_StayButHide_UntilCleanDestroysThem()
    {
        using var run = TestMatch.Boot().Home();
        var panel = run.Hud.uiScorePanel!;
        panel.UpdateRanking(TestMatch.Entries(("Ann", 1f), ("Bob", 0f)));
        var bob = panel.players["Bob"];

        panel.UpdateRanking(TestMatch.Entries(("Ann", 1f)));
        Assert.False(bob.Object.ActiveSelf);

        panel.Clean();
        Assert.True(bob.Object.IsDestroyed);
        Assert.Empty(panel.players);
        Assert.NotNull(panel.pfPlayerScore);
        // Clean destroys the rows but has to spare pfPlayerScore, which the panel still holds
        // afterwards.
        Assert.False(panel.pfPlayerScore.Object.IsDestroyed);
    }

    [Fact]
    public void Row_NamedYou_ShowsTheTranslatedWord_AndItsBadgeInItsColour()
    {
        using var run = TestMatch.Boot().Home();
        run.Root.i18nManager.SetLanguage("FR");
        var panel = run.Hud.uiScorePanel!;
        var red = new Color(1f, 0f, 0f);

        panel.UpdateRanking([new UiScorePanel.PlayerData { name = "You", score = 0f, color = red }]);

        // The row is still looked up by "You"; the translation touches the displayed text and not
        // the key.
        var row = panel.players["You"];
        Assert.Equal("Toi", row.textName!.Content);
        Assert.Equal(red, row.bg!.Color);
    }

    [Fact]
    public void Row_ShowsANameWithMarkupAsWritten()
    {
        using var run = TestMatch.Boot().Home();
        var panel = run.Hud.uiScorePanel!;

        panel.UpdateRanking(TestMatch.Entries(("<color=#FF0000><size=200>Eve", 0f)));

        var name = panel.players["<color=#FF0000><size=200>Eve"].textName!;
        // With rich text off, tags typed into a name are shown as letters and cannot recolour or
        // enlarge the row.
        Assert.False(name.RichText);
        Assert.Equal("<color=#FF0000><size=200>Eve", name.Content);
    }

    /// <summary>
    /// The widths fit 400 / (1 + 0.1 * (place - 1)): place 2 gives 400 / 1.1 = 363.64. With 5 rows
    /// shown the place counts up to 6 at most, so place 12 gets the same 400 / 1.5 = 266.67.
    /// </summary>
    [Theory]
    [InlineData(1, 400f)]
    [InlineData(2, 363.64f)]
    [InlineData(3, 333.33f)]
    [InlineData(4, 307.69f)]
    [InlineData(5, 285.71f)]
    [InlineData(6, 266.67f)]
    [InlineData(12, 266.67f)]
    public void RoyalWidth_NarrowsWithThePlace_AndStopsBelowTheLastShown(int place, float width) =>
        Assert.Equal(width, PlayerScore.RoyalWidth(400f, place, 5), 2);

    /// <summary>
    /// The widths fit 400 / (1.45 - 0.05 * kills): 0 kills give 275.86, 5 give 333.33 and 9 exactly
    /// 400. From 10 kills on the bare quotient would exceed the full width, so it has to be capped.
    /// </summary>
    [Theory]
    [InlineData(0, 275.86f)]
    [InlineData(5, 333.33f)]
    [InlineData(9, 400f)]
    [InlineData(28, 400f)]
    [InlineData(29, 400f)]   // the formula's divisor is 0 here
    [InlineData(40, 400f)]   // and negative from here on
    public void DeathmatchWidth_GrowsWithKills_AndKeepsTheFullWidthPast28(int kills, float width) =>
        Assert.Equal(width, PlayerScore.DeathmatchWidth(400f, kills), 2);

    [Fact]
    public void Deathmatch_RowsShowKillsBesideASkull_InScoreOrder()
    {
        using var run = TestMatch.Boot().Home();
        run.Game.gameMode = ArenaBrawl.Game.GameMode.DEATHMATCH;
        var panel = run.Hud.uiScorePanel!;

        // Bob is passed second but leads, so his position of 0 proves the sorting. His 31 kills
        // also lie past the point where the width formula breaks down.
        panel.UpdateRanking(TestMatch.Entries(("Ann", 2f), ("Bob", 31f)));

        var bob = panel.players["Bob"];
        Assert.Equal("31", bob.textRanking!.Content);
        Assert.True(bob.kill!.ActiveSelf);
        Assert.Equal(panel.defaultWidth, bob.rt!.SizeDelta.X, 3);
        Assert.Equal(0f, bob.rt.AnchoredPosition.Y, 3);
        Assert.Equal("2", panel.players["Ann"].textRanking!.Content);
    }

    [Fact]
    public void Royal_RowsHideTheSkull_AndNarrowByPlace()
    {
        using var run = TestMatch.Boot().Home();
        var panel = run.Hud.uiScorePanel!;

        panel.UpdateRanking(TestMatch.Entries(("Ann", 2f), ("Bob", 3f)));

        Assert.False(panel.players["Bob"].kill!.ActiveSelf);
        Assert.Equal(panel.defaultWidth, panel.players["Bob"].rt!.SizeDelta.X, 3);
        // Second place divides the width by 1.1, the same step as in the RoyalWidth table.
        Assert.Equal(panel.defaultWidth / 1.1f, panel.players["Ann"].rt!.SizeDelta.X, 3);
    }

    [Fact]
    public void GetRank_WithNobodyAlive_AnswersFirstPlace()
    {
        using var run = TestMatch.Boot().Home();
        run.Hud.datas.Clear();

        // An empty list must still give a place that can be displayed, so the lowest answer is 1
        // and not 0.
        Assert.Equal(1, run.Hud.uiScorePanel!.GetRank());
    }
}
