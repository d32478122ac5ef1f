using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game;

/// <summary>A small baked arena for bots: the ground they walk, the points they wander to, their brains.</summary>
internal sealed partial class TestMatch
{
    /// <summary>Half the width of a bot arena's floor.</summary>
    public const float BotFloorHalf = 10f;

    /// <summary>
    /// A booted game with real fighters on a flat 20 × 20 "Ground" floor whose top is at y = 0, its
    /// walkable ground baked for the bots, wander points, respawn points and weapon spots under the
    /// arena, and the weapon supply filled with the shipped pedestals. Fighter 0 is the player's,
    /// standing at the origin; the bots have brains and stand where the caller puts them.
    /// </summary>
    /// <param name="bots">Where each bot stands (x, z).</param>
    /// <param name="wander">The arena's wander points (x, z); one at (-6, -6) when none are given.</param>
    /// <param name="weaponSpots">The arena's weapon spots (x, z); none when none are given.</param>
    /// <param name="before">Runs after the floor is made and before the bake (scenery the bots must know about).</param>
    public static TestMatch BotArena(Vector2[] bots, Vector2[]? wander = null, Vector2[]? weaponSpots = null,
        ArenaBrawl.Game.GameMode mode = ArenaBrawl.Game.GameMode.ROYAL, Action<TestMatch>? before = null)
    {
        var match = Boot(fighters: 0).Home().Mode(mode).Floor(2f * BotFloorHalf);
        return match.Step(() =>
        {
            var map = match.Map;
            map.positions = match.Points("Positions", wander ?? [new Vector2(-6f, -6f)]);
            map.respawnPositions = match.Points("RespawnPositions", [new Vector2(6f, 6f)]);
            map.weaponSpots = match.Points("WeaponSpots", weaponSpots ?? []);
            before?.Invoke(match);
            var surface = map.GetComponent<NavSurface>()!;
            surface.Bake();
            ClimbLinks.Add(surface);
            var supply = match.Supply;
            supply.Reset();
            supply.Init(map.weaponSpots);
            match.Spawn(Vector3.Zero, bot: false);
            foreach (var at in bots) match.Spawn(new Vector3(at.X, 0f, at.Y), bot: true);
            ZPBehaviour.PLAYER!.SetCharacter(match.Fighters[0]);
        });
    }

    public IAPlayer Brain(int fighter) => Fighters[fighter].GetComponent<IAPlayer>()!;

    public NavAgent Agent(int fighter) => Fighters[fighter].GetComponent<NavAgent>()!;

    /// <summary>
    /// Lets the fighters settle, then enters Playing (the player's fighter unarmed, so that only the
    /// bots' own weapons are about) and steps past the fighters' first invincible step.
    /// </summary>
    public void BotsPlay()
    {
        Seconds(0.3f);
        EnterPlayingUnarmed();
        Steps(2);
    }

    /// <summary>Makes the player's fighter a ghost: nothing touches it and it stays where it is put.</summary>
    public void GhostPlayer()
    {
        Player.body!.IsKinematic = true;
        Player.body.UseGravity = false;
        Player.GetComponent<Collider>()!.Enabled = false;
    }

    private Node Points(string name, Vector2[] points)
    {
        var parent = World.CreateObject(name, Map.Object);
        for (int i = 0; i < points.Length; i++)
            parent.AddChild(name + i).Node.Position = new Vector3(points[i].X, 0f, points[i].Y);
        return parent.Node;
    }
}
