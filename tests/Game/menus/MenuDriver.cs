using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>Shortcuts for driving the game's screens in tests: boots in or out of an A/B sample, clicks by name.</summary>
internal static class MenuDriver
{
    /// <summary>Boots the game (in the "more-feedback" sample when asked) and runs its first frame, which enters Home.</summary>
    public static GameRun StartAtHome(bool moreFeedback = false, int fighters = 4)
    {
        var run = moreFeedback
            ? GameRun.Start(fighters: fighters, before: w => w.Resources.Register(ZPConfig.RESOURCE_PATH,
                new TextAsset(ZPConfig.RESOURCE_PATH, "{\"ABSamples\": [\"more-feedback\"], \"ABForcedSample\": \"more-feedback\"}")))
            : GameRun.Start(fighters: fighters);
        // The shipped configuration draws a sample per install: outside "more-feedback" is "control".
        if (!moreFeedback) run.Root.abTestingManager.SetSample(run.Root.abTestingManager.ConvertSample("control"));
        run.Host.StepFrames(1);
        return run;
    }

    /// <summary>Clicks the active object named <paramref name="name"/> as a player would and runs the frame that delivers it.</summary>
    public static void Click(this GameRun run, string name)
    {
        run.World.Input.RequestClick(name);
        run.Host.StepFrames(1);
    }

    /// <summary>The HUD.</summary>
    public static MenuGame Hud(this GameRun run) => run.Game.menuGame;

    /// <summary>Ranking entries named <paramref name="names"/> with the given scores, in that order.</summary>
    public static List<UiScorePanel.PlayerData> Entries(params (string Name, float Score)[] entries) =>
        entries.Select(e => new UiScorePanel.PlayerData { name = e.Name, score = e.Score, color = Color.White }).ToList();
}
