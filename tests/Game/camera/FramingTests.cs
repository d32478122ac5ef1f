/*
 * Turns world points into window pixels and checks the fighter's height, its place in the picture,
 * the share of sea and the overlap with the home buttons. The match tests pin the fighter to a
 * spot, give the rig three seconds to settle and only then measure. The home test builds the
 * arenas one after another within a single match. Where a window size is given, it goes both to
 * Screen.Resize and to the projection calls, and the two must agree for the pixels to mean
 * anything.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Camera;

/// <summary>
/// What the game camera shows of the player's fighter, measured by projecting the fighter's
/// collider through the camera for the window shapes a player has: the phone-shaped default, a
/// laptop and a full-HD screen.
/// </summary>
[Collection("Game")]
public sealed class FramingTests
{
    public static readonly TheoryData<int, int> Windows = new() { { 540, 1170 }, { 1366, 768 }, { 1920, 1080 } };

    /// <summary>
    /// Indexes of regular arenas, passed with isEvent false; each one gets a fresh match.
    /// </summary>
    private static readonly int[] MatchArenas = [0, 3, 7, 12];

    // Feet to head of the fighter's collider, in pixels on a window of the given size.
    private static float HeightOnScreen(Character fighter, ArenaBrawl.Engine.Camera camera, int width, int height)
    {
        // Both points lie on the box's vertical centre line, so its width and depth add nothing to
        // the height. The absolute value makes the result independent of which way screen Y runs.
        var b = fighter.collider!.Bounds;
        var centre = (b.Min + b.Max) / 2f;
        var top = camera.WorldToScreenPoint(centre with { Y = b.Max.Y }, width, height);
        var bottom = camera.WorldToScreenPoint(centre with { Y = b.Min.Y }, width, height);
        return MathF.Abs(bottom.Y - top.Y);
    }

    // Held still and out of the fight: bots pass by, and what is measured is the framing, not a death.
    private static void Hold(Character fighter, Vector3 at)
    {
        fighter.timerInvicibility = 1000f;
        // Kinematic and without gravity, the fighter stays where it is put, even below the sea's
        // surface, while the rig settles.
        fighter.body!.IsKinematic = true;
        fighter.body.UseGravity = false;
        fighter.Node.Position = at;
    }

    /// <summary>
    /// Zoom 1 adds no weapon, which gives the case without zoom. A weapon added here is not taken
    /// away again, so a caller must go from no zoom to zoom within one match.
    /// </summary>
    private static void Hold(TestMatch run, float zoom)
    {
        if (zoom <= 1f) return;
        var held = run.World.CreateObject("Held").AddComponent<Weapon>();
        held.zoom = zoom;
        run.Player._weapons.Add(held);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Match_PlayersFighterAtStartAndAtTheEdge_StaysTallEnoughToRead_WithAndWithoutZoom(int width, int height)
    {
        // The phone-shaped window needs a fixed 45 px, the others 4% of their height: 30.7 px at
        // 768 and 43.2 px at 1080.
        float least = width == 540 && height == 1170 ? 45f : 0.04f * height;
        foreach (int arena in MatchArenas)
        {
            using var run = TestMatch.Shipped().Arena(false, arena).With(r => r.EnterPlayingUnarmed());
            run.World.Screen.Resize(width, height);
            var (cam, player) = (ZPBehaviour.CAM!, run.Player);
            var camera = cam.zpCamera!;
            float radius = run.Map.GetMapRadius() - 0.3f;
            var start = player.Node.Position;
            // The start point, four points 0.3 inside the rim along the axes, and a diagonal one:
            // 0.7 of the radius on both axes is about 0.99 of it from the centre.
            var spots = new[]
            {
                start, new Vector3(radius, start.Y, 0f), new Vector3(-radius, start.Y, 0f), new Vector3(0f, start.Y, radius),
                new Vector3(0f, start.Y, -radius), new Vector3(radius * 0.7f, start.Y, -radius * 0.7f),
            };
            // The order matters: zoom 1 has to be measured before the weapon with zoom 2 is added.
            foreach (float zoom in new[] { 1f, 2f })
            {
                Hold(run, zoom);
                foreach (var spot in spots)
                {
                    Hold(player, spot);
                    run.Seconds(3f);
                    float pixels = HeightOnScreen(player, camera, width, height);
                    Assert.True(pixels >= least,
                        $"arena {arena}, {width}x{height}, zoom {zoom}, fighter at {spot}: {pixels:0.0} px tall, needs {least:0.0}");
                    var seen = camera.WorldToScreenPoint(player.Node.Position, width, height);
                    // The fighter must stay within the middle 80% of the window both ways, for
                    // example between 54 and 486 px across a width of 540.
                    Assert.InRange(seen.X, 0.1f * width, 0.9f * width);
                    Assert.InRange(seen.Y, 0.1f * height, 0.9f * height);
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Match_AtTheEdge_TheCameraLooksAheadTowardsTheCentre_SoTheSeaFillsLessThanAThirdOfThePicture(int width, int height)
    {
        using var run = TestMatch.Shipped().Arena(false, 7).With(r => r.EnterPlayingUnarmed());
        run.World.Screen.Resize(width, height);
        var (cam, player) = (ZPBehaviour.CAM!, run.Player);
        float radius = run.Map.GetMapRadius() - 0.3f;
        foreach (var spot in new[] { new Vector3(radius, 0f, 0f), new Vector3(0f, 0f, radius), new Vector3(0f, 0f, -radius) })
        {
            Hold(player, spot with { Y = player.Node.Position.Y });
            run.Seconds(3f);
            var camera = cam.zpCamera!;
            // Where the picture meets the floor's height on a grid of pixels, and how much of it lies off the island.
            int sea = 0, samples = 0;
            for (int i = 0; i < 24; i++)
            {
                for (int j = 0; j < 24; j++)
                {
                    // The 24 by 24 grid samples the centre of each cell, 576 rays in all, so at
                    // most 191 of them may be sea.
                    camera.ScreenPointToRay(new Vector2((i + 0.5f) * width / 24f, (j + 0.5f) * height / 24f), width, height, out var origin, out var direction);
                    // Follows the ray to the fighter's height: from 10 above it with direction.Y
                    // at -0.5, the factor is 20. A level ray divides by zero, which gives no
                    // exception for floats, and the check below counts it as sea before using the
                    // point.
                    var ground = origin + direction * ((player.Node.Position.Y - origin.Y) / direction.Y);
                    samples++;
                    if (direction.Y >= 0f || new Vector2(ground.X, ground.Z).Length() > Map.MAP_INITIAL_RADIUS) sea++;
                }
            }
            float share = sea / (float)samples;
            Assert.True(share < 1f / 3f, $"{width}x{height}, fighter at {spot}: {share:P0} of the picture is sea");
        }
    }

    [Fact]
    public void Match_AFighterSinkingIntoTheSea_TheRigStopsAtTheSurface()
    {
        using var run = TestMatch.Shipped().Arena(false, 7).With(r => r.EnterPlayingUnarmed());
        var (cam, player) = (ZPBehaviour.CAM!, run.Player);
        // Holding the fighter at y = -8 shows the settled rig: it stays at sea level instead of
        // following down, with its camera more than 3 above the surface.
        Hold(player, new Vector3(2f, -8f, 2f));
        run.Seconds(3f);
        Assert.Equal(SceneLook.SeaLevel, cam.Node.Position.Y, 3);
        Assert.True(cam.zpCamera!.Node.Position.Y > SceneLook.SeaLevel + 3f);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Home_EveryArena_ThePlayersFighterStandsClearOfEveryButton(int width, int height)
    {
        using var run = TestMatch.Shipped();
        var home = run.Game.menuHome!;
        // The level text counts with its parent's rectangle, not just its own. The list is made
        // once, but ScreenRect is read again for each arena, after the resize.
        var buttons = new[] { home.bPlay, home.bSkins, home.bChooseWeapon, home.bStats, home.bSetting, home.bMode }
            .Select(b => b!.Object.Rect()!).Append(home.tLevel!.Object.Node.Parent!.Object.Rect()!).ToArray();
        var regular = Enumerable.Range(0, ArenaCatalogue.Regular.Count).Select(i => (false, i));
        var events = Enumerable.Range(0, ArenaCatalogue.Events.Count).Select(i => (true, i));
        foreach (var (isEvent, index) in regular.Concat(events))
        {
            run.World.Screen.Resize(width, height);
            run.BuildArena(isEvent, index);
            run.Seconds(2f);
            var camera = ZPBehaviour.CAM!.zpCamera!;
            var player = ZPBehaviour.PLAYER!.character!;
            var b = player.collider!.Bounds;
            var tag = player.pseudo!.pseudo!.Anchor;
            // Starting from the opposite extremes lets the first point set both ends. Nine points
            // follow, the eight corners and the anchor above, so the box covers the collider and
            // the anchor point.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var corner in Corners(b).Append(tag))
            {
                var p = camera.WorldToScreenPoint(corner, width, height);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
            string where = $"{(isEvent ? "event" : "regular")} arena {index} at {width}x{height}";
            Assert.True(min.X >= 0f && min.Y >= 0f && max.X <= width && max.Y <= height, $"{where}: the fighter is off the screen ({min}-{max})");
            foreach (var button in buttons)
            {
                var r = button.ScreenRect;
                // Two rectangles overlap only if they do so on both axes. The comparisons are
                // strict, so touching is allowed: a fighter ending at x = 340 is clear of a button
                // starting at 340.
                bool hidden = min.X < r.XMax && r.X < max.X && min.Y < r.YMax && r.Y < max.Y;
                Assert.False(hidden, $"{where}: '{button.Object.Name}' covers the fighter ({min}-{max} under {r})");
            }
        }
    }

    /// <summary>
    /// The three low bits of i choose min or max for X, Y and Z: i = 5, binary 101, gives max X,
    /// min Y and max Z.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Bounds b)
    {
        for (int i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
    }
}
