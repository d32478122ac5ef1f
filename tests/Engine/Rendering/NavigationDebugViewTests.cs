/*
 * Bakes a test arena, sends one agent across it and checks that the navigation debug view draws
 * enough lines in enough colours.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Engine.Navigation;

namespace ArenaBrawl.Tests.Engine.Rendering;

public class NavigationDebugViewTests
{
    [Fact]
    public void Collect_BakedArenaWithAWalkingAgent_DrawsCellsBordersAndThePath()
    {
        using var arena = new NavArena();
        arena.Bake();
        var walker = arena.World.CreateObject("Walker");
        walker.Node.Position = new Vector3(-6f, 0f, -2f);
        var agent = walker.AddComponent<NavAgent>();
        agent.SetDestination(new Vector3(4f, 0f, 3f));
        arena.World.RunFrame(0.02f);

        var lines = new DebugLines();
        new NavigationDebugView(arena.World.Navigation).Collect(lines);

        // The limits are loose so that cell size may change; three colours are the least that
        // tells cells, borders and path apart.
        var colours = lines.Lines.Select(l => l.Color).Distinct().Count();
        Assert.True(lines.Lines.Count > 100, $"only {lines.Lines.Count} lines");
        Assert.True(colours >= 3, "cells, borders and the agent's path are told apart by colour");
    }
}
