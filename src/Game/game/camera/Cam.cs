using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The game camera's rig. Between matches it glides to the home view, which shows the player's
/// fighter clear of the home screen's buttons; during a match it chases the player's fighter at a
/// speed that adapts to how far behind it is (looking ahead towards the centre near the arena's
/// edge, never below the sea), the camera below it pulled back by the held weapon's zoom, and it
/// fades every wall that hides the fighter.
/// </summary>
public sealed partial class Cam : ZPBehaviour
{
    /// <summary>Opacity of see-through walls.</summary>
    public const float ALPHA_WALL = 0.3f;

    private const string CamPosName = "CamPos";
    private const float HomeDelay = 0.5f;
    private const float HomeDuration = 1f;
    private const float PlayingCamSpeed = 6f;
    private const float TargetZoom = 2f;
    private const float NearDistance = 0.5f;
    private const float FarDistance = 5f;
    private const float NearCamSpeed = 2f;
    private const float FarCamSpeed = 20f;
    private const float CamSpeedTweenSeconds = 0.2f;

    /// <summary>The transparent material of faded walls; replaced at creation by a private copy.</summary>
    public Material? genericMat;

    /// <summary>The camera, a child of the rig.</summary>
    public Camera? zpCamera;

    /// <summary>Follow speed factor; 6 when a match starts, raised during the player's spot jumps.</summary>
    public float camSpeed;

    private Vector3 _defaultCamPos;
    private float _speedFrom;
    private float _speedTo;
    private float _speedElapsed = float.PositiveInfinity;
    private Vector3 _camPos;

    /// <summary>The walls drawn see-through now, each with its own materials.</summary>
    public Dictionary<MeshRenderer, Material[]> meshsMatsDic = new();

    /// <summary>The node followed instead of the player's fighter while <see cref="isFollowingPlayer"/> is clear.</summary>
    public Node? target;

    /// <summary>Follow the player's fighter.</summary>
    public bool isFollowingPlayer = true;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (zpCamera is not null) _defaultCamPos = zpCamera.Node.LocalPosition;
        if (GAME is { } g) g.onStateChanged += OnGameStateChanged;
        if (genericMat is not null) genericMat = genericMat.Clone();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (GAME is { } g) g.onStateChanged -= OnGameStateChanged;
    }

    /// <summary>
    /// The home view for a new arena: after 0.5 s the rig glides in 1 s to the height of "CamPos",
    /// placed so that the player's fighter stands clear of the home screen's buttons
    /// (<see cref="HomeView"/>); the faded walls of the old arena are forgotten.
    /// </summary>
    public void Reset()
    {
        StopTimedCalls();
        if (GAME is { } g && g.Object.GetChildObjectByNameRec(CamPosName) is { } anchor) _camPos = anchor.Node.Position;
        _atHome = false;
        InvokeCallback(HomeDelay, GlideHome);
        meshsMatsDic.Clear();
        isFollowingPlayer = true;
    }

    /// <summary>
    /// Puts the rig at once where the follow step would settle for <paramref name="p"/>
    /// (<see cref="FollowPoint"/>: p itself away from the edge), level, with the camera at its zoomed place.
    /// </summary>
    public void TPCamera(Vector3 p)
    {
        // Levelled first, so the camera's view axis is the one the follow step pulls it back along.
        Node.EulerAngles = Vector3.Zero;
        float zoom = WeaponZoom();
        if (zpCamera is not null) zpCamera.Node.LocalPosition = _defaultCamPos - zpCamera.Node.Forward * zoom;
        Node.Position = FollowPoint(p, zoom);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        KeepHome();
        if (zpManager.adsManager.IsInterstitialOrRewardedVisible() || GAME is not { state: Game.States.Playing }) return;
        Node? followed;
        float zoom;
        if (isFollowingPlayer || !EngineObject.Alive(target))
        {
            if (PLAYER?.character is not { } fighter || !EngineObject.Alive(fighter)) return;
            followed = fighter.Node;
            zoom = WeaponZoom();
        }
        else
        {
            followed = target;
            zoom = TargetZoom;
        }
        Follow(followed, zoom);
    }

    private void Follow(Node followed, float zoom)
    {
        Node.TweenKill();
        float step = Character.SPEED * camSpeed * Time.DeltaTime;
        var goal = FollowPoint(followed.Position, zoom);
        Node.Position = MoveTowards(Node.Position, goal, step);
        if (zpCamera is { } camera)
        {
            var view = camera.Node;
            view.LocalPosition = MoveTowards(view.LocalPosition, _defaultCamPos - view.Forward * zoom, step);
        }
        Node.EulerAngles = MoveTowards(Node.EulerAngles, Vector3.Zero, step);
        float distance = Vector3.Distance(Node.Position, goal);
        if (distance < NearDistance) TweenCamSpeed(NearCamSpeed);
        else if (distance > FarDistance) TweenCamSpeed(FarCamSpeed);
        SeeThroughWalls(followed);
    }

    // A linear 0.2 s pull of camSpeed towards its goal, restarted from the current value on every
    // frame the distance is out of band. Stacked tweens would do the same (the newest one's value is
    // the one that stays), but this one allocates nothing per frame.
    private void TweenCamSpeed(float to)
    {
        _speedFrom = camSpeed;
        _speedTo = to;
        _speedElapsed = 0f;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_speedElapsed >= CamSpeedTweenSeconds) return;
        _speedElapsed += Time.DeltaTime;
        camSpeed = _speedFrom + (_speedTo - _speedFrom) * MathF.Min(1f, _speedElapsed / CamSpeedTweenSeconds);
    }

    private void OnGameStateChanged(Game.States state)
    {
        Node.TweenKill();
        _atHome = false;
        StopTimedCalls();
        isFollowingPlayer = true;
        if (state == Game.States.Playing) camSpeed = PlayingCamSpeed;
    }

    private void StopTimedCalls()
    {
        StopAllRoutines();
        CancelInvoke();
    }

    private static float WeaponZoom() => PLAYER?.character is { } fighter && EngineObject.Alive(fighter) ? fighter.GetWeaponZoom() : 1f;

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float length = d.Length();
        return length <= maxStep || length < 1e-9f ? to : from + d / length * maxStep;
    }
}
