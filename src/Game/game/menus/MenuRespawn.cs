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

    private float _time = Countdown;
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
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _time -= Time.DeltaTime;
        if (tTime is not null) tTime.Content = NumberText.Of((int)MathF.Ceiling(_time));
        if (_time > 0f) return;
        tTime?.Object.SetActive(false);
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
