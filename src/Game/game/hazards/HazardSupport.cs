using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>What the hazards share: the ad test their timed steps skip on, and effects made by catalogue name under the match's trash.</summary>
internal static class HazardSupport
{
    /// <summary>True while an interstitial or rewarded ad is on screen.</summary>
    public static bool AdShowing() => ZPManager.instance?.adsManager.IsInterstitialOrRewardedVisible() ?? false;

    /// <summary>The match's trash node, or none between arenas.</summary>
    public static SceneObject? Trash() => ZPBehaviour.GAME?.trash is { } trash && EngineObject.Alive(trash) ? trash.Object : null;

    /// <summary>Makes the catalogue's template <paramref name="name"/> at <paramref name="position"/>, unturned, under the trash; none (logged) when the catalogue lacks it.</summary>
    public static SceneObject? Spawn(World world, string name, Vector3 position)
    {
        if (Trash() is not { } trash) return null;
        if (ZPBehaviour.RESOURCESMANAGER?.GetTemplate(name) is not { } template) return null;
        return world.Instantiate(template, position, Quaternion.Identity, trash);
    }

    /// <summary>
    /// Knocks <paramref name="fighter"/> out for <paramref name="seconds"/>; one that this puts out
    /// of control (not one already out, nor in its cooldown) is written to the debug log as
    /// "[Hazard] <paramref name="kind"/> knocked out 'name'", which surveys count.
    /// </summary>
    public static void KnockOut(World world, Character fighter, float seconds, string kind)
    {
        bool was = fighter.isControlable;
        fighter.KnockOut(seconds);
        if (was && !fighter.isControlable && world.Log.MinimumLevel <= LogLevel.Debug)
            world.Log.Debug($"[Hazard] {kind} knocked out '{fighter.infos.name}'");
    }

    /// <summary>
    /// Shows the catalogue's effect <paramref name="name"/> at <paramref name="position"/> under the
    /// trash, replaying <paramref name="kept"/>, the copy this caller made last time (whose particle
    /// systems are in <paramref name="systems"/>), once its particles are spent; a new copy (kept
    /// from then on, and not removed when spent) only when there is none in this match's trash or
    /// the last one still plays.
    /// </summary>
    public static void Replay(World world, ref SceneObject? kept, List<ParticleSystem> systems, string name, Vector3 position)
    {
        if (Trash() is not { } trash) return;
        if (EngineObject.Alive(kept) && kept.Parent == trash && !Playing(systems))
        {
            kept.Node.SetPositionAndRotation(position, Quaternion.Identity);
            foreach (var system in systems) system.Play();
            return;
        }
        if (Spawn(world, name, position) is not { } copy) return;
        if (copy.GetComponent<ParticlesDone>() is { } done) done.Enabled = false;
        kept = copy;
        systems.Clear();
        copy.GetComponentsInChildren(systems, includeInactive: true);
    }

    private static bool Playing(List<ParticleSystem> systems)
    {
        foreach (var system in systems)
        {
            if (EngineObject.Alive(system) && system.IsAlive) return true;
        }
        return false;
    }

    /// <summary>The fighter whose own object holds <paramref name="collider"/>, if it is one.</summary>
    public static Character? FighterOf(Collider collider) => collider.Object.GetComponent<Character>();
}
