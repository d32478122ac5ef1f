using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// One hat button of the skin screen. A hat is free, or unlocks through its quest: a number of
/// kills (overall, or with the weapon named <see cref="weaponQuest"/>) or a number of first places;
/// the 40-first-places hat also unlocks by completing the rating popup. Locked hats show a lock and
/// their progress; a click on one shows its quest instead of equipping it. Locks refresh on every
/// entry into Home, and a met quest is then persisted as an unlock.
/// </summary>
public sealed class BSkinHat : ZPBehaviour
{
    /// <summary>The first-places target that the completed rating popup also meets.</summary>
    public const int RATE_POPUP_QUEST_COUNT = 40;

    /// <summary>Scene setting: what the quest counts.</summary>
    public QuestType quest = QuestType.KILL;

    /// <summary>Scene setting: the quest's target.</summary>
    public int questCount;

    /// <summary>Scene setting: for kill quests, the weapon name whose kills count; empty counts every kill.</summary>
    public string weaponQuest = "";

    /// <summary>Scene setting: the hat is free.</summary>
    public bool isUnlock;

    /// <summary>The equipped mark.</summary>
    public Image? iEquip;

    /// <summary>The hat's icon.</summary>
    public Image? iHat;

    /// <summary>The lock, shown while the hat is locked.</summary>
    public Image? iLock;

    /// <summary>The quest's progress, a filled image shown while the hat is locked.</summary>
    public Image? iUpgradeState;

    /// <summary>The button.</summary>
    public Button? bSkinHat;

    /// <summary>The hat index; −1 until <see cref="Init"/>.</summary>
    public int id = -1;

    private MenuSkins? _menu;
    private bool _subscribed;

    /// <summary>Binds the button to hat <paramref name="id"/>: its icon, its lock, the refresh on every entry into Home, and the click.</summary>
    public void Init(int id)
    {
        this.id = id;
        var icons = resourcesManager.hatIcons;
        if (iHat is not null && (uint)id < (uint)icons.Length) iHat.Sprite = icons[id];
        UpdateLockers();
        if (!_subscribed)
        {
            game.onStateChanged += OnStateChanged;
            _subscribed = true;
        }
        _menu = GetComponentInParent<MenuSkins>();
        if (bSkinHat is not null)
        {
            bSkinHat.OnClick.RemoveListener(OnClick);
            bSkinHat.OnClick.AddListener(OnClick);
        }
    }

    /// <summary>True when the hat counts as unlocked: persisted, or its quest met (for the 40-first-places hat, also the completed rating popup).</summary>
    public bool getCurrentLock()
    {
        if (dataManager.IsSkinUnlocked(id)) return true;
        if (quest == QuestType.KILL) return CurrentCount() >= questCount;
        return (questCount == RATE_POPUP_QUEST_COUNT && dataManager.GetRatePopupDone()) || CurrentCount() >= questCount;
    }

    /// <summary>The quest's counter over its target (above 1 once met; 1 for a quest with no target).</summary>
    public float GetPercentReady() => questCount > 0 ? (float)CurrentCount() / questCount : 1f;

    /// <summary>Hides the lock and persists the unlock when the hat counts as unlocked; otherwise shows the lock and the progress.</summary>
    public void UpdateLockers()
    {
        bool unlocked = getCurrentLock();
        iLock?.Object.SetActive(!unlocked);
        iUpgradeState?.Object.SetActive(!unlocked);
        if (unlocked) dataManager.UnlockSkin(id);
        else if (iUpgradeState is not null) iUpgradeState.FillAmount = GetPercentReady();
    }

    /// <summary>The quest's current counter: kills (overall or with the quest's weapon) or first places.</summary>
    public int CurrentCount() => quest == QuestType.KILL
        ? dataManager.GetStats("KILLS", weaponQuest)
        : dataManager.GetStats("TOP1", "");

    private void OnClick()
    {
        if (_menu is null) return;
        if (!isUnlock && !dataManager.IsSkinUnlocked(id) && !QuestMet())
        {
            _menu.EnableQuest(CurrentCount(), questCount, quest, weaponQuest);
            return;
        }
        _menu.ChangeHat(id, this);
    }

    private bool QuestMet() =>
        CurrentCount() >= questCount || (quest == QuestType.TOP1 && questCount == RATE_POPUP_QUEST_COUNT && dataManager.GetRatePopupDone());

    private void OnStateChanged(Game.States state)
    {
        if (state == Game.States.Home) UpdateLockers();
    }

    /// <inheritdoc />
    protected override void OnDestroyNotQuitting()
    {
        if (_subscribed && EngineObject.Alive(GAME)) GAME.onStateChanged -= OnStateChanged;
        _subscribed = false;
    }
}
