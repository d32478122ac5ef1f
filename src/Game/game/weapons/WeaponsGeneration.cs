namespace ArenaBrawl;

/// <summary>The weapon supply under the match controller. Its pedestals and weapon list come with issue #10.</summary>
public sealed class WeaponsGeneration : ZPBehaviour
{
}
