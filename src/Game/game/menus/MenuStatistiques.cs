using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The statistics screen over the home screen: the player's kills, first places, podiums and
/// deaths, and the kills and deaths with each weapon of the weapon supply's list, the best of each
/// highlighted. Recomputed every time it opens. Each per-weapon count sits on a pill (its text's
/// parent) that turns dark under a highlight, so the highlight colours read on the light table.
/// </summary>
public sealed class MenuStatistiques : AMenu
{
    private static readonly Color Normal = Color.FromBytes(50, 50, 50);
    private static readonly Color BestKill = Color.FromBytes(100, 255, 90);
    private static readonly Color BestDeath = Color.FromBytes(255, 90, 100);

    /// <summary>Kills overall.</summary>
    public Text? tKillsCount;

    /// <summary>First places.</summary>
    public Text? tTop1Count;

    /// <summary>Podiums (first three places).</summary>
    public Text? tPodiumCount;

    /// <summary>Deaths overall.</summary>
    public Text? tDeaths;

    /// <summary>Kills with each weapon, in the weapon supply's order.</summary>
    public Text[] tKillsCountWeapon = [];

    /// <summary>Deaths by each weapon, in the weapon supply's order.</summary>
    public Text[] tDeathsCountWeapon = [];

    /// <summary>Closes the screen; the home screen stays underneath.</summary>
    public Button? bBack;

    /// <summary>The weapon index whose kills are highlighted.</summary>
    public int bestKillId;

    /// <summary>The weapon index whose deaths are highlighted.</summary>
    public int bestDeathId;

    /// <summary>Colour of a count's pill while it is not highlighted.</summary>
    public Color cellColor = Color.White;

    /// <summary>Colour of a count's pill under a highlight.</summary>
    public Color highlightCellColor = Color.Black;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        bBack?.OnClick.AddListener(Hide);
    }

    /// <summary>Shows the screen with the current totals and per-weapon counts, the best weapon for kills and for deaths highlighted.</summary>
    public override void Display()
    {
        base.Display();
        var data = dataManager;
        SetCount(tKillsCount, data.GetStats("KILLS", ""));
        SetCount(tTop1Count, data.GetStats("TOP1", ""));
        SetCount(tPodiumCount, data.GetStats("PODIUM", ""));
        SetCount(tDeaths, data.GetStats("DEATHS", ""));

        Paint(tKillsCountWeapon, bestKillId, Normal, cellColor);
        Paint(tDeathsCountWeapon, bestDeathId, Normal, cellColor);

        var weapons = game.weaponsGeneration?.weapons ?? [];
        int bestKills = -1, bestDeaths = -1;
        bestKillId = 0;
        bestDeathId = 0;
        for (int i = 0; i < weapons.Count; i++)
        {
            string label = weapons[i].GetComponent<WeaponSocle>()?.weaponLabel ?? "";
            int kills = data.GetStats("KILLS", label);
            int deaths = data.GetStats("DEATHS", label);
            if (i < tKillsCountWeapon.Length) SetCount(tKillsCountWeapon[i], kills);
            if (i < tDeathsCountWeapon.Length) SetCount(tDeathsCountWeapon[i], deaths);
            if (kills > bestKills)
            {
                bestKills = kills;
                bestKillId = i;
            }
            if (deaths > bestDeaths)
            {
                bestDeaths = deaths;
                bestDeathId = i;
            }
        }
        // With nothing counted yet no weapon is the best.
        if (bestKills > 0) Paint(tKillsCountWeapon, bestKillId, BestKill, highlightCellColor);
        if (bestDeaths > 0) Paint(tDeathsCountWeapon, bestDeathId, BestDeath, highlightCellColor);
    }

    private static void SetCount(Text? text, int value)
    {
        if (text is not null) text.Content = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Paint(Text[] texts, int index, Color color, Color cell)
    {
        if ((uint)index >= (uint)texts.Length) return;
        texts[index].Color = color;
        if (texts[index].Node.Parent?.Object.GetComponent<Image>() is { } pill) pill.Color = cell;
    }
}
