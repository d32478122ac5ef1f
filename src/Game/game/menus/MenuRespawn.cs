using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The DEATHMATCH respawn screen: a 3-2-1 countdown, then the respawn button, which (after an
/// interstitial) brings the player's fighter back.
/// </summary>
public sealed partial class MenuRespawn : AMenu
{
    private const float Countdown = 3f;

    /// <summary>The countdown number.</summary>
    public Text? tTime;

    /// <summary>The respawn button, usable once the countdown has passed.</summary>
    public Button? bRespawn;

    /// <summary>The rim round the countdown: full at 3, empty at 0.</summary>
    public Image? iSweep;

    /// <summary>Shown in place of the number once the respawn button is usable.</summary>
    public Text? tReady;

    private float _time = Countdown;
    private int _shown = int.MinValue;
    private bool _bound;

    /// <inheritdoc />
    protected override void OnStart() => Bind();

    /// <summary>Shows the screen and starts the countdown at 3.</summary>
    public override void Display()
    {
        Bind();
        base.Display();
        if (bRespawn is not null) bRespawn.Interactable = false;
        _time = Countdown;
        if (tTime is not null)
        {
            tTime.Object.SetActive(true);
            tTime.Content = "3";
            _shown = (int)Countdown;
        }
        if (iSweep is not null) iSweep.FillAmount = 1f;
        tReady?.Object.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _time -= Time.DeltaTime;
        // The count goes on below zero, hidden, until the player respawns: the text is written only
        // when its number changes, so a screen left open does not make a new text every frame.
        int count = (int)MathF.Ceiling(_time);
        if (tTime is not null && count != _shown)
        {
            tTime.Content = NumberText.Of(count);
            _shown = count;
        }
        if (iSweep is not null) iSweep.FillAmount = Math.Clamp(_time / Countdown, 0f, 1f);
        if (_time > 0f) return;
        tTime?.Object.SetActive(false);
        tReady?.Object.SetActive(true);
        if (bRespawn is not null) bRespawn.Interactable = true;
    }

    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        bRespawn?.OnClick.AddListener(() => zpManager.adsManager.ShowInterstitial(() =>
        {
            Hide();
            RespawnPlayer();
        }));
    }
}
