namespace ArenaBrawl.Engine;

/// <summary>A clip fired once from a source at a volume scale, overlapping whatever else the source plays.</summary>
public readonly record struct AudioOneShot(AudioClip Clip, float VolumeScale);
