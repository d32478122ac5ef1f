using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Desktop;

namespace ArenaBrawl.Tests.Window;

/// <summary>The fighter showcase in the real window: a blue fighter running, a red one punching, a yellow one lying as a ragdoll.</summary>
public class FighterWindowTests
{
    private const int Width = 540, Height = 1170, Frames = 150;

    [WindowProcessFact]
    public void FighterScene_Screenshot_ShowsTwoFightersUpAndOneRagdollDown()
    {
        using var temp = new TempFolder();
        string shot = temp.File("fighters.png");
        var (code, _, stderr) = WindowProcess.Run(temp.File("home"),
            ["--debug-scene", "fighters", "--screenshot", shot, "--frames", Frames.ToString(), "--data-dir", temp.Path]);
        Assert.True(code == ExitCodes.Ok, $"exit code {code}: {stderr}");
        Assert.DoesNotContain("[error]", stderr);
        Assert.DoesNotContain("[warn]", stderr);
        var image = PngImage.Load(shot);

        // The same scene run headless for the same frames says where each fighter is; the picture must agree.
        using var world = new World();
        DebugScenes.Build(world, "fighters");
        for (int i = 0; i < Frames; i++) world.RunFrame(1f / 60f);
        var camera = RenderWorld.Of(world).MainCamera!;
        Vector3 Bone(string fighter, string bone) => world.Find(fighter)!.FindRecursive(bone)!.Node.Position;

        var runner = Bone("Runner", FighterBones.Spine2);
        var puncher = Bone("Puncher", FighterBones.Spine2);
        var fallen = Bone("Fallen", FighterBones.Hips);
        Assert.True(runner.Y > 0.25f && puncher.Y > 0.25f, "the runner and the puncher stand");
        Assert.True(fallen.Y < 0.12f, $"the fallen fighter's hips are {fallen.Y} above the ground");

        AssertColourNear(image, camera.WorldToScreenPoint(runner, Width, Height), p => p.B > 150 && p.B > p.R + 60, "blue runner");
        AssertColourNear(image, camera.WorldToScreenPoint(puncher, Width, Height), p => p.R > 150 && p.R > p.G + 60, "red puncher");
        AssertColourNear(image, camera.WorldToScreenPoint(fallen, Width, Height), p => p.R > 150 && p.G > 120 && p.B < 90, "yellow ragdoll");
    }

    // A part of the named colour within a few pixels of where the bone lands (the big head may cover it).
    private static void AssertColourNear(PngImage image, Vector3 at, Func<(byte R, byte G, byte B, byte A), bool> looks, string what)
    {
        for (int dy = -14; dy <= 14; dy += 2)
        {
            for (int dx = -14; dx <= 14; dx += 2)
            {
                int x = Math.Clamp((int)at.X + dx, 0, Width - 1), y = Math.Clamp((int)at.Y + dy, 0, Height - 1);
                if (looks(image[x, y])) return;
            }
        }
        Assert.Fail($"no {what} near ({at.X:0}, {at.Y:0}); the centre is {image[(int)at.X, (int)at.Y]}");
    }
}
