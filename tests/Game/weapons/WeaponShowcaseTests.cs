/*
 * Runs the weapons debug scene without a window for 4.5 simulated seconds and then inspects the
 * world it leaves behind. The log sink is attached before the host boots, so warnings raised while
 * the scene is being built count as well.
 */
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Weapons;

/// <summary>The weapons debug scene runs headless through the engine loop too. Its fighters and weapons touch the game's class-wide state, hence the collection.</summary>
[Collection("Game")]
public sealed class WeaponShowcaseTests
{
    [Fact]
    public void WeaponsScene_Headless_SwingsEveryKindAndBreaksItsPropsWithoutErrors()
    {
        var lines = new List<(LogLevel Level, string Message)>();
        var log = new Logger { MinimumLevel = LogLevel.Debug };
        log.AddSink((level, message) => lines.Add((level, message)));
        using var host = HeadlessHost.Create(logger: log, boot: w => DebugScenes.Build(w, "weapons"));

        host.StepSeconds(4.5f);

        var props = host.World.FindObjectsOfType<Destroyable>();
        Assert.Equal(3, props.Count);
        Assert.All(props, p => Assert.False(p.canHit));
        Assert.Equal(13 + 3, host.World.FindObjectsOfType<WeaponSocle>().Count);
        // Names are made distinct before counting, so two fighters on the same clip count once and
        // thirteen means thirteen different attack clips. Animators without a current clip are
        // skipped.
        var armed = host.World.FindObjectsOfType<Animator>().Select(a => a.GetCurrentClip(0)?.Name).Where(n => n is not null).Distinct();
        Assert.Equal(13, armed.Count(n => n!.StartsWith("Run", StringComparison.Ordinal)));
        Assert.DoesNotContain(lines, l => l.Level >= LogLevel.Warning);
    }
}
