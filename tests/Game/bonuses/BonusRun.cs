using ArenaBrawl.Engine;
using Bonus = ArenaBrawl.BonusManager.Bonus;

namespace ArenaBrawl.Tests.Game.PreMatchBonuses;

/// <summary>Helpers over a booted game for the bonus tests: the offer panel, its entries and a player past the first level.</summary>
internal static class BonusRun
{
    public static global::ArenaBrawl.Bonuses Panel(this TestMatch run) => run.Game.menuHome.bonuses!;

    public static BonusManager Store(this TestMatch run) => run.Game.bonusManager!;

    /// <summary>The player is past the first level and the home screen draws its offer anew.</summary>
    public static TestMatch Offering(this TestMatch run) => run.With(r =>
    {
        ADataManager.SetInt(DataManager.LEVEL, 2);
        r.Game.menuHome.Init();
    });

    /// <summary>Only <paramref name="kinds"/> keep their chance of 10; every other entry gets 0.</summary>
    public static void OnlyOffer(this global::ArenaBrawl.Bonuses panel, params Bonus[] kinds)
    {
        for (int i = 0; i < panel.buttons.Count; i++)
        {
            var info = panel.GetInfo(i)!;
            info.chance = kinds.Contains(info.bonus) ? 10 : 0;
        }
    }

    /// <summary>The offer button of <paramref name="kind"/>.</summary>
    public static Button ButtonOf(this global::ArenaBrawl.Bonuses panel, Bonus kind)
    {
        for (int i = 0; i < panel.buttons.Count; i++)
            if (panel.GetInfo(i)!.bonus == kind) return panel.buttons[i];
        throw new InvalidOperationException("No offer button for " + kind);
    }

    /// <summary>The bonuses of the two offers on show (None for an offer not made).</summary>
    public static Bonus[] Offered(this global::ArenaBrawl.Bonuses panel) =>
        panel.bonusIndexes.Select(i => i < 0 ? Bonus.None : panel.GetInfo(i)!.bonus).ToArray();

    public static List<MiniMoy> Minis(this TestMatch run) =>
        run.Game.trash!.Object.GetComponentsInChildren<MiniMoy>(includeInactive: true)
            .Concat(run.Fighters.SelectMany(f => f.Object.GetComponentsInChildren<MiniMoy>(includeInactive: true))).Distinct().ToList();
}
