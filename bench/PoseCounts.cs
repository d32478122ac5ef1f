using ArenaBrawl.Desktop;

namespace ArenaBrawl.Bench;

/// <summary>
/// How much the physics sync looks at per frame: the syncs that scanned every body and collider,
/// and the poses looked at in all, over a run of frames of a headless host.
/// </summary>
public static class PoseCounts
{
    public static IEnumerable<Figure> PerFrame(string prefix, HeadlessHost host, int frames)
    {
        var physics = host.World.Physics;
        long scans = physics.PoseScans, checks = physics.PoseChecks;
        host.StepFrames(frames);
        yield return new Figure(prefix + ".pose_scans_per_frame", (physics.PoseScans - scans) / (double)frames, "scans");
        yield return new Figure(prefix + ".pose_checks_per_frame", (physics.PoseChecks - checks) / (double)frames, "poses");
    }
}
