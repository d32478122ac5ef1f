using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>Turns its object about the vertical axis at <see cref="speed"/> degrees per second, from the start of play until the arena goes.</summary>
public sealed class RotatingMovement : ZPBehaviour
{
    /// <summary>Scene data: turning rate, degrees per second.</summary>
    public float speed = 2f;

    /// <summary>The per-frame action: none until play starts.</summary>
    public Action? state;

    private bool _subscribed;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (GAME is not { } g) return;
        g.onStateChanged += onStartGame;
        _subscribed = true;
    }

    /// <inheritdoc />
    protected override void OnDestroyNotQuitting()
    {
        base.OnDestroyNotQuitting();
        if (_subscribed && GAME is { } g) g.onStateChanged -= onStartGame;
        state = null;
    }

    /// <summary>Starts turning when the match enters Playing.</summary>
    public void onStartGame(Game.States s)
    {
        if (s == Game.States.Playing) state = rotating;
    }

    /// <inheritdoc />
    protected override void OnUpdate() => state?.Invoke();

    /// <summary>One frame's turn.</summary>
    public void rotating()
    {
        var e = Node.EulerAngles;
        e.Y = Wrap(e.Y + Time.DeltaTime * speed);
        Node.Rotation = MathUtil.Euler(Wrap(e.X), e.Y, Wrap(e.Z));
    }

    private static float Wrap(float degrees) => (degrees % 360f + 360f) % 360f;
}
