using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>
/// Cost of one 0.02 s frame of a match on a shipped arena (the first regular one with a spiked ball,
/// all its fighters playing, the bots thinking) with 50 shots in flight at once: arrows, balls,
/// bombs and saws in turn, fired by the fighters in every direction, each replaced as soon as it
/// is gone. Fighters are kept invincible so that the match goes on.
/// </summary>
public static class ShotFigures
{
    private const int InFlight = 50;
    private static readonly string[] Shooting = ["CrossBow", "Bat", "Bomb", "SawThrower"];

    public static IEnumerable<Figure> Run()
    {
        using var host = HeadlessHost.Create(seed: 3, fps: 50f, boot: w => Boot.Start(w, new BootOptions { NoAds = true }));
        try
        {
            var feeder = new Feeder(host);
            yield return new Figure("shots.frame50_us", Measure.MedianMicroseconds(feeder.Frame, warmup: 500, samples: 3000), "us");
        }
        finally
        {
            GameStatics.Reset();
        }
    }

    private sealed class Feeder
    {
        private readonly HeadlessHost _host;
        private readonly Game _game;
        private readonly List<Character> _fighters;
        private readonly SceneObject[] _shots;
        private readonly List<Projectile> _flying = new();
        private int _next;

        public Feeder(HeadlessHost host)
        {
            _host = host;
            host.StepFrames(1);
            _game = ZPBehaviour.GAME!;
            for (int i = 0; i < _game.resourcesManager.MapCount(false); i++)
            {
                _game.SetRandomMap((i, false));
                _game.Reset();
                if (_game.map!.shootablePos is { ChildCount: > 0 }) break;
            }
            host.StepFrames(2);
            _game.state = Game.States.Playing;
            _fighters = _game.map!.GetCharacters();
            var resources = host.World.Resources;
            _shots = Shooting.Select(n => resources.Load<SceneObject>("Weapons/" + n)!.GetComponent<Weapon>()!.projectile!).ToArray();
        }

        public void Frame()
        {
            _flying.RemoveAll(static p => !EngineObject.Alive(p) || !p.Object.ActiveInHierarchy);
            while (_flying.Count < InFlight) _flying.Add(Fire());
            foreach (var f in _fighters) f.timerInvicibility = 1f;
            _host.StepFrames(1);
        }

        // A shot as a fighter's hand makes one: at the hand's height and size, along the fighter's heading.
        private Projectile Fire()
        {
            int n = _next++;
            var shooter = _fighters[n % _fighters.Count];
            var direction = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0f, n * 137.5f, 0f));
            var at = shooter.Node.Position + direction * 0.3f + new Vector3(0f, 0.25f, 0f);
            var copy = _host.World.Instantiate(_shots[n % _shots.Length], at, MathUtil.LookRotation(direction, Vector3.UnitY), _game.trash!.Object);
            copy.Node.LocalScale = new Vector3(FighterTemplate.Scale * 1.5f);
            var shot = copy.GetComponent<Projectile>()!;
            shot.character = shooter;
            shot.Shoot(direction);
            return shot;
        }
    }
}
