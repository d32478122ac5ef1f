using System.Globalization;

namespace ArenaBrawl.Tests.Engine.Physics;

/// <summary>
/// Entry point of the test assembly, so that a test can run a seeded scene in a fresh process
/// ("dotnet exec ArenaBrawl.Tests.dll physics-hash SEED STEPS" prints its state hash). The test
/// runner does not use it.
/// </summary>
internal static class TestProgram
{
    public const string PhysicsHashCommand = "physics-hash";

    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == PhysicsHashCommand)
        {
            ulong seed = ulong.Parse(args[1], CultureInfo.InvariantCulture);
            int steps = int.Parse(args[2], CultureInfo.InvariantCulture);
            Console.WriteLine(DeterminismTests.RunSeededScene(seed, steps).ToString(CultureInfo.InvariantCulture));
            return 0;
        }
        Console.Error.WriteLine($"usage: {PhysicsHashCommand} SEED STEPS");
        return 2;
    }
}
