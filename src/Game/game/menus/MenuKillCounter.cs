using System.Globalization;
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The kill-goal screen: two gauges of the player's kills towards <see cref="Player.KILLS_NEEDED"/>
/// (the old count, and the new one filling up to it) and how many kills are still needed. The
/// gauges pop in to 33 times their built size, so their layout builds them at a 33rd. No flow of
/// the game opens it: nothing counts kills towards the goal, and reaching it gives nothing.
/// </summary>
public sealed class MenuKillCounter : AMenu
{
    /// <summary>The scale the gauges pop in to.</summary>
    public const float GAUGE_SCALE = 33f;

    /// <summary>The kills before this match.</summary>
    public Slider? oldSlider;

    /// <summary>The kills now, filling up.</summary>
    public Slider? newSlider;

    /// <summary>"n kills left...", or nothing once the goal is reached.</summary>
    public Text? description;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var slider in (ReadOnlySpan<Slider?>)[oldSlider, newSlider])
            if (slider is not null) slider.MaxValue = Player.KILLS_NEEDED;
    }

    /// <summary>Pops both gauges in, fills the new one to the player's kills, and says what is left; a reached goal starts again from 0.</summary>
    public void SetMenu(bool won)
    {
        foreach (var slider in (ReadOnlySpan<Slider?>)[oldSlider, newSlider])
        {
            if (slider is null) continue;
            slider.Node.LocalScale = Vector3.Zero;
            slider.Node.TweenScale(GAUGE_SCALE, 0.5f).SetEase(Ease.OutBounce).SetDelay(2.5f);
        }
        newSlider?.TweenValue(player.kills, 1f).SetEase(Ease.OutCubic).SetDelay(3.2f);
        if (won)
        {
            if (description is not null) description.Content = "";
            player.kills = 0;
            return;
        }
        if (description is not null)
            description.Content = (Player.KILLS_NEEDED - player.kills).ToString(CultureInfo.InvariantCulture) + " "
                + zpManager.i18nManager.GetString("kills left...");
    }

    /// <summary>Sets both gauges to the player's kills.</summary>
    public void Reset()
    {
        if (oldSlider is not null) oldSlider.Value = player.kills;
        if (newSlider is not null) newSlider.Value = player.kills;
    }
}
