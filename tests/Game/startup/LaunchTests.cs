/*
 * Checks that the launch counter goes up once per run and carries over through the data folder.
 */
namespace ArenaBrawl.Tests.Game.Startup;

[Collection("Game")]
public sealed class LaunchTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "arenabrawl-launch-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void LaunchCounter_TwoRunsOnOneDataFolder_CountsOneThenTwo()
    {
        using (var first = TestMatch.Boot(_dataDir))
        {
            // Booting alone counts nothing; the first frame does.
            Assert.Equal(0, first.Session.LaunchCount);
            first.Host.StepFrames(1);
            Assert.Equal(1, first.Session.LaunchCount);
            Assert.True(first.Root.IsFirstTimeAppLaunched());
        }
        using var second = TestMatch.Boot(_dataDir);
        // Several frames show that the count moves once per run and not once per frame.
        second.Host.StepFrames(5);
        Assert.Equal(2, second.Session.LaunchCount);
        Assert.False(second.Root.IsFirstTimeAppLaunched());
    }
}
