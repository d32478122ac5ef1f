using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>One colour button of the skin screen: a swatch of its colour and a mark while it is the equipped one. Colours are free.</summary>
public sealed class BSkinColor : ZPBehaviour
{
    /// <summary>The equipped mark, tinted while this colour is equipped and white otherwise.</summary>
    public Image? iEquip;

    /// <summary>The swatch.</summary>
    public Image? iColor;

    /// <summary>The button.</summary>
    public Button? bSkinColor;

    /// <summary>The colour index; −1 until <see cref="Init"/>.</summary>
    public int id = -1;

    /// <summary>Binds the button to colour <paramref name="id"/> of the catalogue's colour table.</summary>
    public void Init(int id)
    {
        this.id = id;
        var colors = resourcesManager.characterColors;
        if (iColor is not null && (uint)id < (uint)colors.Length) iColor.Color = colors[id];
        var menu = GetComponentInParent<MenuSkins>();
        if (bSkinColor is not null && menu is not null) bSkinColor.OnClick.AddListener(() => menu.ChangeColor(this.id, this));
    }
}
