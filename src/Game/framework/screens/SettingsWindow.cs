using System.Reflection;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The framework's settings window: sound effect and music switches with their volumes, the
/// vibration switch, the language list, the data-privacy button and the version line, whose
/// double press opens the debug window. Created hidden by the settings manager; closing only
/// hides it. Every change takes effect and is stored the moment it is made.
/// </summary>
public class SettingsWindow : Behaviour
{
    /// <summary>Two presses of the version line closer than this, in real seconds, open the debug window.</summary>
    public const float DOUBLE_PRESS_TIME = 0.3f;

    /// <summary>The scaler's blend towards the reference height on a screen wider than high.</summary>
    public const float LANDSCAPE_MATCH = 0.69f;

    public Button? bClose;
    public Button? bCloseBlackBG;
    public Button? bDataPrivacy;
    public Button? bLang;
    public Button? bVersion;
    public SceneObject? buttonsParent;
    public SceneObject? panelBts;
    public SceneObject? soundEffectsParent;
    public SceneObject? soundMusicParent;
    public Toggle? bSoundEffect;
    public Toggle? bSoundMusic;
    public Toggle? bVibration;
    public Slider? sSoundEffect;
    public Slider? sSoundMusic;
    public Image? iLang;

    /// <summary>Shows the current language's own name beside <see cref="iLang"/>; optional.</summary>
    public Text? tLang;
    public SceneObject? langsContent;
    public List<LangSelector> langSelectors = new();
    public Text? tVersion;
    public SettingsDebugWindow? debugWindow;

    /// <summary>The framework root, taken when the window is created.</summary>
    public ZPManager? zpManager;

