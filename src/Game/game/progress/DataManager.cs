using System.Globalization;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The game's persisted progress: level, names, colour and hat, statistics, unlocks and the rating
/// popup flags. Keeps no copy of any value; every read and write goes through the framework store.
/// Also holds the forbidden words a player name must not contain.
/// </summary>
public sealed class DataManager : ZPBehaviour
{
    public static readonly string LEVEL = "LEVEL";
    public static readonly string USERNAME = "USERNAME";
    public static readonly string PSEUDO = "PSEUDO";
    public static readonly string PLAYER_COLOR = "PLAYER_COLOR";
    public static readonly string PLAYER_HAT = "PLAYER_HAT";
    public static readonly string NUMCHARACTER = "NUMCHARACTER";
    public static readonly string WEAPON = "WEAPON";
    public static readonly string RATE_POPUP_SEEN = "RATE_POPUP_SEEN";
    public static readonly string RATE_POPUP_DONE = "RATE_POPUP_DONE";
    public static readonly string STATS_ = "STATS_";
    public static readonly string UNLOCK_SPELL = "UNLOCK_SPELL";
    public static readonly string UNLOCK_SKIN = "UNLOCK_SKIN";
    public static readonly string GAME_MODE = "GAME_MODE";
    public static readonly string START_WEAPON = "START_WEAPON";

    public static readonly int DEFAULT_LEVEL = 1;

    private const int RegularMapDraw = 18;
    private const int EventMapDraw = 6;
    private const string ProfanitySeparator = ", ";

    /// <summary>The forbidden words, separated by ", "; assigned in the scene. None counts as an empty list.</summary>
    public TextAsset? profanitySheet;

