namespace ArenaBrawl;

public sealed partial class Map
{
    // The crown goes to the living fighter with the highest positive score; on a tie the earlier
    // holder keeps it, and with no holder the first such fighter in list order takes it.
    private void CheckCrown()
    {
        Character? holder = null;
        foreach (var fighter in GetCharacters())
        {
            if (fighter.crown is not { ActiveSelf: true } shown) continue;
            if (fighter.isAlive) holder = fighter;
            else shown.SetActive(false);
            break;
        }
        foreach (var fighter in GetCharactersAlive())
        {
            if (fighter.infos.score <= 0f) continue;
            if (holder is not null && fighter.infos.score <= holder.infos.score) continue;
            holder?.crown?.SetActive(false);
            fighter.crown?.SetActive(true);
            holder = fighter;
        }
    }
}
