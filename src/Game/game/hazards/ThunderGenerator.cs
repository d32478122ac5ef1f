using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Lightning: from 3 s after play starts, and every 3 s after, a warning spot light opens over a
/// random point within <see cref="MAP_RADIUS"/> of the centre, brightening for 2 s and widening
/// for 2.5 s; then it goes out and the strike falls where it shone. Strikes are its children,
/// each left to its own effect; spent ones are struck again.
/// </summary>
public sealed class ThunderGenerator : ZPBehaviour
{
    /// <summary>Radius of the disc round the world origin where lightning strikes, metres.</summary>
    public static float MAP_RADIUS = 6f;

    private const float Period = 3f;
    private const float Height = 10f;
    private const float Brightness = 20f;
    private const float BrightenSeconds = 2f;
    private const float Angle = 12f;
    private const float WidenSeconds = 2.5f;

    /// <summary>Scene data: the warning light, pointing down.</summary>
    public Light? target;

    private readonly List<Thunder> _strikes = new();
    private Func<float>? _getIntensity;
    private Action<float>? _setIntensity;
    private Func<float>? _getAngle;
    private Action<float>? _setAngle;
    private Action? _strike;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (GAME is { } g) g.onStateChanged += Launch;
    }

    /// <inheritdoc />
    protected override void OnDestroyNotQuitting()
    {
        base.OnDestroyNotQuitting();
        if (GAME is { } g) g.onStateChanged -= Launch;
        CancelInvoke(nameof(GenerateThunder));
    }

    /// <summary>Starts the lightning when the match enters Playing.</summary>
    public void Launch(Game.States state)
    {
        if (state != Game.States.Playing) return;
        InvokeRepeating(nameof(GenerateThunder), Period, Period);
    }

    /// <summary>Opens the warning light over a random point; the strike follows when it is fully open.</summary>
    public void GenerateThunder()
    {
        if (target is null) return;
        var light = target;
        light.Intensity = 0f;
        light.SpotAngle = 0f;
        light.Enabled = true;
        var p = World.Random.InsideUnitCircle();
        light.Node.Position = new Vector3(p.X * MAP_RADIUS, Height, p.Y * MAP_RADIUS);
        // The accessors read the field rather than capture the local: a captured local would cost
        // a closure at every call, though the accessors themselves are made once.
        _getIntensity ??= () => target!.Intensity;
        _setIntensity ??= v => target!.Intensity = v;
        _getAngle ??= () => target!.SpotAngle;
        _setAngle ??= v => target!.SpotAngle = v;
        _strike ??= Strike;
        World.Tweens.To(_getIntensity, _setIntensity, Brightness, BrightenSeconds).SetTarget(light).SetRecyclable();
        World.Tweens.To(_getAngle, _setAngle, Angle, WidenSeconds).SetTarget(light).SetRecyclable().OnComplete(_strike);
    }

    private void Strike()
    {
        if (target is null) return;
        target.Enabled = false;
        var at = target.Node.Position;
        foreach (var spent in _strikes)
        {
            if (!EngineObject.Alive(spent) || spent.Object.ActiveSelf) continue;
            spent.Node.SetPositionAndRotation(at, Quaternion.Identity);
            spent.Strike();
            return;
        }
        if (resourcesManager.GetTemplate(ResourcesManager.THUNDER_TEMPLATE) is not { } template) return;
        if (World.Instantiate(template, at, Quaternion.Identity, Object).GetComponent<Thunder>() is { } strike) _strikes.Add(strike);
    }
}
