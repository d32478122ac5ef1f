using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The big praise word that pops over the arena after the player's kills ("PERFECT", "NICE" …):
/// it springs in from 1.3 × at a random tilt, settles at full size and shrinks away.
/// </summary>
public sealed class ShowMessages : ZPBehaviour
{
    private const float PopScale = 1.3f;
    private const float SettleSeconds = 0.8f;
    private const float HoldSeconds = 0.3f;
    private const float ShrinkSeconds = 0.2f;

    /// <summary>The word shown.</summary>
    public Text? tMessage;

    /// <summary>A dark copy of the word just behind it, which keeps it readable over light floors; it follows the word's every move.</summary>
    public Text? tShadow;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (tMessage is not null) tMessage.Node.LocalScale = Vector3.Zero;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (tShadow is null || tMessage is null) return;
        tShadow.Content = tMessage.Content;
        tShadow.Node.LocalScale = tMessage.Node.LocalScale;
        tShadow.Node.LocalRotation = tMessage.Node.LocalRotation;
    }

    /// <summary>Pops <paramref name="text"/>, cutting short the word shown before; the word is translated by key.</summary>
    public void ShowMessage(string text)
    {
        if (tMessage is not { } message) return;
        StopAllRoutines();
        var node = message.Node;
        node.TweenKill();
        node.LocalScale = new Vector3(PopScale);
        node.LocalEulerAngles = new Vector3(0f, 0f, World.Random.Range(-20, 20));
        message.Content = zpManager.i18nManager.GetString(text);
        node.TweenScale(1f, SettleSeconds).SetEase(Ease.OutElastic).OnComplete(() =>
        {
            node.TweenKill(complete: true);
            StopAllRoutines();
            node.TweenScale(0f, ShrinkSeconds).SetDelay(HoldSeconds);
        });
    }
}
