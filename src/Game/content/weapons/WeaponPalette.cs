/*
 * Creates the materials when it is constructed; the model builders reach them through
 * WeaponModel.Palette, and the pedestal template takes its stand's two stones from here. Parts are
 * given these very objects, not copies, so a changed colour shows on all the parts that use it.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The materials the weapon models share: made once per registration, so every copy of a kind draws with the same few materials.</summary>
internal sealed class WeaponPalette
{
    public readonly Material Steel = new(new Color(0.78f, 0.8f, 0.84f), "WeaponSteel");
    public readonly Material DarkSteel = new(new Color(0.28f, 0.3f, 0.34f), "WeaponDarkSteel");
    /// <summary>
    /// The slight emission keeps thin parts, such as the katana's blade and the bowstring, bright
    /// on their unlit side.
    /// </summary>
    public readonly Material Edge = new(new Color(0.96f, 0.97f, 1f), "WeaponEdge") { Emission = new Color(0.12f, 0.12f, 0.14f) };
    public readonly Material Wood = new(new Color(0.55f, 0.33f, 0.16f), "WeaponWood");
    public readonly Material LightWood = new(new Color(0.86f, 0.66f, 0.4f), "WeaponLightWood");
    public readonly Material Grip = new(new Color(0.14f, 0.12f, 0.12f), "WeaponGrip");
    public readonly Material Gold = new(new Color(1f, 0.78f, 0.2f), "WeaponGold") { Emission = new Color(0.2f, 0.14f, 0f) };
    public readonly Material Red = new(new Color(0.86f, 0.16f, 0.14f), "WeaponRed");
    public readonly Material Orange = new(new Color(1f, 0.52f, 0.08f), "WeaponOrange");
    public readonly Material Blue = new(new Color(0.18f, 0.42f, 0.9f), "WeaponBlue");
    public readonly Material Black = new(new Color(0.08f, 0.08f, 0.1f), "WeaponBlack");
    /// <summary>
    /// Unlit, so the tip of the bomb's fuse looks the same whatever the scene's lights.
    /// </summary>
    public readonly Material Spark = new(new Color(1f, 0.85f, 0.3f), "WeaponSpark") { Emission = new Color(1f, 0.6f, 0.1f), Shading = ShadingMode.Unlit };
    public readonly Material Stone = new(new Color(0.36f, 0.37f, 0.42f), "SocleStone");
    public readonly Material StoneTop = new(new Color(0.52f, 0.54f, 0.6f), "SocleStoneTop");
}
