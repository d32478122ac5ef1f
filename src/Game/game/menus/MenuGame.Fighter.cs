namespace ArenaBrawl;

public sealed partial class MenuGame
{
    // TODO(#13): read the player's fighter's kill counter and held weapon, and rank the living
    // fighters by their score records, once the fighter's combat state is on main.
    private static int PlayerKillCount() => 0;

    private static string PlayerWeaponName() => "";

    /// <summary>Refreshes the ranking panel from the living fighters.</summary>
    public void UpdateRanking() => uiScorePanel?.UpdateRanking(_datas);
}
