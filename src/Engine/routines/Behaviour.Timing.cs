using System.Collections;

namespace ArenaBrawl.Engine;

public abstract partial class Behaviour
{
    // The methods this behaviour has invoked by name, bound once; owned by the world's invoke scheduler.
    internal Dictionary<string, Action>? InvokeTargets;

    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> of this behaviour after
    /// <paramref name="delay"/> seconds of game time (never inside this call). A destroyed behaviour
    /// schedules nothing.
    /// </summary>
    public void Invoke(string methodName, float delay) => World.Invokes.Schedule(this, methodName, delay, 0f);

    /// <summary>
    /// Calls <paramref name="methodName"/> after <paramref name="delay"/> game seconds, then every
    /// <paramref name="repeatRate"/> game seconds until cancelled. A rate of 0 or less calls once.
    /// </summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        World.Invokes.Schedule(this, methodName, delay, repeatRate);

    /// <summary>Cancels this behaviour's pending calls of <paramref name="methodName"/>.</summary>
    public void CancelInvoke(string methodName) => World.Invokes.Cancel(this, methodName);

    /// <summary>Cancels every pending call of this behaviour.</summary>
    public void CancelInvoke() => World.Invokes.Cancel(this, null);

    /// <summary>True while a call of <paramref name="methodName"/> is pending.</summary>
    public bool IsInvoking(string methodName) => World.Invokes.IsInvoking(this, methodName);

    /// <summary>True while any call of this behaviour is pending.</summary>
    public bool IsInvoking() => World.Invokes.IsInvoking(this, null);

    /// <summary>
    /// Starts a routine: it runs at once up to its first yield. Yield null for the next frame, a
    /// <see cref="WaitSeconds"/> or <see cref="WaitRealSeconds"/>, a <see cref="WaitUntil"/>, or
    /// another routine or enumerator to wait for it. On an inactive or destroyed object nothing runs.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        if (Destroyed || !Object.ActiveInHierarchy)
        {
            World.Log.Warning($"Routine not started: '{Object.Name}' is inactive or destroyed.");
            var never = new Routine(this, routine);
            never.Stop();
            return never;
        }
        return World.Routines.Start(this, routine);
    }

    /// <summary>
    /// Calls <paramref name="call"/> once after <paramref name="delay"/> seconds (real seconds with
    /// <paramref name="realTime"/>, game seconds otherwise), in the order and on the frame a routine
    /// started now that yields such a wait and then calls would; never inside this call. It belongs
    /// to this behaviour's routines and is stopped with them. It gives no handle, and once warm it
    /// allocates nothing: pass a delegate kept from one call to the next.
    /// </summary>
    public void CallLater(Action call, float delay, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (Destroyed || !Object.ActiveInHierarchy)
        {
            World.Log.Warning($"Routine not started: '{Object.Name}' is inactive or destroyed.");
            return;
        }
        World.Routines.StartCall(this, call, delay, realTime);
    }

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);
}
