using System.Diagnostics;
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Physics;

public class DeterminismTests
{
    /// <summary>
    /// A seeded brawl: fighters walking in random directions, balls dropped on them, a ragdoll and a
    /// few boxes, run for <paramref name="steps"/> steps. Returns a hash of every body's pose and velocity.
    /// </summary>
    internal static ulong RunSeededScene(ulong seed, int steps)
    {
        using var scene = new PhysicsScene(seed);
        var random = scene.World.Random;
        scene.Floor();
        for (int i = 0; i < 6; i++)
        {
            scene.StaticBox($"Box{i}", new Vector3(random.Range(-8f, 8f), 0.5f, random.Range(-8f, 8f)), new Vector3(1f, 1f, random.Range(1f, 3f)));
        }
        var walkers = new List<Walker>();
        for (int i = 0; i < 6; i++)
        {
            var fighter = scene.Fighter($"Fighter{i}", new Vector3(i * 1.5f - 4f, 0f, 0f));
            var walker = fighter.Object.AddComponent<Walker>();
            walker.Body = fighter;
            walkers.Add(walker);
        }
        var bodies = new List<Body>();
        for (int i = 0; i < 12; i++) bodies.Add(scene.Ball($"Ball{i}", new Vector3(random.Range(-4f, 4f), random.Range(2f, 6f), random.Range(-2f, 2f))));
        bodies.AddRange(RagdollBuilder.Build(scene.World, new Vector3(0f, 1.5f, 3f), withHead: true));
        bodies.AddRange(walkers.Select(w => w.Body));
        for (int s = 0; s < steps; s++)
        {
            if (s % 25 == 0)
            {
                foreach (var w in walkers)
                {
                    float heading = random.Range(0f, 360f) * MathUtil.Deg2Rad;
                    w.Velocity = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * 4f;
                }
            }
            scene.Steps(1);
        }
        ulong hash = 14695981039346656037UL;
        foreach (var b in bodies)
        {
            var p = b.Node.Position;
            var q = b.Node.Rotation;
            var v = b.Velocity;
            foreach (float f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, v.X, v.Y, v.Z })
            {
                hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(f)) * 1099511628211UL;
            }
        }
        return hash;
    }

    [Fact]
    public void SameSeededScene_InTwoWorlds_EndsInTheSameState()
    {
        // Jitter numbers its bodies and shapes from one counter per process, and hashes its contact
        // sets by object identity, so each later world runs with other ids and other hash orders;
        // that is what a second process would change too.
        ulong first = RunSeededScene(42, 300);
        ulong second = RunSeededScene(42, 300);
        ulong other = RunSeededScene(43, 300);
        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void SameSeededScene_InTwoProcesses_EndsInTheSameState()
    {
        string first = RunInOwnProcess(42, 300);
        string second = RunInOwnProcess(42, 300);
        Assert.Equal(first, second);
        Assert.Equal(RunSeededScene(42, 300).ToString(System.Globalization.CultureInfo.InvariantCulture), first);
    }

    /// <summary>Runs the seeded scene in a fresh process through the test assembly's entry point.</summary>
    private static string RunInOwnProcess(ulong seed, int steps)
    {
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(DeterminismTests).Assembly.Location);
        start.ArgumentList.Add(TestProgram.PhysicsHashCommand);
        start.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        start.ArgumentList.Add(steps.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"the scene process failed: {errors}");
        return output.Trim();
    }
}
