using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The fighters' colour table (index = stored colour index) and the material each fighter's colour is copied into.</summary>
internal static class SkinTable
{
    /// <summary>Twelve clear, distinct colours; the first is the colour of a fresh install.</summary>
    public static Color[] Colors() =>
    [
        ArenaPalette.Hex("#1E88E5"), ArenaPalette.Hex("#E53935"), ArenaPalette.Hex("#43A047"), ArenaPalette.Hex("#FDD835"),
        ArenaPalette.Hex("#FB8C00"), ArenaPalette.Hex("#8E24AA"), ArenaPalette.Hex("#EC407A"), ArenaPalette.Hex("#00ACC1"),
        ArenaPalette.Hex("#9CCC65"), ArenaPalette.Hex("#795548"), ArenaPalette.Hex("#ECEFF1"), ArenaPalette.Hex("#37474F"),
    ];

    /// <summary>The lit white material every fighter's own is a copy of.</summary>
    public static Material BaseMaterial() => new(Color.White, "Character");
}
