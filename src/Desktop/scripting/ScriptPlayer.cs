using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Plays an <see cref="InputScript"/> into a world's input. The host calls <see cref="ApplyDue"/>
/// just before each <see cref="World.RunFrame"/> with the same frame length; every action whose
/// time the coming frame's game time (plus the real seconds spent frozen) reaches is then written to <see cref="World.Input"/>, so the
/// frame sees it from its first stage on. One player belongs to one run.
/// </summary>
public sealed class ScriptPlayer
{
    /// <summary>
    /// Slack, in game seconds, when comparing an action's time with a frame's: frame lengths such
    /// as 1/50 s are not exact in binary, and their sum must still reach a round time like 1.0.
    /// </summary>
    public const double TimeTolerance = 1e-4;

    private int _next;

    /// <summary>Makes a player that starts at the script's first action.</summary>
    public ScriptPlayer(InputScript script) => Script = script;

    /// <summary>The script being played.</summary>
    public InputScript Script { get; }

    /// <summary>True once every action of the script has been applied.</summary>
    public bool Finished => _next >= Script.Actions.Count;

    /// <summary>
    /// Applies every action due in the frame about to run for <paramref name="realDeltaSeconds"/>
    /// real seconds; call it right before <c>world.RunFrame(realDeltaSeconds)</c>. Returns the
    /// number of actions applied.
    /// </summary>
    public int ApplyDue(World world, float realDeltaSeconds)
    {
        // While the game is frozen (a pause, a rescue offer, an ad) its clock stands still, so the
        // script's runs on those real seconds: a script can press resume as a player would.
        if (world.Time.TimeScale == 0f) FrozenSeconds += CappedLength(world.Time, realDeltaSeconds);
        double frameTime = GameTimeOfNextFrame(world.Time, realDeltaSeconds) + FrozenSeconds;
        int applied = 0;
        var actions = Script.Actions;
        while (_next < actions.Count && actions[_next].Time <= frameTime + TimeTolerance)
        {
            Apply(world, actions[_next]);
            _next++;
            applied++;
        }
        return applied;
    }

    /// <summary>
    /// The game time (<see cref="Time.GameTimeExact"/>) that the next frame of
    /// <paramref name="realDeltaSeconds"/> real seconds will have once it begins, by the same
    /// arithmetic the clock uses: the length capped, then scaled.
    /// </summary>
    public static double GameTimeOfNextFrame(Time time, float realDeltaSeconds) =>
        time.GameTimeExact + CappedLength(time, realDeltaSeconds) * time.TimeScale;

    /// <summary>Real seconds of the frames run while the game's time scale was 0, counted on the script's clock.</summary>
    public double FrozenSeconds { get; private set; }

    private static float CappedLength(Time time, float realDeltaSeconds) =>
        !float.IsFinite(realDeltaSeconds) || realDeltaSeconds < 0f ? 0f : Math.Min(realDeltaSeconds, time.MaximumDeltaTime);

    private static void Apply(World world, ScriptAction action)
    {
        var input = world.Input;
        switch (action.Kind)
        {
            case ScriptActionKind.Stick:
                input.SetStick(action.Stick);
                break;
            case ScriptActionKind.Release:
                input.ReleaseStick();
                break;
            case ScriptActionKind.Key:
                input.TapKey(action.Key);
                break;
            case ScriptActionKind.Hold:
                input.SetKey(action.Key, true);
                break;
            case ScriptActionKind.Up:
                input.SetKey(action.Key, false);
                break;
            case ScriptActionKind.Click:
                input.RequestClick(action.Target!);
                break;
            case ScriptActionKind.Quit:
                world.RequestQuit();
                break;
        }
    }
}
