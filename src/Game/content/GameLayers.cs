using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The game's named physics layers. "Ground" holds the arena's floors and ramps: fighters' floor
/// rays hit it, canons aim their bombs at it and arrows fly through it. "Wall" holds its walls:
/// floor rays hit them too (a fighter stands on a wall it climbed), the camera fades them when
/// they hide the player's fighter, and arrows stick in them. Both are the bots' walkable ground
/// where flat. Fighters live on "Character", which no floor ray hits, so that a fighter never
/// stands on its own capsule or on another fighter's. Weapons, held or lying, live on "Weapon",
/// which shots and floor rays leave alone.
/// </summary>
public static class GameLayers
{
    public const string GROUND = "Ground";
    public const string CHARACTER = "Character";
    public const string WEAPON = "Weapon";
    public const string WALL = "Wall";

    /// <summary>Layer index of <see cref="GROUND"/>.</summary>
    public const int GroundLayer = 8;

    /// <summary>Layer index of <see cref="CHARACTER"/>.</summary>
    public const int CharacterLayer = 9;

    /// <summary>Layer index of <see cref="WEAPON"/>.</summary>
    public const int WeaponLayer = 10;

    /// <summary>Layer index of <see cref="WALL"/>.</summary>
    public const int WallLayer = 11;

    /// <summary>Names the game's layers in <paramref name="world"/>; called once at boot.</summary>
    public static void Register(World world)
    {
        var layers = world.Physics.Layers;
        layers.SetName(GroundLayer, GROUND);
        layers.SetName(CharacterLayer, CHARACTER);
        layers.SetName(WeaponLayer, WEAPON);
        layers.SetName(WallLayer, WALL);
    }
}
