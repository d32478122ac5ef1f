using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Base of every scene component of the game. The first one created fills the registry of the
/// five scene singletons by searching the active scene once; every later creation step only
/// re-searches the slots that are empty (nothing there, or a destroyed component).
/// </summary>
public abstract class ZPBehaviour : Behaviour
{
    private const float ReferenceWidth = 1248f;
    private const float ReferenceHeight = 2688f;

    /// <summary>The match controller.</summary>
    public static Game? GAME;

    /// <summary>The game's progress store.</summary>
    public static DataManager? DATAMANAGER;

    /// <summary>The asset catalogue.</summary>
    public static ResourcesManager? RESOURCESMANAGER;

    /// <summary>The human player's controller.</summary>
    public static Player? PLAYER;

    /// <summary>The camera controller.</summary>
    public static Cam? CAM;

    /// <summary>True once the application has begun to quit.</summary>
    public bool isQuitting;

    /// <summary>The match controller of the scene.</summary>
    public Game game => GAME!;

    /// <summary>The progress store of the scene.</summary>
    public DataManager dataManager => DATAMANAGER!;

    /// <summary>The asset catalogue of the scene.</summary>
    public ResourcesManager resourcesManager => RESOURCESMANAGER!;

    /// <summary>The player's controller of the scene.</summary>
    public Player player => PLAYER!;

    /// <summary>The camera controller of the scene.</summary>
    public Cam cam => CAM!;

    /// <summary>The framework root, which exists before any game scene.</summary>
    public ZPManager zpManager => ZPManager.instance!;

    /// <summary>Screen width in pixels over the 1248-pixel reference width.</summary>
    public float ScreenScaleW => World.Screen.Width / ReferenceWidth;

    /// <summary>Screen height in pixels over the 2688-pixel reference height.</summary>
    public float ScreenScaleH => World.Screen.Height / ReferenceHeight;

    private static bool IsInit =>
        EngineObject.Alive(GAME) && EngineObject.Alive(DATAMANAGER) && EngineObject.Alive(RESOURCESMANAGER)
        && EngineObject.Alive(PLAYER) && EngineObject.Alive(CAM);

    /// <summary>Fills the empty registry slots from the active scene. Derived creation steps call this first.</summary>
    protected override void OnCreate()
    {
        if (IsInit) return;
        foreach (var root in World.Scenes.ActiveScene.RootObjects)
        {
            if (!EngineObject.Alive(GAME)) GAME = root.GetComponentInChildren<Game>(includeInactive: true);
            if (!EngineObject.Alive(DATAMANAGER)) DATAMANAGER = root.GetComponentInChildren<DataManager>(includeInactive: true);
            if (!EngineObject.Alive(RESOURCESMANAGER)) RESOURCESMANAGER = root.GetComponentInChildren<ResourcesManager>(includeInactive: true);
            if (!EngineObject.Alive(PLAYER)) PLAYER = root.GetComponentInChildren<Player>(includeInactive: true);
            if (!EngineObject.Alive(CAM)) CAM = root.GetComponentInChildren<Cam>(includeInactive: true);
            if (IsInit) return;
        }
    }

    /// <inheritdoc />
    protected override void OnQuit() => isQuitting = true;

    /// <summary>Calls <see cref="OnDestroyNotQuitting"/> unless the application is quitting. Overrides call this first.</summary>
    protected override void OnDestroy()
    {
        if (!isQuitting) OnDestroyNotQuitting();
    }

    /// <summary>Runs when the component is destroyed while the application keeps running.</summary>
    protected virtual void OnDestroyNotQuitting()
    {
    }

    /// <summary>
    /// Runs <paramref name="lambda"/> once after <paramref name="delay"/> seconds: real seconds when
    /// <paramref name="unscaleTIme"/> is set, game seconds otherwise; never inside this call. Owned by
    /// this component: dropped if its object is destroyed or deactivated first.
    /// </summary>
    public void InvokeCallback(float delay, Action lambda, bool unscaleTIme = false) => CallLater(lambda, delay, unscaleTIme);
}
