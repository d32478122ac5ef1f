/*
 * Runs debug scenes without a window in two ways. One test goes through the program's command line
 * and judges the exit code and the captured error text; the other steps a headless host and
 * inspects the render and audio state the scene leaves behind.
 */
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Desktop;

namespace ArenaBrawl.Tests.Window;

/// <summary>The window's debug scenes also run without a window, through the same engine loop.</summary>
public class DebugSceneHeadlessTests
{
    [Theory]
    [InlineData("window-test")]
    [InlineData("mirror-test")]
    [InlineData("effects-test")]
    [InlineData("ui-panel")]
    public void DebugScene_Headless_RunsWithoutErrors(string scene)
    {
        using var temp = new TempFolder();
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--debug-scene", scene, "--frames", "120", "--data-dir", temp.Path], new StringWriter(), stderr);

        // The error text serves as the failure message, so a wrong exit code shows what the
        // program wrote.
        Assert.True(code == ExitCodes.Ok, stderr.ToString());
        Assert.DoesNotContain("[error]", stderr.ToString());
    }

    [Fact]
    public void WindowTestScene_Headless_SimulatesItsParticlesAndPlaysItsSounds()
    {
        using var host = HeadlessHost.Create(boot: w => DebugScenes.Build(w, "window-test"));

        host.StepFrames(60);

        var render = RenderWorld.Of(host.World);
        // Single also fails when the scene holds no particle system or several.
        Assert.True(render.ParticleSystems.Single().ParticleCount > 10);
        Assert.All(AudioWorld.Of(host.World).Sources, s => Assert.True(s.IsPlaying));
        Assert.NotNull(render.MainCamera);
        Assert.Equal(3, render.MeshRenderers.Count);
    }
}
