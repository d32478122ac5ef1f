/*
 * Checks that the launch milestone event is sent for the twentieth launch only, and not before the
 * attribution providers are initialised.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Startup;

[Collection("Game")]
public sealed class LaunchMilestoneTests
{
    private sealed class RecordingProvider : MmpBaseManager
    {
        /// <summary>
        /// Static, so it outlives a run and has to be cleared at the start of each case.
        /// </summary>
        public static readonly List<string> Sent = new();

        public override void SendEvent(string eventName) => Sent.Add(eventName);
    }

    /// <summary>
    /// The first frame counts the launch, so 19 stored launches make this the twentieth and 20 make
    /// it the twenty-first.
    /// </summary>
    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void TwentiethLaunch_SendsItsEventOnceTheProvidersStart(int launchesBefore, bool sent)
    {
        RecordingProvider.Sent.Clear();
        using var run = TestMatch.Boot(before: w =>
        {
            w.Prefs.SetInt("ZP_PLAYER_LAUNCH_COUNT1", launchesBefore);
            w.Resources.Register(ZPBootstrapper.ROOT_TEMPLATE_PATH, () =>
            {
                var root = RootTemplate.Build(w);
                var provider = root.AddChild("Attribution");
                provider.SetActive(false);
                root.GetComponent<MmpManager>()!.attributionSdkManager = provider.AddComponent<RecordingProvider>();
                return root;
            });
        });
        run.Host.StepFrames(1);
        // The launch has been counted by now, but the event waits for Init.
        Assert.Empty(RecordingProvider.Sent);

        run.Root.mmpManager.Init();

        Assert.Equal(sent ? ["20_game_launch"] : [], RecordingProvider.Sent);
        Assert.True(run.Root.mmpManager.IsInit());
    }
}
