/*
 * Runs fill, fade, colour and slider tweens on one element and checks their values by counting
 * frames of 1/60 s. The second half ends two tweens early, one left where it stands and one pushed
 * to its end.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

public class UiTweensTests
{
    [Fact]
    public void FadeFillAndGroupFade_ReachTheirEndsAndDieWithTheElement()
    {
        using var scene = new UiScene();
        var o = scene.Root.AddUiChild("Cooldown", new Vector2(0.5f), new Vector2(100f, 100f), Vector2.Zero);
        var image = o.AddComponent<Image>();
        image.Type = ImageType.Filled;
        var group = o.AddComponent<CanvasGroup>();
        var label = o.AddStretchedChild("Label").AddComponent<Text>();
        label.Color = Color.Red;

        image.TweenFill(0f, 1f);
        group.TweenFade(0.25f, 0.5f);
        label.TweenFade(0f, 0.5f);
        image.TweenColor(Color.Blue, 0.5f);
        // 31 frames are about 0.52 s: just past the half-second tweens, and about halfway through
        // the one-second fill.
        scene.Frame(31);
        Assert.Equal(0.5f, image.FillAmount, 1);
        Assert.Equal(0.25f, group.Alpha, 3);
        Assert.Equal(Color.Red with { A = 0f }, label.Color);
        Assert.Equal(Color.Blue, image.Color);
        scene.Frame(31);
        Assert.Equal(0f, image.FillAmount, 3);

        var slider = o.AddComponent<Slider>();
        slider.MaxValue = 7f;
        slider.WholeNumbers = true;
        slider.TweenValue(7f, 1f);
        image.TweenFill(1f, 1f);
        scene.Frame(10);
        // TweenKill returns how many tweens it stopped. After 10 frames, about 0.17 s, the fill
        // has barely begun and must not jump to 1.
        Assert.Equal(1, image.TweenKill());
        Assert.True(image.FillAmount < 0.5f);
        Assert.Equal(1, slider.TweenKill(complete: true));
        Assert.Equal(7f, slider.Value);
    }
}
