using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The skin screen: the player picks a body colour and a hat and types a name, while a preview of
/// the fighter turns on its stage above the panel. Colours are free; hats unlock through their
/// quests (<see cref="BSkinHat"/>). Closing it rebuilds the arena so the player's fighter wears the
/// new look, and shows the home screen again.
/// </summary>
public sealed partial class MenuSkins : AMenu
{
    /// <summary>Closes the screen.</summary>
    public Button? bBack;

    /// <summary>The arena's sea, hidden while the screen is open.</summary>
    public SceneObject? water;

    /// <summary>The preview stage with its fighter, shown while the screen is open.</summary>
    public SceneObject? skinDisplay;

    /// <summary>The preview fighter's body parts; they share one material coloured with the chosen colour.</summary>
    public MeshRenderer[] meshRenderer = [];

    /// <summary>Where the preview hat sits.</summary>
    public Node? hatPos;

    /// <summary>The quest of the hat last clicked while locked.</summary>
    public Text? tQuest;

    /// <summary>The quest panel.</summary>
    public SceneObject? quest;

    /// <summary>The two buttons that switch between the colour pages.</summary>
    public Button[] bChangeColorPages = [];

    /// <summary>The two buttons that switch between the hat pages.</summary>
    public Button[] bChangeHatPages = [];

    /// <summary>The two colour pages.</summary>
    public SceneObject[] colorPages = [];

    /// <summary>The two hat pages.</summary>
    public SceneObject[] hatPages = [];

    /// <summary>The colour of the equipped item's mark.</summary>
    public Color equipColor = new(1f, 0.8f, 0.1f);

    /// <summary>The name field.</summary>
    public TextInput? pseudoField;

    /// <summary>The warning under the name field when a name is refused.</summary>
    public Text? tWarning;

    /// <summary>The equipped colour's button.</summary>
    public BSkinColor? skinColorEquipped;

    /// <summary>The equipped hat's button.</summary>
    public BSkinHat? skinHatEquipped;

    /// <summary>Raised with the new name when a typed name is accepted, before it is stored.</summary>
    public event Action<string>? onPseudoChanged;

    private SceneObject? _previewHat;

    /// <inheritdoc />
    protected override void OnStart()
    {
        bBack?.OnClick.AddListener(Hide);

        var colors = Object.GetComponentsInChildren<BSkinColor>(includeInactive: true);
        for (int i = 0; i < colors.Count; i++)
        {
            colors[i].Init(i);
            if (i == dataManager.GetPlayerColor()) Equip(colors[i]);
        }
        var hats = Object.GetComponentsInChildren<BSkinHat>(includeInactive: true);
        for (int i = 0; i < hats.Count; i++)
        {
            hats[i].Init(i);
            if (i == dataManager.GetPlayerHat()) Equip(hats[i]);
        }

        BindPages(bChangeColorPages, colorPages);
        BindPages(bChangeHatPages, hatPages);

        quest?.SetActive(false);
        if (pseudoField is not null)
        {
            pseudoField.SetTextWithoutNotify(ShownUsername());
            pseudoField.OnEndEdit.AddListener(SetPlayerUsername);
        }
    }

    /// <summary>Opens the screen over the home screen: the sea goes, the stage shows the fighter in the equipped colour and hat.</summary>
    public override void Display()
    {
        base.Display();
        // The language may have changed since the field was filled.
        pseudoField?.SetTextWithoutNotify(ShownUsername());
        water?.SetActive(false);
        skinDisplay?.SetActive(true);
        game.menuHome.Hide();
        PaintPreview(dataManager.GetPlayerColor());
        DressPreview(dataManager.GetPlayerHat());
    }

    /// <summary>Closes the screen: the sea comes back, the stage goes, the arena is rebuilt in the new look and the home screen shows.</summary>
    public override void Hide()
    {
        // Only a screen that was open rebuilds the arena.
        bool wasOpen = Object.ActiveSelf;
        base.Hide();
        water?.SetActive(true);
        skinDisplay?.SetActive(false);
        if (!wasOpen) return;
        game.Reset();
        game.menuHome.Display();
    }

    /// <summary>Equips colour <paramref name="id"/> from its button.</summary>
    public void ChangeColor(int id, BSkinColor button)
    {
        if (skinColorEquipped?.iEquip is { } previous) previous.Color = Color.White;
        dataManager.SetPlayercolor(id);
        Equip(button);
        PaintPreview(id);
    }

    /// <summary>Equips hat <paramref name="id"/> (0 takes the hat off) from its button.</summary>
    public void ChangeHat(int id, BSkinHat button)
    {
        if (skinHatEquipped?.iEquip is { } previous) previous.Color = Color.White;
        dataManager.SetPlayerHat(id);
        Equip(button);
        quest?.SetActive(false);
        DressPreview(id);
    }

    /// <summary>Shows a locked hat's quest: <paramref name="current"/> of <paramref name="count"/> kills (with <paramref name="weapon"/>, when named) or first places.</summary>
    public void EnableQuest(int current, int count, QuestType type, string weapon)
    {
        quest?.SetActive(true);
        if (tQuest is null) return;
        var i18n = zpManager.i18nManager;
        tQuest.Content = type == QuestType.KILL && !string.IsNullOrEmpty(weapon)
            ? i18n.Format("KILL {1}/{2} PLAYER WITH THE {0} TO UNLOCK", i18n.GetString(weapon.ToUpperInvariant()), current, count)
            : i18n.Format(type == QuestType.KILL ? "KILL {1}/{0} PLAYER TO UNLOCK" : "DO {1}/{0} TOP 1 TO UNLOCK", count, current);
    }

    /// <summary>Activates page <paramref name="shown"/> and deactivates page <paramref name="other"/>; the shown page's button goes inactive, the other's active.</summary>
    public void HideButton(int shown, int other, Button[] buttons, SceneObject[] pages)
    {
        if (Math.Max(shown, other) >= Math.Min(buttons.Length, pages.Length)) return;
        pages[shown].SetActive(true);
        pages[other].SetActive(false);
        buttons[shown].Interactable = false;
        buttons[other].Interactable = true;
    }

    private void BindPages(Button[] buttons, SceneObject[] pages)
    {
        if (buttons.Length < 2 || pages.Length < 2) return;
        buttons[0].OnClick.AddListener(() => HideButton(0, 1, buttons, pages));
        buttons[1].OnClick.AddListener(() => HideButton(1, 0, buttons, pages));
    }

    private void Equip(BSkinColor button)
    {
        skinColorEquipped = button;
        if (button.iEquip is not null) button.iEquip.Color = equipColor;
    }

    private void Equip(BSkinHat button)
    {
        skinHatEquipped = button;
        if (button.iEquip is not null) button.iEquip.Color = equipColor;
    }

    private void PaintPreview(int colorId)
    {
        if (meshRenderer.Length == 0) return;
        var paint = meshRenderer[0].Material.Clone();
        paint.Color = SkinColor(colorId);
        foreach (var part in meshRenderer) part.Material = paint;
    }

    private void DressPreview(int hatId)
    {
        if (EngineObject.Alive(_previewHat)) World.DestroyImmediate(_previewHat);
        _previewHat = null;
        var hats = resourcesManager.hatTemplates;
        if (hatId <= 0 || hatPos is null || hatId >= hats.Length || hats[hatId] is not { } template) return;
        _previewHat = World.Instantiate(template, hatPos.Object);
    }

    private Color SkinColor(int id)
    {
        var colors = resourcesManager.characterColors;
        if ((uint)id < (uint)colors.Length) return colors[id];
        return colors.Length > 0 ? colors[0] : Color.White;
    }
}
