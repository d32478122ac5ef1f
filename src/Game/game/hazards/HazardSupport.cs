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

    /// <summary>The fighter whose own object holds <paramref name="collider"/>, if it is one.</summary>
    public static Character? FighterOf(Collider collider) => collider.Object.GetComponent<Character>();
}
