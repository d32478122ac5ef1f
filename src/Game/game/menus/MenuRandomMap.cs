using System.Collections;
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The draw of the next arena on the result screen: the arena icons flicker past like a slot
/// machine, land on the drawn one, which pulses, and then the buttons come in.
/// </summary>
public sealed class MenuRandomMap : AMenu
{
    private const int Spins = 40;
    private const float SpinSeconds = 0.05f;
    private const float PulseScale = 1.3f;
    private const float PulseSeconds = 0.5f;

    /// <summary>One icon per regular arena, in catalogue order.</summary>
    public Sprite?[] iconMaps = [];

    /// <summary>One icon per event arena, in catalogue order.</summary>
    public Sprite?[] iconMapsEvent = [];

    /// <summary>The icon shown; its grandparent is the frame that pulses.</summary>
    public Image? iMap;

    /// <summary>The caption: "NEXT ARENA", or "EVENT" for an event arena, translated by key.</summary>
    public I18nElement? tCaption;

    /// <summary>The result screen whose buttons come in after the draw.</summary>
    public MenuWin? menuWin;

    private Task? _warming;

    /// <summary>
    /// Rasterises the icons not drawn yet on a worker thread. An icon is otherwise rasterised when
    /// first shown, which can take a tenth of a second, and the draw flicks through many in two
    /// seconds; called when the result screen opens, the draw runs smoothly. Sprites are immutable
    /// and rasterise safely from any thread; nothing of the game's state is touched.
    /// </summary>
    public void WarmIcons()
    {
        if (_warming is { IsCompleted: false }) return;
        var pending = iconMaps.Concat(iconMapsEvent).OfType<Sprite>().Where(i => !i.IsRasterized).ToArray();
        if (pending.Length == 0) return;
        _warming = Task.Run(() =>
        {
            foreach (var icon in pending) icon.GetPixels();
        });
    }

    /// <summary>Shows the draw and spins it to the arena <paramref name="pair"/> names.</summary>
    public void Display((int index, bool isEvent) pair)
    {
        base.Display();
        tCaption?.SetKey(pair.isEvent ? "EVENT" : "NEXT ARENA");
        StartRoutine(Spin(pair));
    }

    private IEnumerator Spin((int index, bool isEvent) pair)
    {
        var icons = pair.isEvent ? iconMapsEvent : iconMaps;
        if (icons.Length > 0)
        {
            for (int i = 0; i < Spins; i++)
            {
                Show(icons[World.Random.Range(0, icons.Length)]);
                yield return new WaitSeconds(SpinSeconds);
            }
            if ((uint)pair.index < (uint)icons.Length) Show(icons[pair.index]);
            else World.Log.Error($"[MenuRandomMap] No icon for {(pair.isEvent ? "event" : "regular")} arena {pair.index}: {icons.Length} icons.");
        }
        if (iMap?.Node.Parent?.Parent is { } frame)
            frame.TweenScale(PulseScale, PulseSeconds).SetLoops(2, LoopType.Yoyo);
        menuWin?.SetButtonsSize(false, 1f, 0.5f, 1f);
    }

    private void Show(Sprite? icon)
    {
        if (iMap is not null) iMap.Sprite = icon;
    }
}
