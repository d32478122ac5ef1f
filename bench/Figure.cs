namespace ArenaBrawl.Bench;

/// <summary>One printed benchmark result: a name, a value and its unit.</summary>
public readonly record struct Figure(string Name, double Value, string Unit)
{
    public override string ToString() => $"{Name} {Value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} {Unit}";
}
