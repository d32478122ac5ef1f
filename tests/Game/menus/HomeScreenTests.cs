/*
 * Drives the home screen and the screens opened from it: play, skins, settings, waiting for
 * players and the start weapon chooser. Tests boot a match, let two frames pass so home is up,
 * then queue input and step the host. A click, key or typed text takes effect only when a frame
 * runs, so each request is followed by a step before its result is checked.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because
/// ZPBehaviour hands out the running game's objects through statics.
/// </summary>
[Collection("Game")]
public sealed class HomeScreenTests
{
    [Fact]
    public void Play_EntersPlayingOnceTheInterstitialHasRun()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(2);
        // The button has to be showing first, or the click would have nothing to land on.
        Assert.True(run.Game.menuHome.bPlay!.Object.ActiveInHierarchy);

        run.World.Input.RequestClick("bPlay");
        run.Host.StepFrames(1);

        Assert.Equal(ArenaBrawl.Game.States.Playing, run.Game.state);
        Assert.False(run.Game.menuHome.Object.ActiveSelf);
    }

    /// <summary>
    /// The click on pseudoField gives the field the focus, and "Zed" is then added to the default
    /// name "You", giving "YouZed". Enter must store that name and leave the state at Home, even
    /// with the development build's options on.
    /// </summary>
    [Fact]
    public void EnterInADevelopmentBuild_StartsNoMatch_SoTheNameFieldCanTakeIt()
    {
        using var run = TestMatch.Boot(options: new BootOptions { DevelopmentBuild = true });
        run.Host.StepFrames(2);
        run.World.Input.RequestClick("bSkins");
        run.Host.StepFrames(2);
        run.World.Input.RequestClick("pseudoField");
        run.Host.StepFrames(1);
        run.World.Input.Type("Zed");
        run.Host.StepFrames(1);

        run.World.Input.TapKey(Key.Enter);
        run.Host.StepFrames(2);

        Assert.Equal(ArenaBrawl.Game.States.Home, run.Game.state);
        Assert.Equal("YouZed", run.Data.GetUsername());
    }

    [Fact]
    public void Settings_ShowsTheFrameworkSettingsWindow()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(2);
        var window = run.Root.settingManager.settingsWindow!;
        Assert.False(window.Object.ActiveInHierarchy);

        run.World.Input.RequestClick("bSetting");
        run.Host.StepFrames(1);

        Assert.True(window.Object.ActiveInHierarchy);
    }

    /// <summary>
    /// Walks one path in order: the first Tab enters the window's FocusScope on bSoundEffect, Enter
    /// flips it, the second Tab moves on to sSoundEffect, and Escape closes the window. Escape must
    /// stop there and leave the state at Home.
    /// </summary>
    [Fact]
    public void SettingsWindow_ByKeyboard_TabReachesTheSwitchesEnterFlipsOneAndEscapeCloses()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(2);
        var window = run.Root.settingManager.settingsWindow!;
        run.World.Input.RequestClick("bSetting");
        run.Host.StepFrames(1);
        // Runs a frame after the key, so the next check sees its effect and two taps are not
        // merged into one frame.
        void Tap(Key key)
        {
            run.World.Input.TapKey(key);
            run.Host.StepFrames(1);
        }

        Tap(Key.Tab);
        var ui = UiSystem.Of(run.World);
        Assert.Same(window.GetComponent<FocusScope>(), ui.CurrentScope);
        Assert.Same(window.bSoundEffect, ui.FocusedSelectable);
        bool wasOn = window.bSoundEffect!.IsOn;
        Tap(Key.Enter);
        Assert.NotEqual(wasOn, window.bSoundEffect.IsOn);
        Tap(Key.Tab);
        Assert.Same(window.sSoundEffect, ui.FocusedSelectable);

        Tap(Key.Escape);

        Assert.False(window.Object.ActiveInHierarchy);
        Assert.Equal(ArenaBrawl.Game.States.Home, run.Game.state);
    }

    /// <summary>
    /// Opening the skins keeps the same arena object and only hides the water and shows the skin
    /// display. Going back reverses both and replaces the arena, which the reference taken at the
    /// start proves.
    /// </summary>
    [Fact]
    public void Skins_OpenOverTheArenaAndCloseIntoANewArena()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(2);
        var home = run.Game.menuHome;
        var skins = home.menuSkins!;
        var arena = run.Game.map;

        run.World.Input.RequestClick("bSkins");
        run.Host.StepFrames(2);

        Assert.True(skins.Object.ActiveSelf);
        Assert.False(home.Object.ActiveSelf);
        Assert.False(skins.water!.ActiveSelf);
        Assert.True(skins.skinDisplay!.ActiveInHierarchy);
        Assert.Same(arena, run.Game.map);

        run.World.Input.RequestClick("bBack");
        run.Host.StepFrames(1);

        Assert.False(skins.Object.ActiveSelf);
        Assert.True(home.Object.ActiveSelf);
        Assert.True(skins.water.ActiveSelf);
        Assert.False(skins.skinDisplay.ActiveInHierarchy);
        Assert.NotSame(arena, run.Game.map);
        Assert.Equal(ArenaBrawl.Game.States.Home, run.Game.state);
    }

    [Fact]
    public void WaitingDots_GrowEveryHalfSecondWithoutBoundAndStartAgainFromOne()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(2);
        var waiting = run.Game.menuWaitingForPlayers;

        waiting.Display();
        Assert.Equal(".", waiting.dots!.Content);
        run.Host.StepSeconds(0.5f);
        Assert.Equal("..", waiting.dots.Content);
        run.Host.StepSeconds(6f);
        // Two dots are showing, and 6 s at one dot per 0.5 s add 12 more, giving 14.
        Assert.Equal(new string('.', 14), waiting.dots.Content);

        waiting.Hide();
        // Time passes while the screen is hidden, so a count that kept running or was carried over
        // would show as more than one dot.
        run.Host.StepSeconds(1f);
        waiting.Display();

        Assert.Equal(".", waiting.dots.Content);
        run.Host.StepSeconds(0.5f);
        Assert.Equal("..", waiting.dots.Content);
    }

    [Fact]
    public void WaitingBack_ReturnsHomeAfterTheInterstitial()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(2);
        // Setting the state is enough to open the screen; it is up after the next frame.
        run.Game.state = ArenaBrawl.Game.States.WaitingForPlayers;
        run.Host.StepFrames(1);
        Assert.True(run.Game.menuWaitingForPlayers.Object.ActiveSelf);

        run.World.Input.RequestClick("bBack");
        run.Host.StepFrames(1);

        Assert.Equal(ArenaBrawl.Game.States.Home, run.Game.state);
        Assert.False(run.Game.menuWaitingForPlayers.Object.ActiveSelf);
        Assert.True(run.Game.menuHome.Object.ActiveSelf);
    }

    [Fact]
    public void StartWeaponChooser_WrapsRoundTheWeaponList_ShowingEachWeaponsIcon()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(2);
        var home = run.Game.menuHome;
        var weapons = run.Game.weaponsGeneration!.weapons;
        var icons = ZPBehaviour.RESOURCESMANAGER!.weaponSprites;
        Assert.Equal(13, weapons.Count);
        // One id indexes both lists, so they must be equally long.
        Assert.Equal(weapons.Count, icons.Length);
        Assert.Same(icons[0], home.iStartWeapon!.Sprite);

        // The loop presses once for each weapon: presses 1 to 12 give ids 1 to 12, and press 13
        // gives 13 % 13 = 0, back at the start.
        for (int press = 1; press <= weapons.Count; press++)
        {
            run.World.Input.RequestClick("bChooseWeapon");
            run.Host.StepFrames(1);
            Assert.Equal(press % weapons.Count, run.Game.startWeaponId);
            Assert.Same(icons[press % weapons.Count], home.iStartWeapon.Sprite);
        }
        // Assert.Same would also pass on two nulls or on one icon used twice, so both cases are
        // ruled out here.
        Assert.All(icons, Assert.NotNull);
        Assert.Equal(icons.Length, icons.Distinct().Count());
    }

    /// <summary>
    /// Ties the order of the two lists together: icon i must be the one that weapon i itself
    /// carries. Moving a weapon in the list without its icon breaks this. Inactive children are
    /// searched as well.
    /// </summary>
    [Fact]
    public void StartWeaponIcons_AreTheIconsOfTheWeaponsTheListHolds()
    {
        using var run = TestMatch.Boot();
        var icons = ZPBehaviour.RESOURCESMANAGER!.weaponSprites;
        var weapons = run.Game.weaponsGeneration!.weapons;

        for (int i = 0; i < weapons.Count; i++)
            Assert.Same(weapons[i].GetComponentInChildren<Weapon>(includeInactive: true)!.iconWeapon, icons[i]);
    }
}
