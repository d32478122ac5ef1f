namespace ArenaBrawl;

/// <summary>The big-text message display. Its messages come with issue #13.</summary>
public sealed class ShowMessages : ZPBehaviour
{
}
