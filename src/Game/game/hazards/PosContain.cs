using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>Holds two marked places, a back and a front, for whoever reads them; it does nothing itself.</summary>
public sealed class PosContain : ZPBehaviour
{
    public Node? posBack;
    public Node? posFront;
}
