/*
 * Drives one frame of a world. RunFrame passes through the stages in a fixed order, calling
 * behaviour hooks through the lists of Lifecycle and system hooks through the per-stage arrays in
 * _stageSystems that AddSystem builds. An exception from a system hook or a click handler is
 * caught per call and logged, so the next one still runs. Each Timings.Lap books the time since
 * the previous lap, so it has to stay directly behind the work of its stage.
 */
namespace ArenaBrawl.Engine;

public sealed partial class World
{
    /// <summary>
    /// These delegates capture nothing and are held in static fields, so running a stage allocates
    /// no delegate.
    /// </summary>
    private static readonly Action<Behaviour> CallUpdate = static b => b.OnUpdate();
    private static readonly Action<Behaviour> CallFixedStep = static b => b.OnFixedStep();
    private static readonly Action<Behaviour> CallLateUpdate = static b => b.OnLateUpdate();
    private static readonly Action<EngineSystem> CallInput = static s => s.OnInput();
    private static readonly Action<EngineSystem> CallAfterFixedStep = static s => s.OnAfterFixedStep();
    private static readonly Action<EngineSystem> CallLateFrame = static s => s.OnLateFrame();

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaSeconds"/> real seconds, in the engine's order:
    /// input, first-frame steps, fixed physics steps (hooks, world step, notifications), per-frame
    /// hooks, timed calls and routines and tweens, animation, after-per-frame hooks, end-of-frame
    /// destruction and scene loads. Drawing is the host's, after this returns.
    /// </summary>
    public void RunFrame(float realDeltaSeconds)
    {
        if (_disposed) return;
        Time.BeginFrame(realDeltaSeconds);
        Timings.BeginFrame();

        RunSystems(SystemStage.Input, CallInput, "OnInput");
        DeliverRequestedClicks();
        Timings.Lap(FrameStage.Input);

        Lifecycle.RunStarts();
        Timings.Lap(FrameStage.Start);

        // With a count of 2, the hooks, systems and notifications below run through twice before
        // the first OnUpdate; with 0 the frame goes straight on to the update hooks.
        int steps = Time.TakeFixedSteps();
        for (int s = 0; s < steps; s++)
        {
            Time.InFixedStep = true;
            Time.AdvanceFixedTime();
            Lifecycle.FixedSteps.Run(CallFixedStep, Log, nameof(Behaviour.OnFixedStep));
            // Fetched anew in each step, so a system added during one step joins at the next, even
            // within the same frame. The loop is written out because OnFixedStep takes dt, which
            // the shared delegates of RunSystems cannot pass.
            var stepping = _stageSystems[(int)SystemStage.FixedStep];
            float dt = Time.FixedDeltaTime;
            for (int i = 0; i < stepping.Length; i++)
            {
                var sys = stepping[i];
                try
                {
                    sys.OnFixedStep(dt);
                }
                catch (Exception e)
                {
                    Log.Exception($"{sys.GetType().Name}.OnFixedStep", e);
                }
            }
            RunSystems(SystemStage.AfterFixedStep, CallAfterFixedStep, "OnAfterFixedStep");
            Time.InFixedStep = false;
        }
        Timings.Lap(FrameStage.Physics);

        Lifecycle.Updates.Run(CallUpdate, Log, nameof(Behaviour.OnUpdate));
        Timings.Lap(FrameStage.Update);

        Invokes.Tick();
        Routines.Tick();
        MainThread.Drain(Log);
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        Timings.Lap(FrameStage.Timed);

        var animating = _stageSystems[(int)SystemStage.Animate];
        float frameDt = Time.DeltaTime;
        for (int i = 0; i < animating.Length; i++)
        {
            var sys = animating[i];
            try
            {
                sys.OnAnimate(frameDt);
            }
            catch (Exception e)
            {
                Log.Exception($"{sys.GetType().Name}.OnAnimate", e);
            }
        }
        Timings.Lap(FrameStage.Animate);

        Lifecycle.LateUpdates.Run(CallLateUpdate, Log, nameof(Behaviour.OnLateUpdate));
        Timings.Lap(FrameStage.LateUpdate);

        RunSystems(SystemStage.LateFrame, CallLateFrame, "OnLateFrame");
        Timings.Lap(FrameStage.LateFrame);

        // Must precede RunEndOfFrameDestroys, which empties the list this fills: a Destroy with
        // delay 0.5 called at game time 10 falls due at 10.5 and is carried out in the first frame
        // that reaches it.
        RunDelayedDestroys();
        RunEndOfFrameDestroys();
        Scenes.RunPendingLoad();
        Input.EndFrame();
        // This lap also covers the pending scene load. EndFrame has to follow it, since it moves
        // the booked ticks into the totals and zeroes them for the next frame.
        Timings.Lap(FrameStage.Destroy);
        Timings.EndFrame();
    }

    private void DeliverRequestedClicks()
    {
        var clicks = Input.ClickRequests;
        for (int i = 0; i < clicks.Count; i++)
        {
            // Find returns the first active match, the active scene before the persistent one, and
            // only that object is asked for a handler. A missing object and one without a handler
            // end in the same warning.
            var target = Find(clicks[i]);
            var handler = target?.GetComponent<IPointerClickHandler>();
            if (handler is null)
            {
                Log.Warning($"Click on '{clicks[i]}': no active object of that name takes clicks.");
                continue;
            }
            try
            {
                handler.OnPointerClick();
            }
            catch (Exception e)
            {
                Log.Exception($"Click on '{clicks[i]}'", e);
            }
        }
    }

    // The stage's array is taken once: a system added by a hook of this stage joins it next time.
    private void RunSystems(SystemStage stage, Action<EngineSystem> call, string hook)
    {
        var systems = _stageSystems[(int)stage];
        for (int i = 0; i < systems.Length; i++)
        {
            try
            {
                call(systems[i]);
            }
            catch (Exception e)
            {
                Log.Exception($"{systems[i].GetType().Name}.{hook}", e);
            }
        }
    }
}
