using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// One concern of a fighter, as a component on the fighter's object beside its <see cref="Character"/>:
/// it owns that concern's state and reaches the other concerns through the fighter. A part has no
/// engine hooks of its own; the <see cref="Character"/> calls it from its hooks in a fixed order.
/// </summary>
public abstract class FighterPart : ZPBehaviour
{
    private const float EffectLift = 0.3f;

    private Character? _character;

    /// <summary>The fighter this part belongs to: the <see cref="Character"/> on the same object.</summary>
    public Character character => _character ??= GetComponent<Character>()!;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        // Taken now: a destroyed fighter's components can no longer be found, and a part may
        // still be called on it (the last arena's player fighter armed as a match starts).
        _ = character;
    }

    /// <summary>The fighter's physics body, if it has one.</summary>
    protected Body? body => character.body;

    /// <summary>One of the fighter's sound effects, throttled per fighter.</summary>
    protected void PlaySound(string sound) => zpManager.soundManager.PlayEffect(sound, 1f, character.soundKey, 0.03f);

    /// <summary>An effect of the catalogue at the fighter, raised a little, under the match's "Trash".</summary>
    protected void SpawnEffect(string name)
    {
        if (GAME?.trash is not { } trash || !EngineObject.Alive(trash)) return;
        if (resourcesManager.GetTemplate(name) is { } template)
            World.Instantiate(template, Node.Position + new Vector3(0f, EffectLift, 0f), Node.Rotation, trash.Object);
    }
}
