using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Creates the arena's fighters: one at every active start point, the first for the player in the
/// player's colour and hat, the others in the colours of the table that differ clearly from it.
/// </summary>
public sealed class CharacterGeneration : Generator
{
    /// <summary>The fighters it created, the player's first.</summary>
    public List<Character> characters = new();

    /// <summary>The fighter template.</summary>
    public SceneObject? character;

    /// <summary>Its children are the start points, one per fighter.</summary>
    public Node? startPoints;

    /// <inheritdoc />
    public override void Init()
    {
        if (character is null || startPoints is null)
        {
            World.Log.Error($"[CharacterGeneration] '{Name}' has no {(character is null ? "fighter template" : "start points")}; no fighter is made.");
            return;
        }
        var catalogue = resourcesManager;
        var colors = catalogue.characterColors;
        if (colors.Length == 0)
        {
            World.Log.Error("[CharacterGeneration] The colour table is empty; fighters keep the base colour.");
            colors = [catalogue.baseMaterialCharacter?.Color ?? Color.White];
        }
        int playerColor = SkinIndex(dataManager.GetPlayerColor(), colors.Length, "colour");
        int playerHat = SkinIndex(dataManager.GetPlayerHat(), Math.Max(1, catalogue.hatTemplates.Length), "hat");
        var others = BotColors.For(colors, playerColor);

        int i = 0;
        for (int c = 0; c < startPoints.ChildCount; c++)
        {
            var point = startPoints.GetChild(c);
            if (!point.Object.ActiveSelf) continue;
            var fighter = World.Instantiate(character, point.Position, Quaternion.Identity, Object).GetComponent<Character>();
            if (fighter is null)
            {
                World.Log.Error($"[CharacterGeneration] The fighter template '{character.Name}' has no Character.");
                return;
            }
            var material = catalogue.baseMaterialCharacter?.Clone() ?? new Material();
            if (i == 0) fighter.InitHat(playerHat);
            material.Color = i == 0 ? colors[playerColor] : others[i % others.Length];
            fighter.InitColor(material);
            fighter.InitFootPrints();
            fighter.id = i;
            fighter.startPoint = point;
            characters.Add(fighter);
            i++;
        }
    }

    /// <inheritdoc />
    public override void Reset()
    {
        foreach (var fighter in characters)
        {
            if (EngineObject.Alive(fighter)) World.DestroyImmediate(fighter.Object);
        }
        characters.Clear();
    }

    // A stored skin index from an older or edited store may lie outside today's tables: it falls
    // back to the first entry rather than failing every arena build.
    private int SkinIndex(int stored, int count, string what)
    {
        if ((uint)stored < (uint)count) return stored;
        World.Log.Warning($"[CharacterGeneration] The stored {what} {stored} is outside the table of {count}; using 0.");
        return 0;
    }
}
