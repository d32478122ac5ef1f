using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>Turns the skin screen's preview fighter slowly about its own vertical axis, in real time so a frozen game does not stop it.</summary>
internal sealed class SkinStageSpin : Behaviour
{
    private const float DegreesPerSecond = 30f;

    /// <inheritdoc />
    protected override void OnUpdate() =>
        Node.LocalRotation *= MathUtil.Euler(0f, DegreesPerSecond * Time.UnscaledDeltaTime, 0f);
}
