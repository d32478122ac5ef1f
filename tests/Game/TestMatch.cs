using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game;

/// <summary>
/// One booted game on the headless host, built up step by step into the match a test needs (a
/// floor, fighters, stand-in weapons, playing...), with every log line kept. It owns everything it
/// made: disposing it quits the world and clears the game's class-wide state, and a step that
/// throws disposes it before the exception leaves, so a failed set-up never leaks into the next test.
/// </summary>
internal sealed partial class TestMatch : IDisposable
{
    // Fighter i of a floor stands at (2i, 0, 0).
    private const float Spacing = 2f;

    private static readonly Color[] Colors = [new(0.9f, 0.2f, 0.2f), new(0.2f, 0.4f, 0.9f), new(0.2f, 0.8f, 0.3f), new(0.9f, 0.8f, 0.1f)];

    private TestMatch(HeadlessHost host, GameSession session, List<(LogLevel Level, string Message)> lines)
    {
        Host = host;
        Session = session;
        Lines = lines;
    }

    public HeadlessHost Host { get; }

    public GameSession Session { get; }

    public List<(LogLevel Level, string Message)> Lines { get; }

    public World World => Host.World;

    public ArenaBrawl.Game Game => ZPBehaviour.GAME!;

    public ZPManager Root => ZPManager.instance!;

    public DataManager Data => ZPBehaviour.DATAMANAGER!;

    public Map Map => Game.map!;

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message);

    /// <summary>The fighters this match spawned or its arena made, in order; fighter 0 is the player's.</summary>
    public List<Character> Fighters { get; } = new();

    public Character Player => Fighters[0];

    public Character Bot => Fighters[1];

    /// <summary>
    /// Boots the game. <paramref name="before"/> runs on the world before boot, to register content
    /// in place of the built-in one. Test arenas ("Maps/Map0"…, "NewMaps/Map0"…: a Map with a row of
    /// <paramref name="fighters"/> fighters) are registered unless the caller registered its own;
    /// with none of them the shipped arenas are used. Ads are off (as with --no-ads) unless
    /// <paramref name="ads"/> is set, so that tests of other subsystems never wait behind an ad.
    /// </summary>
    public static TestMatch Boot(string? dataDir = null, BootOptions? options = null, Action<World>? before = null,
        int regularArenas = 18, int eventArenas = 6, int fighters = 4, ulong seed = 7, bool ads = false)
    {
        // A first launch must not take the language of the machine that runs the tests.
        options ??= new BootOptions();
        options = options with { NoAds = !ads };
        if (options.ReadSystemLanguage is null) options = options with { ReadSystemLanguage = () => "en_US.UTF-8" };
        var lines = new List<(LogLevel, string)>();
        var log = new Logger { MinimumLevel = LogLevel.Debug };
        log.AddSink((level, message) => lines.Add((level, message)));
        GameSession? session = null;
        try
        {
            var host = HeadlessHost.Create(seed: seed, dataDir: dataDir, logger: log, boot: world =>
            {
                before?.Invoke(world);
                RegisterTestArenas(world, regularArenas, eventArenas, fighters);
                session = ArenaBrawl.Boot.Start(world, options);
            });
            return new TestMatch(host, session!, lines);
        }
        catch
        {
            // A boot that failed half way may have set the class-wide state already.
            GameStatics.Reset();
            throw;
        }
    }

    /// <summary>
    /// A booted game at Home with real fighters (the shipped template) on a flat "Ground" floor whose
    /// top is at y = 0, built under the current arena: the player's fighter and <paramref name="bots"/> bots.
    /// </summary>
    public static TestMatch OnFloor(int bots = 0, string? dataDir = null) =>
        Boot(dataDir, fighters: 0).Home().Floor().WithFighters(bots);

    /// <summary>Runs the first frame, which enters Home and builds the first arena.</summary>
    public TestMatch Home() => Step(() => Host.StepFrames(1));

    public TestMatch Mode(ArenaBrawl.Game.GameMode mode) => Step(() => Game.gameMode = mode);

    /// <summary>A flat static "Ground" floor, <paramref name="size"/> wide both ways, its top at y = 0.</summary>
    public TestMatch Floor(float size = 30f) =>
        Step(() => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size)));

    /// <summary>
    /// Spawns the player's fighter at the origin and <paramref name="bots"/> bots in a row after it,
    /// each in its own colour when asked, and binds fighter 0 to the player.
    /// </summary>
    public TestMatch WithFighters(int bots, bool colours = false) => Step(() =>
    {
        for (int i = 0; i <= bots; i++) Spawn(new Vector3(Spacing * i, 0f, 0f), bot: i > 0, colours);
        ZPBehaviour.PLAYER!.SetCharacter(Fighters[0]);
    });

    /// <summary>Lets the fighters settle on the floor.</summary>
    public TestMatch Settled() => Step(Settle);

    /// <summary>Enters Playing (see <see cref="Play"/>).</summary>
    public TestMatch Playing() => Step(Play);

    /// <summary>A set-up step of the test's own, run as part of the build: the match is disposed if it throws.</summary>
    public TestMatch With(Action<TestMatch> setUp) => Step(() => setUp(this));

    /// <summary>A real fighter from the shipped template at <paramref name="at"/> under the arena, a bot or the player's.</summary>
    public Character Spawn(Vector3 at, bool bot, bool colour = false)
    {
        var template = World.Resources.Load<SceneObject>(FighterTemplate.Path)!;
        var fighter = World.Instantiate(template, at, Quaternion.Identity, Map.Object).GetComponent<Character>()!;
        fighter.id = Fighters.Count;
        fighter.Init(bot ? "Bot" + Fighters.Count : "You");
        if (colour) fighter.InitColor(new Material(Colors[Fighters.Count % Colors.Length]));
        if (bot) fighter.SetIA();
        Fighters.Add(fighter);
        return fighter;
    }

    /// <summary>A static box on the "Ground" layer under the arena, centred at <paramref name="centre"/>.</summary>
    public SceneObject Box(string name, Vector3 centre, Vector3 size)
    {
        var o = World.CreateObject(name, Map.Object);
        o.Layer = GameLayers.GroundLayer;
        o.Node.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>
    /// Enters Playing without the start weapon the player's fighter is normally handed, for tests
    /// that arm fighters themselves; the pedestals stay.
    /// </summary>
    public void EnterPlayingUnarmed()
    {
        var supply = Game.weaponsGeneration;
        Game.weaponsGeneration = null;
        Game.state = ArenaBrawl.Game.States.Playing;
        Game.weaponsGeneration = supply;
    }

    /// <summary>Enters Playing unarmed and hands every spawned fighter its state change, as the arena does.</summary>
    public void Play()
    {
        EnterPlayingUnarmed();
        foreach (var f in Fighters) f.GameStateChanged(ArenaBrawl.Game.States.Playing);
    }

    /// <summary>Lets the fighters settle on the floor, then plays until the player's start invincibility has run out.</summary>
    public void PlayVulnerable()
    {
        Settle();
        Play();
        Seconds(1.6f);
    }

    public void Settle() => Seconds(0.5f);

    public void Steps(int n) => Host.AdvanceSteps(n);

    public void Seconds(float s) => Host.AdvanceSeconds(s);

    public void Frames(int n) => Host.StepFrames(n);

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }

    private TestMatch Step(Action step)
    {
        try
        {
            step();
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }
}
