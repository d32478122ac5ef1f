using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Desktop;

/// <summary>Gamepad rumble through the kernel's force feedback: input files that cannot rumble are passed over without harm.</summary>
public sealed class EvdevRumbleTests
{
    [Fact]
    public void FolderWithoutARumblingDevice_NoRumble_AndTheWorldsHapticsRefuse()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("event0"), new byte[64]);
        using var rumble = new EvdevRumble(new Logger(), folder.Path);
        using var world = new World();
        rumble.Attach(world);

        Assert.False(Haptics.Of(world).Rumble(1f, 1f, 0.1f));
        Assert.Null(rumble.DevicePath);
        Assert.Same(rumble, Haptics.Of(world).Device);
    }
}
