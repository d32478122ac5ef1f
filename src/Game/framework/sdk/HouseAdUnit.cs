namespace ArenaBrawl;

/// <summary>One ad unit of the house network: its format and what it holds.</summary>
internal sealed class HouseAdUnit
{
    public HouseAdUnit(string id, AdFormat format)
    {
        Id = id;
        Format = format;
    }

    public string Id { get; }

    public AdFormat Format { get; }

    public HouseAdUnitState State { get; set; }

    /// <summary>Real time at which the pending load answers.</summary>
    public double AnswerAt { get; set; }

    /// <summary>The loaded (or showing) creative.</summary>
    public HouseAdCreative? Creative { get; set; }

    /// <summary>Revenue of one impression of the loaded ad, in US dollars.</summary>
    public double Revenue { get; set; }

    /// <summary>Counts the ads this unit has loaded; makes each creative id unique.</summary>
    public int Serial { get; set; }

    /// <summary>Placement name given by the publisher (banners).</summary>
    public string Placement { get; set; } = "";
}
