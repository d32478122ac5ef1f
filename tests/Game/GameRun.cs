using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game;

/// <summary>
/// One booted game on the headless host, with test arenas registered before boot and every log
/// line kept. Disposing it quits the world and clears the game's class-wide state.
/// </summary>
internal sealed class GameRun : IDisposable
{
    private GameRun(HeadlessHost host, GameSession session, List<(LogLevel Level, string Message)> lines)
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

    public DataManager Data => ZPBehaviour.DATAMANAGER!;

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message);

    /// <summary>
    /// Boots the game. <paramref name="before"/> runs on the world before boot, to register content
    /// in place of the built-in one. Test arenas are registered unless the caller registered its own.
    /// Ads are off (as with --no-ads) unless <paramref name="ads"/> is set, so that tests of other
    /// subsystems never wait behind an ad.
    /// </summary>
    public static GameRun Start(string? dataDir = null, BootOptions? options = null, Action<World>? before = null,
        int regularArenas = 18, int eventArenas = 6, int fighters = 4, bool ads = false)
    {
        // A first launch must not take the language of the machine that runs the tests.
        options ??= new BootOptions();
        options = options with { NoAds = !ads };
        if (options.ReadSystemLanguage is null) options = options with { ReadSystemLanguage = () => "en_US.UTF-8" };
        var lines = new List<(LogLevel, string)>();
        var log = new Logger { MinimumLevel = LogLevel.Debug };
        log.AddSink((level, message) => lines.Add((level, message)));
        GameSession? session = null;
        var host = HeadlessHost.Create(seed: 7, dataDir: dataDir, logger: log, boot: world =>
        {
            before?.Invoke(world);
            TestArenas.Register(world, regularArenas, eventArenas, fighters);
            session = Boot.Start(world, options);
        });
        return new GameRun(host, session!, lines);
    }

    /// <summary>Binds the arena's fighter 0 to the player and sets which fighters are alive.</summary>
    public Character[] Fighters(params bool[] alive)
    {
        var fighters = Game.map!.GetCharacters().ToArray();
        ZPBehaviour.PLAYER!.SetCharacter(fighters[0]);
        for (int i = 0; i < fighters.Length; i++) fighters[i].isAlive = i < alive.Length && alive[i];
        return fighters;
    }

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }
}
