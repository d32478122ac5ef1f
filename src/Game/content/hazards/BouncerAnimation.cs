using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The bounce pad's controller: at rest until its trigger "Bounce" fires, when the clip "Bounce"
/// presses its "Top" down, flings it up past its rest and lets it settle (0.5 s).
/// </summary>
public static class BouncerAnimation
{
    private const string Top = "Top";

    /// <summary>The controller every bounce pad shares.</summary>
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var rest = new AnimationClip("Rest", 1f, loop: true)
            .AddPositionKey(Top, 0f, Vector3.Zero)
            .AddPositionKey(Top, 1f, Vector3.Zero);
        var bounce = new AnimationClip(Bouncer.BOUNCE, 0.5f)
            .AddPositionKey(Top, 0f, Vector3.Zero)
            .AddPositionKey(Top, 0.08f, new Vector3(0f, -0.07f, 0f))
            .AddPositionKey(Top, 0.18f, new Vector3(0f, 0.16f, 0f))
            .AddPositionKey(Top, 0.32f, new Vector3(0f, -0.02f, 0f))
            .AddPositionKey(Top, 0.5f, Vector3.Zero);
        var c = new AnimatorController("Bouncer");
        c.AddTrigger(Bouncer.BOUNCE);
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Rest", rest);
        var jump = layer.AddState(Bouncer.BOUNCE, bounce);
        layer.AddAnyStateTransition(jump, 0.02f).When(Bouncer.BOUNCE).AllowSelf();
        jump.AddTransition(idle, 0.05f).AtExitTime(1f);
        return c;
    }
}
