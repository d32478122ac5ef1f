/*
 * Checks that the colours BotColors.For returns stay at least MIN_DIFFERENCE away from the
 * player's own, for the skin indices 0 to 11.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Match;

public class BotColorsTests
{
    public static readonly TheoryData<int> Skins = new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 };

    [Theory]
    [MemberData(nameof(Skins))]
    public void For_EveryPlayerColour_NoBotWearsItOrOneClose(int player)
    {
        var table = SkinTable.Colors();
        var bots = BotColors.For(table, player);
        Assert.NotEmpty(bots);
        Assert.All(bots, c => Assert.True(BotColors.Difference(c, table[player]) >= BotColors.MIN_DIFFERENCE, $"{c} against {table[player]}"));
    }

    [Fact]
    public void For_TheDefaultBlue_LeavesOutTheTeal_AndATableOfCloseColoursStillDressesTheBots()
    {
        var table = SkinTable.Colors();
        Assert.DoesNotContain(ArenaPalette.Hex("#00ACC1"), BotColors.For(table, 0));
        Assert.Contains(ArenaPalette.Hex("#E53935"), BotColors.For(table, 0));

        // These two blues differ by 0.02 in red alone, yet the other one is still returned. A
        // table holding only the player's colour gives that colour back, so neither result is
        // empty.
        var close = new[] { new Color(0.2f, 0.5f, 0.9f), new Color(0.22f, 0.5f, 0.9f) };
        Assert.Equal([close[1]], BotColors.For(close, 0));
        Assert.Equal([close[0]], BotColors.For([close[0]], 0));
    }
}
