using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class MenuGame
{
    private static int PlayerKillCount() => PLAYER?.character is { } c && EngineObject.Alive(c) ? c.killCounter : 0;

    private static string PlayerWeaponName() =>
        PLAYER?.character is { } c && EngineObject.Alive(c) && c.GetWeapon() is { } w ? w.weaponName : "";

    /// <summary>
    /// Refreshes the ranking panel with the score records of the fighters alive in the current
    /// arena, in arena order (kept as <see cref="datas"/>, refilled in place); with no arena the
    /// ranking empties.
    /// </summary>
    public void UpdateRanking()
    {
        _datas.Clear();
        if (game.map is { } map && EngineObject.Alive(map))
        {
            foreach (var c in map.GetCharactersAlive()) _datas.Add(c.infos);
        }
        uiScorePanel?.UpdateRanking(_datas);
    }
}
