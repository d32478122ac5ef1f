namespace ArenaBrawl;

/// <summary>Shapes of the synthesizer's oscillators.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
