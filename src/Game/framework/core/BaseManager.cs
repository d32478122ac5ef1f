using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Base of every framework manager and of the root: the shared reference to the root, and a
/// destroy hook that stays silent while the application quits.
/// </summary>
public abstract class BaseManager : Behaviour
{
    private static ZPManager? ZPMANAGER;

    /// <summary>The framework root, set by the root's creation step; empty before it.</summary>
    public static ZPManager? zpManager
    {
        get => ZPMANAGER;
        set => ZPMANAGER = value;
    }

    /// <summary>True once the application has begun to quit.</summary>
    public bool isQuitting;

    /// <inheritdoc />
    protected override void OnQuit() => isQuitting = true;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (!isQuitting) OnDestroyNotQuitting();
    }

    /// <summary>Runs when this component is destroyed while the application keeps running; subclasses unregister here.</summary>
    public virtual void OnDestroyNotQuitting()
    {
    }

    /// <summary>The root, for managers that run only under it.</summary>
    protected static ZPManager Root =>
        ZPMANAGER ?? throw new InvalidOperationException("The framework root has not been created.");
}
