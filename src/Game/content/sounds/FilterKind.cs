namespace ArenaBrawl;

/// <summary>Outputs of the synthesizer's state-variable filter.</summary>
internal enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}
