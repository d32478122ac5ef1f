using System.Text.Json.Nodes;
using ArenaBrawl.Desktop;

namespace ArenaBrawl.Tests.Desktop;

// The simulator's workers are processes of the program; the coordinator boots the game to list the arenas.
[Collection("Game")]
public sealed class SimulatorTests
{
    private static (int Code, string Table, string Log, string Folder) Simulate(TempFolder temp, string jobs, params string[] more)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        string folder = temp.File("d" + jobs);
        int code = Program.Run(["--simulate", "48", "--seed", "7", "--jobs", jobs, "--data-dir", folder, .. more], stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString(), Path.Combine(folder, "simulation"));
    }

    [Fact]
    public void FortyEightMatches_OnOneWorkerAndOnFour_GiveTheSameSaneTables()
    {
        using var temp = new TempFolder();

        var one = Simulate(temp, "1");
        var four = Simulate(temp, "4");

        Assert.True(one.Code == ExitCodes.Ok, one.Log);
        Assert.True(four.Code == ExitCodes.Ok, four.Log);
        Assert.Equal(one.Table, four.Table);
        Assert.Equal(File.ReadAllText(Path.Combine(one.Folder, "balance.json")), File.ReadAllText(Path.Combine(four.Folder, "balance.json")));
        Assert.Contains("48/48 matches", four.Log);

        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(one.Folder, "balance.json")))!;
        var arenas = json["arenas"]!.AsArray();
        Assert.Equal(48, arenas.Sum(a => (int)a!["matches"]!));
        Assert.All(arenas, a =>
        {
            // Every match ends with one fighter left, within the bots' survey's bounds of a match.
            Assert.Equal((int)a!["matches"]!, (int)a["ended"]!);
            Assert.InRange((double)a["meanSeconds"]!, 5.0, 300.0);
            // All but the winner die: at least one death a match, at most the thirteen fighters of a full
            // arena (the last two may fall together, and then nobody is left).
            Assert.InRange((int)a["falls"]! + (int)a["hazards"]! + (int)a["knockOuts"]!, (int)a["matches"]!, 13 * (int)a["matches"]!);
        });
        var weapons = json["weapons"]!.AsArray();
        // One winner a match, none in the rare match whose last two fell together.
        Assert.InRange(weapons.Sum(w => (int)w!["wins"]!), 46, 48);
        Assert.InRange(weapons.Sum(w => (int)w!["holders"]!), 48 * 2, 48 * 13);
        Assert.All(weapons, w => Assert.InRange((double)w!["winRate"]!, 0.0, 1.0));
        Assert.Equal(arenas.Count + 1, File.ReadAllLines(Path.Combine(one.Folder, "arenas.csv")).Length);
        Assert.Equal(weapons.Count + 1, File.ReadAllLines(Path.Combine(one.Folder, "weapons.csv")).Length);
        Assert.True(new FileInfo(Path.Combine(one.Folder, "balance.png")).Length > 10_000);
    }

    [Fact]
    public void UnknownArena_IsRefusedWithTheArenasNamed()
    {
        using var temp = new TempFolder();

        var run = Simulate(temp, "2", "--arena", "Atlantis");

        Assert.Equal(ExitCodes.Usage, run.Code);
        Assert.Contains("no arena is named 'Atlantis'; the arenas are ", run.Log);
        Assert.Contains("Octagon", run.Log);
    }
}
