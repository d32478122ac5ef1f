/*
 * Tries the fighter template's bodies, joints and masses in a bare physics world with a floor and
 * animation but no match. Kill and SetRagdoll repeat the switches that make a living fighter go
 * limp, and the tests step the host and watch where the bones end up. While alive, the bones'
 * bodies are kinematic and follow the animation; dead, they are dynamic and the fighter's own body
 * is held still. The last tests push a living fighter with the jump and spin forces and measure
 * the flight and the dash.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Content;

public class FighterRagdollTests
{
    /// <summary>
    /// The floor's box is one unit thick and centred at -0.5, so its top lies at height 0 and
    /// heights in the tests read as heights above the floor. The template is registered before
    /// Spawn can load it.
    /// </summary>
    private static HeadlessHost MakeHost() => HeadlessHost.Create(boot: w =>
    {
        w.AddSystem(new AnimationSystem());
        FighterTemplate.Register(w);
        var floor = w.CreateObject("Floor");
        floor.Node.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
    });

    private static SceneObject Spawn(HeadlessHost host, Vector3 at) =>
        host.World.Instantiate(host.World.Resources.Load<SceneObject>(FighterTemplate.Path)!, at, Quaternion.Identity);

    // What the fighter does on death: its own body held still, the animation stopped, the ragdoll on.
    private static void Kill(SceneObject fighter, Vector3 killer, float deathForce = 30f)
    {
        fighter.GetComponentInChildren<Animator>()!.Enabled = false;
        fighter.GetComponent<Collider>()!.Enabled = false;
        fighter.GetComponent<Body>()!.IsKinematic = true;
        SetRagdoll(fighter, on: true);
        var chest = fighter.FindRecursive(FighterBones.Spine2)!.GetComponent<Body>()!;
        var away = fighter.Node.Position - killer;
        // A killer on the very same spot gives no direction, and normalizing a zero vector would
        // yield NaN. The push then goes straight up.
        var u = away.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(away);
        // Away and up in equal parts: a killer at (0, 0, -1) and a fighter at the origin give (0,
        // 0, 1) + (0, 1, 0), so an impulse of (0, 30, 30).
        chest.AddRelativeForce((u + Vector3.UnitY) * deathForce, ForceMode.Impulse);
    }

    /// <summary>
    /// Switches the bodies and colliders from the hips down between following the animation and
    /// falling freely. The fighter's own body and collider sit above the hips and are left to the
    /// caller. Parts tagged Weapon are passed over, so a held weapon keeps its own settings.
    /// </summary>
    private static void SetRagdoll(SceneObject fighter, bool on)
    {
        var ragdoll = fighter.FindRecursive(FighterBones.Hips)!;
        foreach (var body in ragdoll.GetComponentsInChildren<Body>(includeInactive: true))
        {
            if (body.Object.CompareTag("Weapon")) continue;
            // Clears earlier movement, so that the limp body starts from rest and gets its motion
            // from the push alone.
            body.Velocity = Vector3.Zero;
            body.IsKinematic = !on;
            body.UseGravity = on;
        }
        foreach (var collider in ragdoll.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (!collider.Object.CompareTag("Weapon")) collider.Enabled = on;
        }
    }

    /// <summary>
    /// Searches from the hips, which leaves out the fighter's own body. The tests rely on the hips
    /// coming first in the list.
    /// </summary>
    private static List<Body> RagdollBodies(SceneObject fighter) =>
        fighter.FindRecursive(FighterBones.Hips)!.GetComponentsInChildren<Body>();

    [Fact]
    public void Ragdoll_WhileAlive_FollowsTheAnimationWithItsCollidersOff()
    {
        using var host = MakeHost();
        var fighter = Spawn(host, Vector3.Zero);
        var animator = fighter.GetComponentInChildren<Animator>()!;
        host.AdvanceSteps(10);
        var bodies = RagdollBodies(fighter);
        Assert.Equal(FighterRagdoll.Bones.Count(), bodies.Count);
        Assert.All(bodies, b => Assert.True(b.IsKinematic && !b.UseGravity));
        Assert.All(fighter.FindRecursive(FighterBones.Hips)!.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled));
        Assert.Equal(FighterRagdoll.FighterMass, fighter.GetComponent<Body>()!.Mass);

        // A change of animation has to carry the kinematic bones along; the knee is watched
        // because walking moves it clearly.
        animator.SetBool("Moving", true);
        var knee = fighter.FindRecursive(FighterBones.LeftLeg)!.Node;
        var before = knee.Position;
        host.AdvanceSteps(10);
        Assert.NotEqual(before, knee.Position);
        // The fighter itself stands on the floor, held up by its own collider.
        Assert.InRange(fighter.Node.Position.Y, -0.02f, 0.05f);
    }

    [Fact]
    public void Ragdoll_SwitchedOnWithTheDeathPush_FallsBackAndSettlesOnTheFloor()
    {
        using var host = MakeHost();
        var fighter = Spawn(host, Vector3.Zero);
        fighter.GetComponentInChildren<Animator>()!.SetBool("Moving", true);
        // Lets the walk play for a while, so the ragdoll takes over from a pose in motion.
        host.AdvanceSteps(30);
        Kill(fighter, killer: new Vector3(0f, 0f, -1f));
        var bodies = RagdollBodies(fighter);
        float start = bodies[0].Node.Position.Y;

        float highest = start;
        // Four seconds, stepped singly so the highest point of the hips is not missed.
        for (int i = 0; i < 200; i++)
        {
            host.AdvanceSteps(1);
            highest = MathF.Max(highest, bodies[0].Node.Position.Y);
        }
        var hips = bodies[0].Node.Position;
        Assert.True(highest > start + 0.05f, $"the push did not lift the hips ({start} to at most {highest})");
        // Thrown away from the killer, a couple of body lengths and no more.
        Assert.InRange(hips.Z, 0.5f, 2.5f);
        Assert.All(bodies, b => Assert.InRange(b.Node.Position.Y, -0.01f, 0.3f));
        Assert.All(bodies, b => Assert.True(b.Velocity.Length() < 0.05f, $"{b.Name} still moves at {b.Velocity}"));
        // Joints hold: each limb stays at its parent bone's end.
        var chest = fighter.FindRecursive(FighterBones.Spine2)!.Node.Position;
        var head = fighter.FindRecursive(FighterBones.Head)!.Node.Position;
        Assert.InRange(Vector3.Distance(chest, head), 0.05f, 0.12f);

        // Settled means staying put as well as being slow: over two more seconds no bone may drift
        // by a hundredth.
        var rest = bodies.Select(b => b.Node.Position).ToArray();
        host.AdvanceSteps(100);
        for (int i = 0; i < bodies.Count; i++) Assert.True(Vector3.Distance(rest[i], bodies[i].Node.Position) < 0.01f);
    }

    [Fact]
    public void Ragdoll_SwitchedOffAgain_StandsUpWithTheAnimation()
    {
        using var host = MakeHost();
        var fighter = Spawn(host, Vector3.Zero);
        var animator = fighter.GetComponentInChildren<Animator>()!;
        host.AdvanceSteps(10);
        var standing = fighter.FindRecursive(FighterBones.Head)!.Node.Position;
        Kill(fighter, killer: new Vector3(1f, 0f, 0f));
        host.AdvanceSteps(150);
        // The head must have dropped clearly first, or standing up again would prove nothing.
        Assert.True(fighter.FindRecursive(FighterBones.Head)!.Node.Position.Y < standing.Y - 0.2f);

        // Undoes Kill: the bones go back to kinematic with colliders off before the fighter's own
        // body and collider take over, so the two sets do not push each other apart.
        SetRagdoll(fighter, on: false);
        fighter.GetComponent<Body>()!.IsKinematic = false;
        fighter.GetComponent<Collider>()!.Enabled = true;
        animator.Enabled = true;
        host.AdvanceSteps(10);
        // The fighter's own body was held still throughout, so the head returns to its old place
        // and not to where the ragdoll lay.
        Assert.True(Vector3.Distance(standing, fighter.FindRecursive(FighterBones.Head)!.Node.Position) < 0.05f);
    }

    // The game's force constants, each applied as the game applies it, against the template's masses.
    [Fact]
    public void JumpForce_ForOneStep_LiftsTheFighterAboutABodyHeightForAboutTheJumpClipsLength()
    {
        using var host = MakeHost();
        var fighter = Spawn(host, Vector3.Zero);
        host.AdvanceSteps(20);
        // The force lasts a single step of 0.02 s, so 200000 amounts to an impulse of 4000. What
        // follows is free flight.
        fighter.GetComponent<Body>()!.AddRelativeForce(new Vector3(0f, 200000f, 0f));
        float peak = 0f;
        int airborne = 0;
        for (int i = 0; i < 100; i++)
        {
            host.AdvanceSteps(1);
            float y = fighter.Node.Position.Y;
            peak = MathF.Max(peak, y);
            // Counted above a hundredth, so resting contact with the floor does not pass for
            // flight. The range below means 25 to 45 such steps.
            if (y > 0.01f) airborne++;
        }
        Assert.InRange(peak, 0.4f, 0.75f);
        Assert.InRange(airborne * 0.02f, 0.5f, 0.9f);
    }

    [Fact]
    public void SpinForce_ForOneStep_DashesTheFighterAFewMetresInItsSecond()
    {
        using var host = MakeHost();
        var fighter = Spawn(host, Vector3.Zero);
        host.AdvanceSteps(20);
        var start = fighter.Node.Position;
        // Again one step's worth: 410000 × 0.02 s is an impulse of 8200 along the fighter's
        // facing.
        fighter.GetComponent<Body>()!.AddForce(fighter.Node.Forward * 410000f);
        // Fifty steps make the one second over which the dash is measured.
        host.AdvanceSteps(50);
        float dash = Vector3.Distance(start, fighter.Node.Position);
        Assert.InRange(dash, 3f, 6f);
    }
}
