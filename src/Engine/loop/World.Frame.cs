/*
 * Advances a world by one frame and fixes the order in which systems, behaviours, timers and
 * destruction take their turns. RunFrame first begins the clock's frame, then lets input and
 * requested clicks act before the behaviour stages, so those stages see their effects. Exceptions
 * from system hooks and click handlers are caught and logged per call, so one failure does not
 * cost the others their turn. Destruction, scene loads and input clearing come last, once the
 * hooks have finished with the frame's state.
 */
namespace ArenaBrawl.Engine;

public sealed partial class World
{
    private static readonly Action<Behaviour> CallUpdate = static b => b.OnUpdate();
    private static readonly Action<Behaviour> CallFixedStep = static b => b.OnFixedStep();
    private static readonly Action<Behaviour> CallLateUpdate = static b => b.OnLateUpdate();

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaSeconds"/> real seconds, in the engine's order:
    /// input, first-frame steps, fixed physics steps (hooks, world step, notifications), per-frame
    /// hooks, timed calls and routines and tweens, animation, after-per-frame hooks, end-of-frame
    /// destruction and scene loads. Drawing is the host's, after this returns.
    /// </summary>
    public void RunFrame(float realDeltaSeconds)
    {
        // Only Dispose stops frames here; after Quit alone the stages still run.
        if (_disposed) return;
        Time.BeginFrame(realDeltaSeconds);

        for (int i = 0; i < _systems.Count; i++) SafeSystem(_systems[i], static s => s.OnInput(), "OnInput");
        DeliverRequestedClicks();

        Lifecycle.RunStarts();

        // With 0 steps the whole fixed stage is skipped, while the per-frame hooks below still run
        // once.
        int steps = Time.TakeFixedSteps();
        for (int s = 0; s < steps; s++)
        {
            Time.InFixedStep = true;
            Time.AdvanceFixedTime();
            Lifecycle.FixedSteps.Run(CallFixedStep, Log, nameof(Behaviour.OnFixedStep));
            float dt = Time.FixedDeltaTime;
            for (int i = 0; i < _systems.Count; i++)
            {
                // The call needs dt, which a static lambda for SafeSystem could not capture, so
                // the try block is written out here.
                var sys = _systems[i];
                try
                {
                    sys.OnFixedStep(dt);
                }
                catch (Exception e)
                {
                    Log.Exception($"{sys.GetType().Name}.OnFixedStep", e);
                }
            }
            // A second loop, so that every system has advanced before any of them delivers
            // notifications.
            for (int i = 0; i < _systems.Count; i++) SafeSystem(_systems[i], static x => x.OnAfterFixedStep(), "OnAfterFixedStep");
            Time.InFixedStep = false;
        }

        Lifecycle.Updates.Run(CallUpdate, Log, nameof(Behaviour.OnUpdate));

        Invokes.Tick();
        Routines.Tick();
        MainThread.Drain(Log);
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);

        float frameDt = Time.DeltaTime;
        for (int i = 0; i < _systems.Count; i++)
        {
            var sys = _systems[i];
            try
            {
                sys.OnAnimate(frameDt);
            }
            catch (Exception e)
            {
                Log.Exception($"{sys.GetType().Name}.OnAnimate", e);
            }
        }

        Lifecycle.LateUpdates.Run(CallLateUpdate, Log, nameof(Behaviour.OnLateUpdate));
        for (int i = 0; i < _systems.Count; i++) SafeSystem(_systems[i], static s => s.OnLateFrame(), "OnLateFrame");

        // Must precede the next call: targets now due move into the end-of-frame list and are
        // destroyed in this same frame.
        RunDelayedDestroys();
        RunEndOfFrameDestroys();
        Scenes.RunPendingLoad();
        // Clearing last keeps presses, typed text and clicks readable through every stage above.
        Input.EndFrame();
    }

    private void DeliverRequestedClicks()
    {
        var clicks = Input.ClickRequests;
        // The list is live and Count is read each turn, so a click requested by a handler is
        // delivered in this same pass.
        for (int i = 0; i < clicks.Count; i++)
        {
            // Only the first active match is tried; if it has no handler, a later object of the
            // same name is not considered.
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

    private void SafeSystem(EngineSystem system, Action<EngineSystem> call, string hook)
    {
        try
        {
            call(system);
        }
        catch (Exception e)
        {
            Log.Exception($"{system.GetType().Name}.{hook}", e);
        }
    }
}
