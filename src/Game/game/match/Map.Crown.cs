namespace ArenaBrawl;

public sealed partial class Map
{
    // The crown goes to the living fighter with the highest positive score; on a tie the earlier
    // holder keeps it, and with no holder the first such fighter in list order takes it.
    // Filled afresh on every check; kept so the check every 0.3 s allocates nothing.
    private readonly List<Character> _crownScratch = new();

    private void CheckCrown()
    {
        Character? holder = null;
        _crownScratch.Clear();
        Object.GetComponentsInChildren(_crownScratch, includeInactive: true);
        foreach (var fighter in _crownScratch)
        {
            if (fighter.crown is not { ActiveSelf: true } shown) continue;
            if (fighter.isAlive) holder = fighter;
            else shown.SetActive(false);
            break;
        }
        if (_characters.Count == 0) _characters = GetCharacters();
        foreach (var fighter in _characters)
        {
            if (!fighter.isAlive || fighter.infos.score <= 0f) continue;
            if (holder is not null && fighter.infos.score <= holder.infos.score) continue;
            holder?.crown?.SetActive(false);
            fighter.crown?.SetActive(true);
            holder = fighter;
        }
    }
}
