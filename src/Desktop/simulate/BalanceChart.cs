using ScottPlot;

namespace ArenaBrawl.Desktop;

/// <summary>The simulator's chart: the win rate of each weapon kind's last holders and the mean match length on each arena, side by side in one PNG.</summary>
public static class BalanceChart
{
    /// <summary>Writes the chart of <paramref name="tables"/> to <paramref name="path"/> as a PNG.</summary>
    public static void Save(BalanceTables tables, string path, string title)
    {
        var multi = new Multiplot();
        multi.AddPlots(2);
        multi.Layout = new ScottPlot.MultiplotLayouts.Columns();
        Bars(multi.GetPlot(0), tables.Weapons.Select(w => (w.Weapon, w.WinRate * 100.0)).ToList(),
            "Win rate of the last holder, by weapon", "win rate (%)", Colors.SteelBlue);
        Bars(multi.GetPlot(1), tables.Arenas.Select(a => (a.Arena, a.MeanSeconds)).ToList(),
            "Mean match length, by arena", "seconds", Colors.DarkOrange);
        multi.GetPlot(0).Title(title + " — win rate of the last holder, by weapon");
        multi.SavePng(path, 1800, 800);
    }

    private static void Bars(Plot plot, List<(string Label, double Value)> rows, string title, string axis, Color colour)
    {
        var bars = rows.Select((r, i) => new Bar { Position = i, Value = r.Value, FillColor = colour }).ToList();
        plot.Add.Bars(bars);
        var ticks = rows.Select((r, i) => new Tick(i, r.Label)).ToArray();
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks);
        plot.Axes.Bottom.TickLabelStyle.Rotation = 45;
        plot.Axes.Bottom.TickLabelStyle.Alignment = Alignment.MiddleLeft;
        plot.Axes.Bottom.MinimumSize = 120;
        plot.Axes.Margins(bottom: 0);
        plot.Title(title);
        plot.YLabel(axis);
    }
}
