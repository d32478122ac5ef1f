using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The fighter's animation controller. Parameters: "Moving", "Falling", "Climbing" (bools), "Jump"
/// and "NewWeapon" (triggers), "JumpAnim" (which jump variant, 0, 1/3, 2/3 or 1) and "WalkSpeed"
/// (the held weapon's attack speed). Slots: "Attack" (the running clip: unarmed or the weapon's
/// attack) and "RunLegs". Layer 0 is the body; layer 1 lays the "RunLegs" slot over the legs, with
/// a weight the game sets (1 while a "Run" clip plays). The state "Jumps" is played by name at
/// the end of a climb; "KnockedOut" is there to be played by name and leaves once "Moving" is on.
/// </summary>
public static class FighterController
{
    /// <summary>Resource path of the controller.</summary>
    public const string Path = "Animations/Fighter";

    /// <summary>Index of the legs layer.</summary>
    public const int LegsLayer = 1;

    public static AnimatorController Build(FighterClips clips)
    {
        var c = new AnimatorController("Fighter");
        c.AddBool("Moving");
        c.AddBool("Falling");
        c.AddBool("Climbing");
        c.AddTrigger("Jump");
        c.AddFloat("JumpAnim");
        c.AddFloat("WalkSpeed", 1f);
        c.AddTrigger("NewWeapon");
        c.AddSlot("Attack", clips.RunWalk);
        c.AddSlot("RunLegs", clips.RunLegs);

        var body = c.AddLayer("Body");
        var idle = body.AddState("Idle", clips.Idle);
        var run = body.AddSlotState("Run", "Attack").WithSpeedParameter("WalkSpeed");
        var jumpTree = new BlendTree("JumpAnim");
        for (int i = 0; i < clips.Jumps.Count; i++) jumpTree.Add(i / (clips.Jumps.Count - 1f), clips.Jumps[i]);
        var jump = body.AddBlendState("Jump", jumpTree);
        var falling = body.AddState("Falling", clips.Falling);
        var landing = body.AddState("Landing", clips.JumpLanding);
        var climbing = body.AddState("Climbing", clips.Climbing);
        var jumps = body.AddState("Jumps", clips.JumpsOff);
        var newWeapon = body.AddState("NewWeapon", clips.NewWeapon);
        var knockedOut = body.AddState("KnockedOut", clips.KnockedOut);

        body.AddAnyStateTransition(jump, 0.05f).When("Jump").AllowSelf();
        body.AddAnyStateTransition(newWeapon, 0.05f).When("NewWeapon").AllowSelf();
        body.AddAnyStateTransition(climbing, 0.1f).When("Climbing");

        idle.AddTransition(run, 0.1f).When("Moving");
        idle.AddTransition(falling, 0.15f).When("Falling");
        run.AddTransition(idle, 0.15f).WhenNot("Moving");
        run.AddTransition(falling, 0.15f).When("Falling");

        jump.AddTransition(landing, 0.05f).AtExitTime(0.3f).WhenNot("Falling");
        jump.AddTransition(falling, 0.2f).AtExitTime(1f);
        falling.AddTransition(landing, 0.05f).WhenNot("Falling");
        landing.AddTransition(run, 0.1f).AtExitTime(0.5f).When("Moving");
        landing.AddTransition(idle, 0.1f).AtExitTime(1f);

        climbing.AddTransition(jumps, 0.05f).WhenNot("Climbing");
        jumps.AddTransition(falling, 0.1f).AtExitTime(1f).When("Falling");
        jumps.AddTransition(run, 0.1f).AtExitTime(1f).When("Moving");
        jumps.AddTransition(idle, 0.1f).AtExitTime(1f);

        newWeapon.AddTransition(run, 0.1f).AtExitTime(1f).When("Moving");
        newWeapon.AddTransition(idle, 0.1f).AtExitTime(1f);

        knockedOut.AddTransition(run, 0.15f).When("Moving");

        c.AddLayer("Legs", defaultWeight: 0f).AddSlotState("RunLegs", "RunLegs");
        return c;
    }
}
