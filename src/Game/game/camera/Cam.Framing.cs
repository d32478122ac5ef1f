using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Cam
{
    /// <summary>Share of the arena's radius from the centre out within which the camera looks straight at the fighter.</summary>
    public const float LOOK_AHEAD_FROM = 0.5f;

    /// <summary>
    /// At the arena's edge the camera looks this share of the view's half-width (across) and
    /// half-depth (along) ahead of the fighter towards the centre: the fighter stays well inside
    /// the picture, and the arena rather than the sea fills it.
    /// </summary>
    public const float LOOK_AHEAD_SHARE = 0.5f;

    /// <summary>Height of the calm sea; the followed point never goes below it, so the camera never dives after a fall.</summary>
    public float seaLevel = -1f;

    /// <summary>Where on the screen the player's fighter stands in the home view, pixels; see <see cref="HomeView"/>.</summary>
    private Vector2 _homeSpot;

    private bool _atHome;
    private (int Width, int Height) _homeScreen;

    /// <summary>
    /// The point the rig follows for <paramref name="target"/>: the target itself, kept above the
    /// sea, and near the arena's edge moved ahead towards the centre by up to
    /// <see cref="LOOK_AHEAD_SHARE"/> of the visible half-width and half-depth, growing smoothly
    /// from <see cref="LOOK_AHEAD_FROM"/> of the radius out.
    /// </summary>
    public Vector3 FollowPoint(Vector3 target, float zoom)
    {
        var p = target with { Y = MathF.Max(target.Y, seaLevel) };
        float radius = PlayRadius();
        var flat = new Vector2(p.X, p.Z);
        float r = flat.Length();
        if (!(radius > 0f) || r < 1e-4f || zpCamera is not { } camera) return p;
        float w = Math.Clamp((r / radius - LOOK_AHEAD_FROM) / (1f - LOOK_AHEAD_FROM), 0f, 1f);
        w = w * w * (3f - 2f * w);
        if (w <= 0f) return p;
        float distance = (_defaultCamPos - camera.Node.Forward * zoom).Length();
        float halfHeight = distance * MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathUtil.Deg2Rad / 2f);
        float halfWidth = halfHeight * World.Screen.Width / World.Screen.Height;
        // Seen from above at the rig's pitch, the picture's height covers more ground than it shows.
        float sinPitch = MathF.Max(0.2f, -camera.Node.Forward.Y);
        float halfDepth = halfHeight / sinPitch;
        var towardsCentre = -flat / r;
        return p + new Vector3(towardsCentre.X * halfWidth, 0f, towardsCentre.Y * halfDepth) * (LOOK_AHEAD_SHARE * w);
    }

    /// <summary>
    /// The home view's rig position: at the height of the "CamPos" anchor, moved over the ground so
    /// that the player's fighter stands in the home screen's free stage (between its top row and
    /// its tiles) for the current window shape. Without a fighter or a stage, the anchor itself.
    /// </summary>
    public Vector3 HomeView()
    {
        if (PLAYER?.character is not { } fighter || !EngineObject.Alive(fighter) || zpCamera is not { } camera) return _camPos;
        int width = World.Screen.Width, height = World.Screen.Height;
        _homeSpot = GAME?.menuHome?.StageSpot() ?? new Vector2(width / 2f, height / 2f);
        camera.ScreenPointToRay(_homeSpot, width, height, out _, out var direction);
        if (direction.Y > -1e-3f) return _camPos;
        var offset = camera.Node.Position - Node.Position;
        var focus = fighter.Node.Position + new Vector3(0f, HomeFocusHeight, 0f);
        float t = (focus.Y - (_camPos.Y + offset.Y)) / direction.Y;
        var rig = focus - offset - direction * t;
        return rig with { Y = _camPos.Y };
    }

    // The middle of a fighter standing 0.55 tall: the point the home view puts on the stage.
    private const float HomeFocusHeight = 0.3f;

    private void GlideHome()
    {
        _homeScreen = (World.Screen.Width, World.Screen.Height);
        Node.TweenMove(HomeView(), HomeDuration).OnComplete(() => _atHome = true);
    }

    // A window reshaped at home moves the stage: the rig follows it at once.
    private void KeepHome()
    {
        if (!_atHome || GAME is not { state: Game.States.Home }) return;
        var screen = (World.Screen.Width, World.Screen.Height);
        if (screen == _homeScreen) return;
        _homeScreen = screen;
        Node.Position = HomeView();
    }

    private float PlayRadius()
    {
        float radius = GAME?.map is { } map && EngineObject.Alive(map) ? map.GetMapRadius() : 0f;
        // An arena without a border lets fighters run far into the sea; the island is still the usual size.
        return MathF.Min(radius, Map.MAP_INITIAL_RADIUS - MapRadiusMargin);
    }

    private const float MapRadiusMargin = 0.5f;
}
