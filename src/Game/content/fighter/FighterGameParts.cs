using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// What makes the fighter template a fighter of the game: its <see cref="Character"/> with the
/// template's nodes and clips (each copy's creation adds the motion, vitals and armory parts), the
/// <see cref="AnimatorManager"/>, the <see cref="FootStep"/>, the <see cref="BonusBehaviour"/> with its
/// gear and the minis' spots (<see cref="BonusGear"/>), the <see cref="ClimbBehaviour"/>, a navigation
/// agent (off; the arena turns it on for bots), the
/// off-screen marker, the landing dust, the win effect, the <see cref="WeaponEvents"/> that take the
/// attack clips' blows on the animated model, and the "Character" layer on every part, so that no
/// floor ray of any fighter ever hits a fighter.
/// </summary>
internal static class FighterGameParts
{
    // The marker tracks the middle of the fighter, which stands 0.55 units tall.
    private static readonly Vector3 MarkerOffset = new(0f, 0.3f, 0f);

    // The run is a position move, and floor friction takes μ·g·Δt off every step of it: 4.5 % of
    // the player's 2.1875 units per second at the engine's default 0.5, under 2 % at 0.2. A pushed
    // fighter still slows at about 2 m/s² and stops, and the katana's spin dash stays near 6 m.
    private const float FootFriction = 0.2f;

    // A little wider than the fighter's capsule (0.09), so that bots step round one another.
    private const float AgentRadius = 0.12f;

    internal static void Add(World world, SceneObject root, IReadOnlyDictionary<string, SceneObject> bones, AnimatorController controller)
    {
        root.GetComponent<Body>()!.Friction = FootFriction;
        // Bots walk with it; the arena switches it on for them only.
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = AgentRadius;
        agent.Enabled = false;
        root.AddComponent<AnimatorManager>();
        root.AddComponent<FootStep>();
        root.AddComponent<BonusBehaviour>();
        root.AddComponent<ClimbBehaviour>();
        var marker = root.AddComponent<OffScreenTarget>();
        marker.Offset = MarkerOffset;
        var character = root.AddComponent<Character>();
        character.ragdoll = bones[FighterBones.Hips].Node;
        character.groundCheck = root.Find(FighterTemplate.GroundCheck)!.Node;
        character.walkClip = controller.GetSlotDefault(controller.FindSlot("Attack"));
        character.legsClip = controller.GetSlotDefault(controller.FindSlot("RunLegs"));
        character.fxJumpImpact = LandingDust.Build(world);
        character.indicatorTarget = marker;
        var head = bones[FighterBones.Head];
        character.crown = head.FindRecursive(FighterTemplate.Crown);
        character.hatPos = head.FindRecursive(FighterTemplate.HatPos)!.Node;
        character.trailsDeath = root.Find(FighterTemplate.TrailsDeath);
        character.fxWin = CombatEffects.Win(world);
        root.Find(FighterTemplate.Model)!.AddComponent<WeaponEvents>().character = character;
        BonusGear.Add(world, root, bones);
        root.VisitTree(o => o.Layer = GameLayers.CharacterLayer);
    }
}
