using ArenaBrawl.Desktop;

namespace ArenaBrawl.Tests.Desktop;

public class ResolutionScaleTests
{
    private const float Target = 1f / 60f;

    private static float Feed(ResolutionScale scale, float interval, int frames)
    {
        for (int i = 0; i < frames; i++) scale.Update(interval);
        return scale.Current;
    }

    // Frames fed until the scale changes (at most 10 000).
    private static int UntilChange(ResolutionScale scale, float interval)
    {
        float before = scale.Current;
        int frames = 0;
        while (scale.Current == before && frames < 10_000)
        {
            scale.Update(interval);
            frames++;
        }
        return frames;
    }

    [Fact]
    public void SlowFrames_LowerTheScaleAStepAtATimeDownToHalf()
    {
        var scale = new ResolutionScale(Target, capped: false);

        Assert.Equal(1f, Feed(scale, Target, 120));
        Assert.Equal(0.9f, Feed(scale, 1f / 40f, 20), 3);
        Assert.Equal(ResolutionScale.Minimum, Feed(scale, 1f / 20f, 600), 3);
    }

    [Fact]
    public void Uncapped_FramesWithHeadroom_RaiseTheScaleBackToFull()
    {
        var scale = new ResolutionScale(Target, capped: false);
        Feed(scale, 1f / 30f, 300);

        Assert.Equal(1f, Feed(scale, 1f / 120f, 600));
    }

    [Fact]
    public void Capped_AStepUpThatSlowsTheFramesIsTakenBackAndTriedLessOften()
    {
        var scale = new ResolutionScale(Target, capped: true);
        UntilChange(scale, 1f / 50f);
        Assert.Equal(0.9f, scale.Current, 3);

        // Held at the cap, which hides any headroom: after about two seconds a step up is tried.
        int firstWait = UntilChange(scale, Target);
        Assert.Equal(1f, scale.Current, 3);
        Assert.InRange(firstWait, 110, 130);

        // It slows the frames: taken back within its settling time, and the next try waits twice as long.
        Assert.InRange(UntilChange(scale, 1f / 50f), 1, 30);
        Assert.Equal(0.9f, scale.Current, 3);
        int secondWait = UntilChange(scale, Target);
        Assert.Equal(1f, scale.Current, 3);
        Assert.InRange(secondWait, 2 * firstWait - 10, 2 * firstWait + 10);
    }

    [Fact]
    public void Capped_FramesAtTheCap_NeverLowerTheScale()
    {
        var scale = new ResolutionScale(Target, capped: true);

        Assert.Equal(1f, Feed(scale, Target * 1.02f, 2000));
    }
}
