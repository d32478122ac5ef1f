using System.Globalization;

namespace ArenaBrawl;

/// <summary>
/// The framework's persisted data: launch and game counters, sound and haptics switches, the
/// language, the A/B sample, unreported ad revenue, and the attribution milestones, each sent at
/// most once per install. Holds nothing but the milestone lists; every value lives in the store.
/// </summary>
public sealed class ZPDataManager : BaseManager
{
    public static readonly string PLAYER_LAUNCH_COUNT = "ZP_PLAYER_LAUNCH_COUNT";
    public static readonly string PLAYER_GAME_COUNT = "ZP_PLAYER_GAME_COUNT";
    public static readonly string ADVERTISING_ID = "ADVERTISING_ID";
    public static readonly string VIBRATION = "VIBRATION";
    public static readonly string SOUNDEFFECT = "SOUNDEFFECT";
    public static readonly string SOUNDEFFECT_VOLUME = "SOUNDEFFECT_VOLUME";
    public static readonly string SOUNDMUSIC = "SOUNDMUSIC";
    public static readonly string SOUNDMUSIC_VOLUME = "SOUNDMUSIC_VOLUME";
    public static readonly string AB_PLAYER_SAMPLE = "ZP_PLAYER_SAMPLE";
    public static readonly string CAIRN_REVENUE = "CAIRN_REVENUE";
    public static readonly string LANGUAGE = "LANGUAGE";
    public static readonly string INTERSTITIALS_NB = "INTERSTITIALS_NB";
    public static readonly string REWARDEDS_NB = "REWARDEDS_NB";
    public static readonly string TIMESTAMP = "TIMESTAMP";
    public static readonly string DEBUG_OPENED = "DEBUG_OPENED";
    public static readonly string MMP_EVENT = "MMP_EVENT_";
    public static readonly string ADS_DISABLED = "ADS_DISABLED";

    public static readonly bool DEFAULT_VIBRATION = true;
    public static readonly bool DEFAULT_SOUNDEFFECT = true;
    public static readonly bool DEFAULT_SOUNDMUSIC = true;