    // No earlier press: a single press, however early after start, never counts as the second.
    private float _versionLastClick = float.NegativeInfinity;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        zpManager = ZPManager.instance;
        Object.SetActive(false);
    }

    /// <summary>Builds the window once, right after the settings manager has created it.</summary>
    public virtual void Init()
    {
        zpManager ??= ZPManager.instance;
        if (zpManager is null) return;
        FitScaler();
        InitLanguages(zpManager.i18nManager);
        bClose?.OnClick.AddListener(Hide);
        bCloseBlackBG?.OnClick.AddListener(Hide);
        bDataPrivacy?.OnClick.AddListener(() => zpManager.adsManager.DisplayGDPR());
        InitVibration(zpManager);
        InitSound(zpManager);
        InitVersion(zpManager);
        panelBts?.SetActive(IsShown(bSoundEffect) || IsShown(bSoundMusic) || IsShown(bVibration) || IsShown(bLang));
        DeclareFocus();
        debugWindow?.Init();
    }

    /// <summary>Shows the window with its main buttons, the language list closed.</summary>
    public virtual void Show()
    {
        FitScaler();
        buttonsParent?.SetActive(true);
        langsContent?.SetActive(false);
        debugWindow?.Object.SetActive(false);
        Object.SetActive(true);
    }

    /// <summary>Hides the window.</summary>
    public virtual void Hide() => Object.SetActive(false);

    // The window may go full screen, or back, while the settings are open.
    /// <inheritdoc />
    protected override void OnUpdate() => FitScaler();

    /// <summary>The version line was pressed: a second press within <see cref="DOUBLE_PRESS_TIME"/> real seconds opens the debug window.</summary>
    public void OnVersionPressed()
    {
        float now = Time.UnscaledTime;
        if (now - _versionLastClick < DOUBLE_PRESS_TIME) debugWindow?.Object.SetActive(true);
        _versionLastClick = now;
    }

    /// <summary>The version line's text: the application and framework versions, and the player's A/B sample when there is one.</summary>
    public static string VersionText(string applicationVersion, string sample)
    {
        string text = "v" + applicationVersion + "  sdk" + ZPConfig.VERSION;
        return sample.Length > 0 ? text + " (" + sample + ")" : text;
    }

    /// <summary>The game's version, as built (without the source revision the build may append).</summary>
    public static string ApplicationVersion()
    {
        var assembly = typeof(SettingsWindow).Assembly;
        string? version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                          ?? assembly.GetName().Version?.ToString(3);
        if (string.IsNullOrEmpty(version)) return "0";
        int plus = version.IndexOf('+');
        return plus >= 0 ? version[..plus] : version;
    }

    private void FitScaler()
    {
        if (GetComponentInParent<Canvas>() is not { } scaler) return;
        float match = World.Screen.Width > World.Screen.Height ? LANDSCAPE_MATCH : 0f;
        if (scaler.MatchWidthOrHeight != match) scaler.MatchWidthOrHeight = match;
    }

    private void InitLanguages(I18nManager i18n)
    {
        var languages = i18n.GetLanguages();
        bool several = languages.Count > 1;
        bLang?.Object.SetActive(several);
        if (!several || langSelectors.Count == 0) return;
        ShowCurrentLanguage(i18n);
        bLang?.OnClick.AddListener(() =>
        {
            buttonsParent?.SetActive(false);
            langsContent?.SetActive(true);
        });
        var template = langSelectors[0];
        void Chosen()
        {
            ShowCurrentLanguage(i18n);
            buttonsParent?.SetActive(true);
            langsContent?.SetActive(false);
        }
        foreach (string code in languages)
        {
            var selector = code == I18nResourcesManager.BASE_LANGUAGE ? template : CopySelector(template, code);
            selector.Init(code, Chosen);
        }
    }

    // Keys reach the switches, the volumes, the language row or the open list's languages, the
    // privacy button and the close cross; Escape closes. Hidden rows are skipped by the navigation.
    private void DeclareFocus()
    {
        if (GetComponent<FocusScope>() is not { } scope) return;
        var order = new List<Selectable?> { bSoundEffect, sSoundEffect, bSoundMusic, sSoundMusic, bVibration, bLang };
        foreach (var selector in langSelectors) order.Add(selector.bLang);
        order.Add(bDataPrivacy);
        order.Add(bClose);
        scope.Declare(bSoundEffect, bClose, [.. order]);
    }

    private void ShowCurrentLanguage(I18nManager i18n)
    {
        if (iLang is not null) iLang.Sprite = i18n.GetCurrentSprite();
        if (tLang is not null) tLang.Content = i18n.GetString(LangSelector.NAME_KEY);
    }

    private LangSelector CopySelector(LangSelector template, string code)
    {
        var copy = World.Instantiate(template, langsContent ?? template.Object.Node.Parent?.Object);
        copy.Object.Name = "bLang" + code;
        langSelectors.Add(copy);
        return copy;
    }

    private void InitVibration(ZPManager root)
    {
        bool shown = root.zpConfig.Vibration;
        bVibration?.Object.SetActive(shown);
        if (!shown || bVibration is null) return;
        bVibration.IsOn = root.dataManager.GetVibration();
        bVibration.OnValueChanged.AddListener(on =>
        {
            root.dataManager.SetVibration(on);
            root.vibrationManager.LightImpact();
        });
    }

    private void InitSound(ZPManager root)
    {
        var sound = root.soundManager;
        bool effects = root.zpConfig.SoundEffect;
        soundEffectsParent?.SetActive(effects);
        if (effects)
            Couple(bSoundEffect, sSoundEffect, sound.AreEffectsEnabled(), sound.GetEffectsVolume(), sound.EnableEffects,
                sound.SetEffectsVolume);
        bool music = root.zpConfig.SoundMusic;
        soundMusicParent?.SetActive(music);
        if (music)
            Couple(bSoundMusic, sSoundMusic, sound.IsMusicEnabled(), sound.GetMusicVolume(), sound.EnableMusic, sound.SetMusicVolume);
    }

    // Switching a sound on gives it full volume, switching it off sets it to 0, and a slider at 0
    // is the sound switched off. A slider dragged up from 0 switches the sound on at the dragged
    // volume: the toggle's own jump to full volume is for presses of the toggle only.
    private static void Couple(Toggle? toggle, Slider? slider, bool enabled, float volume, Action<bool> enable, Action<float> setVolume)
    {
        if (toggle is not null) toggle.IsOn = enabled;
        if (slider is not null) slider.Value = volume * 10f;
        bool fromSlider = false;
        toggle?.OnValueChanged.AddListener(on =>
        {
            enable(on);
            if (slider is not null && !fromSlider) slider.Value = on ? 10f : 0f;
        });
        slider?.OnValueChanged.AddListener(x =>
        {
            fromSlider = true;
            try
            {
                if (toggle is not null) toggle.IsOn = x != 0f;
            }
            finally
            {
                fromSlider = false;
            }
            setVolume(x / 10f);
        });
    }

    private void InitVersion(ZPManager root)
    {
        if (tVersion is not null)
        {
            string sample = root.abTestingManager.GetPlayerSample();
            tVersion.Content = VersionText(ApplicationVersion(), sample);
        }
        bVersion?.OnClick.AddListener(OnVersionPressed);
    }

    // A control counts as shown when neither it nor a row holding it inside the card is hidden.
    private bool IsShown(Behaviour? control)
    {
        for (var node = control?.Object.Node; node is not null && node.Object != panelBts; node = node.Parent)
            if (!node.Object.ActiveSelf) return false;
        return control is not null;
    }
}
