namespace ArenaBrawl;

/// <summary>One sound of a weapon kind: the sound manager's effect name, its volume and its pitch.</summary>
internal readonly record struct WeaponSound(string Effect, float Volume, float Pitch);