    /// <summary>The forbidden words, built from the sheet at creation.</summary>
    public List<string> profanityList = new();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        ProcessProfanityList();
    }

    public int GetLevel() => ADataManager.GetInt(LEVEL, DEFAULT_LEVEL);

    /// <summary>The mode chosen on the home screen; ROYAL until one is chosen, or when the stored one is unknown.</summary>
    public Game.GameMode GetGameMode() =>
        ADataManager.GetInt(GAME_MODE) == (int)Game.GameMode.DEATHMATCH ? Game.GameMode.DEATHMATCH : Game.GameMode.ROYAL;

    /// <summary>Stores the mode chosen on the home screen.</summary>
    public void SetGameMode(Game.GameMode mode) => ADataManager.SetInt(GAME_MODE, (int)mode);

    /// <summary>The internal name of the chosen start weapon, "" before any choice.</summary>
    public string GetStartWeapon() => ADataManager.GetString(START_WEAPON);

    /// <summary>Stores the chosen start weapon by its internal name, which stays valid when the catalogue's order changes.</summary>
    public void SetStartWeapon(string weaponName) => ADataManager.SetString(START_WEAPON, weaponName);

    /// <summary>Stores level + 1, redraws the next map index and returns the new level.</summary>
    public int NextLevel()
    {
        int level = ADataManager.Increment(GetLevel());
        ADataManager.SetInt(LEVEL, level);
        RedrawMap();
        return level;
    }

    /// <summary>Stores level − 1 (never below 1), redraws the next map index and returns the new level.</summary>
    public int PrevLevel()
    {
        int level = Math.Max(GetLevel(), 2) - 1;
        ADataManager.SetInt(LEVEL, level);
        RedrawMap();
        return level;
    }

    /// <summary>The stored player name, cleaned and clipped as a typed one is; "You" when none is left.</summary>
    public string GetUsername() => StoredName(USERNAME, "You");

    public void SetUssername(string name) => ADataManager.SetString(USERNAME, name);

    /// <summary>The stored nickname, cleaned and clipped as a typed name is; "Player" when none is left.</summary>
    public string GetPseudo() => StoredName(PSEUDO, "Player");

    public void SetPseudo(string pseudo) => ADataManager.SetString(PSEUDO, pseudo);

    public int GetPlayerColor() => ADataManager.GetInt(PLAYER_COLOR);

    public void SetPlayercolor(int color) => ADataManager.SetInt(PLAYER_COLOR, color);

    public int GetPlayerHat() => ADataManager.GetInt(PLAYER_HAT);

    public void SetPlayerHat(int hat) => ADataManager.SetInt(PLAYER_HAT, hat);

    /// <summary>Adds one to the counter "STATS_" + stat + weapon.</summary>
    public void SetStats(string stat, string weapon) => ADataManager.SetInt(STATS_ + stat + weapon, ADataManager.Increment(GetStats(stat, weapon)));

    public int GetStats(string stat, string weapon) => ADataManager.GetInt(STATS_ + stat + weapon);

    public void UnlockSpell(string weapon) => ADataManager.SetBool(UNLOCK_SPELL + weapon, true);

    public bool IsSpellUnlocked(string weapon) => ADataManager.GetBool(UNLOCK_SPELL + weapon);

    public void UnlockSkin(int hat) => ADataManager.SetBool(UNLOCK_SKIN + Decimal(hat), true);

    public bool IsSkinUnlocked(int hat) => ADataManager.GetBool(UNLOCK_SKIN + Decimal(hat));

    public void SetRatePopupSeen() => ADataManager.SetBool(RATE_POPUP_SEEN, true);

    public bool GetRatePopupSeen() => ADataManager.GetBool(RATE_POPUP_SEEN);

    public void SetRatePopupDone() => ADataManager.SetBool(RATE_POPUP_DONE, true);

    public bool GetRatePopupDone() => ADataManager.GetBool(RATE_POPUP_DONE);

    public int GetNumCharacter() => ADataManager.GetInt(NUMCHARACTER, -1);

    public void SetNumCharacter(int n) => ADataManager.SetInt(NUMCHARACTER, n);

    public void UnlockNumCharacter(int n) => ADataManager.SetInt(NUMCHARACTER + Decimal(n), 1);

    /// <summary>Marks character 0 unlocked, then answers whether character <paramref name="n"/> is.</summary>
    public bool IsUnlockNumCharacter(int n)
    {
        UnlockNumCharacter(0);
        return ADataManager.GetInt(NUMCHARACTER + Decimal(n)) == 1;
    }

    public string GetWeaponUnlock() => ADataManager.GetString(WEAPON, "Default");

    public void SetWeapon(string name) => ADataManager.SetString(WEAPON, name);

    public void UnlockWeapon(string name) => ADataManager.SetInt(WEAPON + name, 1);

    /// <summary>Marks "Default" unlocked, then answers whether the weapon <paramref name="name"/> is.</summary>
    public bool IsUnlockWeapon(string name)
    {
        UnlockWeapon("Default");
        return ADataManager.GetInt(WEAPON + name) == 1;
    }

    /// <summary>
    /// Rebuilds the forbidden-word list from the sheet: the pieces between ", ", without the blanks
    /// and line breaks around them. Empty pieces are dropped, since an empty word occurs in every
    /// name and would refuse them all.
    /// </summary>
    public void ProcessProfanityList()
    {
        profanityList = profanitySheet is null
            ? new List<string>()
            : new List<string>(profanitySheet.text.Split(ProfanitySeparator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>True when the name <paramref name="word"/> holds none of the forbidden words, as a word of its own (see <see cref="NameCheck"/>).</summary>
    public bool CheckProfanity(string word) => NameCheck.IsClean(word, profanityList);

    private void RedrawMap()
    {
        var g = GAME;
        if (g is null) return;
        g.mapRnd = World.Random.Range(0, g.isEvent ? EventMapDraw : RegularMapDraw);
    }

    // Another writer or an old build may have stored a line break, an escape code or a whole page.
    private static string StoredName(string key, string defaultName)
    {
        string name = TypedText.Clip(TypedText.Clean(ADataManager.GetString(key, defaultName)), MenuSkins.USERNAME_MAX_LENGTH);
        return name.Length > 0 ? name : defaultName;
    }

    private static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
