/*
 * Measures the bytes allocated over 600 playing frames and expects none, once with the ranking
 * running and once with the respawn screen open. Both tests step the match past its first-time
 * work before measuring. The checks after the measurement show that the HUD was really working,
 * since a HUD that did nothing would also allocate nothing.
 */
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>
/// The HUD runs for the whole match: its ranking refresh every 0.3 s, the DEATHMATCH timer every
/// frame. On quiet test arenas nothing else of a frame allocates, so a frame's bytes are the HUD's.
/// </summary>
[Collection("Game")]
public sealed class HudAllocationTests
{
    [Theory]
    [InlineData(ArenaBrawl.Game.GameMode.ROYAL)]
    [InlineData(ArenaBrawl.Game.GameMode.DEATHMATCH)]
    public void PlayingFrames_RankingUnchangedAfterWarmUp_AllocateNothing(ArenaBrawl.Game.GameMode mode)
    {
        using var run = TestMatch.Boot(fighters: 8).Home();
        run.Game.gameMode = mode;
        run.Game.state = States.Playing;
        var fighters = run.Game.map!.GetCharacters();
        // Scores repeat 0, 1, 2, so the ranking has ties to sort, and they stay fixed afterwards
        // so the order does not change.
        for (int i = 0; i < fighters.Count; i++) fighters[i].infos.score = i % 3;
        // 120 frames are 2 s at 60 a second, enough for several 0.3 s refreshes.
        run.Host.StepFrames(120);

        long allocated = SteadyAllocation.Bytes(() => run.Host.StepFrames(600));

        Assert.Equal(0, allocated);
        var hud = run.Hud;
        var you = hud.uiScorePanel!.players[fighters[0].infos.name];
        Assert.True(you.Object.ActiveSelf);
        Assert.Equal(run.Root.i18nManager.GetString("You"), you.textName!.Content);
        Assert.Equal(8, hud.datas.Count);
        if (mode == ArenaBrawl.Game.GameMode.DEATHMATCH) Assert.Equal(MenuGame.TimerText(hud.timeLeft), hud.tTimer!.Content);
    }

    [Fact]
    public void RespawnScreen_LeftOpenPastItsCountdown_AllocatesNothing()
    {
        using var run = TestMatch.Boot(fighters: 8).Home();
        run.Game.gameMode = ArenaBrawl.Game.GameMode.DEATHMATCH;
        run.Game.state = States.Playing;
        var respawn = run.Hud.menuRespawn!;
        respawn.Display();
        // The countdown is over by now: the button is usable and the time text is hidden.
        run.Host.StepSeconds(4f);

        long allocated = SteadyAllocation.Bytes(() => run.Host.StepFrames(600));

        Assert.Equal(0, allocated);
        Assert.True(respawn.bRespawn!.Interactable);
        Assert.False(respawn.tTime!.Object.ActiveSelf);
    }
}
