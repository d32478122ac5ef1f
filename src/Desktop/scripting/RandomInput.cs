using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// A tough tester's hands: every frame it may push the stick somewhere new, let it go, or press
/// one of the screens' buttons by name, all drawn from its own seeded source. The host calls
/// <see cref="ApplyDue"/> before each frame, as it does for a script; the same seed plays the same.
/// </summary>
public sealed class RandomInput
{
    /// <summary>The buttons it presses: every screen's way on, and now and then a detour and back.</summary>
    public static IReadOnlyList<string> Buttons { get; } =
        ["bPlay", "bPlay", "bNoThanks", "bNext", "bFreeNext", "bClose", "bComplete", "bRespawn", "bBack", "bChooseWeapon", "bSkins", "bStats",
            "bNo", "bQuitYes", "bQuitNo", "bResume", "bAdClose", "bAdSkip"];

    private const float StickChangeChance = 0.04f;
    private const float ReleaseChance = 0.15f;
    private const float ClickChance = 0.03f;

    private readonly RandomSource _random;

    /// <summary>Hands that play the draws of <paramref name="seed"/>.</summary>
    public RandomInput(ulong seed) => _random = new RandomSource(seed);

    /// <summary>Writes this frame's input to <paramref name="world"/>; call right before <c>world.RunFrame</c>.</summary>
    public void ApplyDue(World world)
    {
        var input = world.Input;
        if (_random.Chance(StickChangeChance))
        {
            if (_random.Chance(ReleaseChance)) input.ReleaseStick();
            else input.SetStick(Vector2.Normalize(_random.InsideUnitCircle() + new Vector2(1e-3f, 0f)));
        }
        if (_random.Chance(ClickChance)) input.RequestClick(Buttons[_random.Range(0, Buttons.Count)]);
    }
}