    private readonly int[] _interstitialsWatchedMilestones = [10, 15, 20];
    private readonly int[] _rewardedsWatchedMilestones = [2, 5, 7];
    private readonly int[] _levelsReachedMilestones = [3, 5, 7, 10, 15, 20, 25, 30, 40, 50, 100, 150, 200, 250, 300, 400, 500];

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Root.dataManager = this;
        if (!ADataManager.HasKey(TIMESTAMP)) ADataManager.SetInt(TIMESTAMP, GetTimestamp());
    }

    /// <summary>Current Unix time in whole seconds.</summary>
    // The calendar time of the install is a fact about the world outside the game, so it comes
    // from the system clock, not from the world's (virtual) game clock.
    public int GetTimestamp() => (int)(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000);

    /// <summary>Seconds since the first run of the install.</summary>
    public int GetDiffTimestamp() => GetTimestamp() - ADataManager.GetInt(TIMESTAMP);

    public void SetPlayerLaunchCount(int count) => ADataManager.SetInt(PLAYER_LAUNCH_COUNT, count);

    public void IncrementPlayerLaunchCount() => SetPlayerLaunchCount(ADataManager.Increment(GetPlayerLaunchCount()));

    public int GetPlayerLaunchCount() => ADataManager.GetInt(PLAYER_LAUNCH_COUNT);

    public void SetPlayerGameCount(int count) => ADataManager.SetInt(PLAYER_GAME_COUNT, count);

    public void IncrementPlayerGameCount() => SetPlayerGameCount(ADataManager.Increment(GetPlayerGameCount()));

    public int GetPlayerGameCount() => ADataManager.GetInt(PLAYER_GAME_COUNT);

    public string GetAdvertisingId() => ADataManager.GetString(ADVERTISING_ID);

    public void SetAdvertisingId(string id) => ADataManager.SetString(ADVERTISING_ID, id);

    public bool GetVibration() => ADataManager.GetBool(VIBRATION, DEFAULT_VIBRATION);

    public void SetVibration(bool enable) => ADataManager.SetBool(VIBRATION, enable);

    /// <summary>True only when the effects switch is on and the effects volume is not 0.</summary>
    public bool GetSoundEffect() => ADataManager.GetBool(SOUNDEFFECT, DEFAULT_SOUNDEFFECT) && GetSoundEffectVolume() != 0f;

    public void SetSoundEffect(bool enable) => ADataManager.SetBool(SOUNDEFFECT, enable);

    public void ToggleSoundEffect() => SetSoundEffect(!GetSoundEffect());

    public void SetSoundEffectVolume(float volume) => ADataManager.SetFloat(SOUNDEFFECT_VOLUME, volume);

    public float GetSoundEffectVolume() => ADataManager.GetFloat(SOUNDEFFECT_VOLUME, 1f);

    /// <summary>The music switch alone; the music volume is not consulted.</summary>
    public bool GetSoundMusic() => ADataManager.GetBool(SOUNDMUSIC, DEFAULT_SOUNDMUSIC);

    public void SetSoundMusic(bool enable) => ADataManager.SetBool(SOUNDMUSIC, enable);

    public void ToggleSoundMusic() => SetSoundMusic(!GetSoundMusic());

    public void SetSoundMusicVolume(float volume) => ADataManager.SetFloat(SOUNDMUSIC_VOLUME, volume);

    public float GetSoundMusicVolume() => ADataManager.GetFloat(SOUNDMUSIC_VOLUME, 1f);

    public void SetPlayerSample(string sample) => ADataManager.SetString(AB_PLAYER_SAMPLE, sample);

    public string GetPlayerSample() => ADataManager.GetString(AB_PLAYER_SAMPLE);

    public bool HasPlayerSample() => ADataManager.HasKey(AB_PLAYER_SAMPLE);

    public void DeletePlayerSample() => ADataManager.DeleteKey(AB_PLAYER_SAMPLE);

    /// <summary>The unreported revenue per bucket; empty when nothing (or a JSON null) is stored.</summary>
    public Dictionary<string, double> GetCairnRevenue() =>
        ADataManager.GetObject<Dictionary<string, double>>(CAIRN_REVENUE) ?? new Dictionary<string, double>();

    public void SetCairnRevenue(Dictionary<string, double> revenue) => ADataManager.SetObject(CAIRN_REVENUE, revenue);

    public void SetLanguage(string lang) => ADataManager.SetString(LANGUAGE, lang);

    public string GetLanguage() => ADataManager.GetString(LANGUAGE, "EN");

    public bool HasLanguage() => ADataManager.HasKey(LANGUAGE);

    public int GetInterstitialsNb() => ADataManager.GetInt(INTERSTITIALS_NB);

    public void IncrementInterstitialsNb()
    {
        int value = ADataManager.Increment(GetInterstitialsNb());
        ADataManager.SetInt(INTERSTITIALS_NB, value);
        CheckMmpEvent(value, _interstitialsWatchedMilestones, "_interstitials_watched");
    }

    public int GetRewardedsNb() => ADataManager.GetInt(REWARDEDS_NB);

    public void IncrementRewardedsNb()
    {
        int value = ADataManager.Increment(GetRewardedsNb());
        ADataManager.SetInt(REWARDEDS_NB, value);
        CheckMmpEvent(value, _rewardedsWatchedMilestones, "_rewardeds_watched");
    }

    /// <summary>A game at <paramref name="level"/> ended: the level milestone on a win, then "zp_level_finished" either way.</summary>
    public void IncrementLevelPlayed(int level, bool win)
    {
        if (win) CheckMmpEvent(level, _levelsReachedMilestones, "_level_reached");
        AnalyticsSdk.LogEvent("zp_level_finished");
    }

    public bool IsMmpEventSent(string name) => ADataManager.GetBool(MMP_EVENT + name);

    public void SetMmpEventSent(string name, bool value = true) => ADataManager.SetBool(MMP_EVENT + name, value);

    /// <summary>The setting that switches ads off (read when the ads start, so it takes effect at the next launch).</summary>
    public bool GetAdsDisabled() => ADataManager.GetBool(ADS_DISABLED);

    public void SetAdsDisabled(bool disabled) => ADataManager.SetBool(ADS_DISABLED, disabled);

    public bool GetDebugWindowOpened() => ADataManager.GetBool(DEBUG_OPENED);

    public void SetDebugWindowOpened(bool value = true) => ADataManager.SetBool(DEBUG_OPENED, value);

    private void CheckMmpEvent(int value, int[] milestones, string endString)
    {
        string name = value.ToString(CultureInfo.InvariantCulture) + endString;
        foreach (int milestone in milestones)
        {
            if (value != milestone || IsMmpEventSent(name)) continue;
            Root.mmpManager.SendEvent(name);
            SetMmpEventSent(name);
            AnalyticsSdk.LogEvent("zp_" + name);
            return;
        }
    }
}
