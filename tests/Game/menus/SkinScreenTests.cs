/*
 * Drives the skins screen through simulated clicks and keys: the name field, the hats with their
 * unlock quests, the pages and the preview. Open leads from the home screen to the skins screen,
 * and TypeName builds on it to enter a name. Quest progress is fed straight into the run's saved
 * statistics, then read back through the hat's lock icons and the stored unlock flag. Those two
 * can differ for a while, because a met quest opens the hat at once but is stored only when
 * UpdateLockers runs or Home is entered again.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Menus;

[Collection("Game")]
public sealed class SkinScreenTests
{
    private const string LengthWarning = "Username must contain 1 to 10 characters";
    private const string ProfanityWarning = "No profanity allowed";

    /// <summary>
    /// The click is a request by element name, handled while frames run, so the screen may be
    /// inspected only after the frames that follow it.
    /// </summary>
    private static MenuSkins Open(TestMatch run)
    {
        run.Host.StepFrames(2);
        run.World.Input.RequestClick("bSkins");
        run.Host.StepFrames(2);
        return run.Game.menuHome.menuSkins!;
    }

    /// <summary>
    /// Uses the hat's id as its index among the child components, which holds only while the hats
    /// stand in id order in the hierarchy. Inactive ones are included because the hats of the
    /// hidden page would otherwise be missing and shift the index.
    /// </summary>
    private static BSkinHat Hat(MenuSkins skins, int id) =>
        skins.Object.GetComponentsInChildren<BSkinHat>(includeInactive: true)[id];

    // Opens the skins screen, clears the name field and types <paramref name="typed"/> as a player
    // would, then presses Enter; answers the screen and the names it announced.
    private static MenuSkins TypeName(TestMatch run, string typed, out List<string> announced)
    {
        var skins = Open(run);
        var heard = new List<string>();
        // Subscribed before any typing, so that an announcement made on Enter lands in the list
        // handed back to the caller.
        skins.onPseudoChanged += heard.Add;

        run.World.Input.RequestClick("pseudoField");
        run.Host.StepFrames(1);
        // Three backspaces clear the three letters of the default name "You"; a longer default
        // would leave letters in front of the typed text. Each tap gets its own frame.
        for (int i = 0; i < 3; i++)
        {
            run.World.Input.TapKey(Key.Backspace);
            run.Host.StepFrames(1);
        }
        run.World.Input.Type(typed);
        run.Host.StepFrames(1);
        run.World.Input.TapKey(Key.Enter);
        run.Host.StepFrames(1);
        announced = heard;
        return skins;
    }

    /// <summary>
    /// The rows hold both ends of the allowed length: "B" has 1 character and "Abcdefghij" has 10.
    /// </summary>
    [Theory]
    [InlineData("Bob")]
    [InlineData("B")]
    [InlineData("Abcdefghij")]
    public void TypedName_OfOneToTenCleanCharacters_IsStoredAndAnnouncedWithNoWarning(string typed)
    {
        using var run = TestMatch.Boot();

        var skins = TypeName(run, typed, out var announced);

        Assert.Equal(typed, run.Data.GetUsername());
        Assert.Equal([typed], announced);
        Assert.Equal(0f, skins.tWarning!.Color.A);
    }

    /// <summary>
    /// The empty name and the one of 11 characters lie just outside the limits of 1 and 10. The
    /// fourth row has 15 characters and so breaks both rules, which is what lets it show which
    /// warning wins.
    /// </summary>
    [Theory]
    [InlineData("", LengthWarning)]
    [InlineData("Abcdefghijk", LengthWarning)]
    [InlineData("shit", ProfanityWarning)]
    [InlineData("ShitheadXXXXXXX", ProfanityWarning)]   // profanity is told before length
    [InlineData("MrSHIT", ProfanityWarning)]            // the name is checked in lower case
    public void TypedName_TooShortTooLongOrProfane_IsRefusedWithItsWarningShownForABitOverASecond(string typed, string warning)
    {
        using var run = TestMatch.Boot();

        var skins = TypeName(run, typed, out var announced);

        Assert.Equal("You", run.Data.GetUsername());
        Assert.Empty(announced);
        // A refusal also puts the stored name back into the field, so the screen does not go on
        // showing a name that was not taken.
        Assert.Equal("You", skins.pseudoField!.Text);
        Assert.Equal(warning, skins.tWarning!.Content);
        // The warning is still almost opaque after 1 s and fully transparent after 2.1 s, so the
        // fade has to fall between these two moments.
        run.Host.StepSeconds(1f);
        Assert.InRange(skins.tWarning.Color.A, 0.95f, 1f);
        run.Host.StepSeconds(1.1f);
        Assert.Equal(0f, skins.tWarning.Color.A);
    }

    [Fact]
    public void RefusedName_WarnsInTheCurrentLanguage()
    {
        using var run = TestMatch.Boot();
        run.Root.i18nManager.SetLanguage("FR");
        var skins = Open(run);

        skins.SetPlayerUsername("");

        // The lookup key says "contains" while the English text shown to the player says
        // "contain". The key has to match the translation table letter by letter, so it cannot be
        // replaced by LengthWarning.
        Assert.Equal(run.Root.i18nManager.GetString("Username must contains 1 to 10 characters"), skins.tWarning!.Content);
        Assert.NotEqual(LengthWarning, skins.tWarning.Content);
    }

    /// <summary>
    /// Each quest is tried one kill short and exactly at its count: 9 and 10 for hat 2, 14 and 15
    /// for hat 4.
    /// </summary>
    [Theory]
    [InlineData(2, 9, false)]     // ten kills overall
    [InlineData(2, 10, true)]
    [InlineData(4, 14, false)]    // fifteen with the katana
    [InlineData(4, 15, true)]
    public void KillQuest_UnlocksAtItsCountOnTheNextEntryIntoHome(int id, int kills, bool unlocked)
    {
        using var run = TestMatch.Boot();
        var skins = Open(run);
        var hat = Hat(skins, id);
        Assert.True(hat.iLock!.Object.ActiveSelf);
        // Each call adds one kill under the hat's own weapon label. An empty label stands for the
        // overall count, as the hat without a weapon quest needs.
        for (int i = 0; i < kills; i++) run.Data.SetStats("KILLS", hat.weaponQuest);

        // The match is already in Home, so it has to leave for Playing first; only a real entry
        // into Home makes the hats check and store their quests.
        run.Game.state = ArenaBrawl.Game.States.Playing;
        run.Game.state = ArenaBrawl.Game.States.Home;

        Assert.Equal(unlocked, run.Data.IsSkinUnlocked(id));
        Assert.Equal(!unlocked, hat.iLock.Object.ActiveSelf);
        Assert.Equal(!unlocked, hat.iUpgradeState!.Object.ActiveSelf);
        // The fill is the share of the quest done, so 9 of 10 kills give 0.9 and 14 of 15 give
        // about 0.9333. It is checked only for a locked hat, since the icon is hidden once the hat
        // is open.
        if (!unlocked) Assert.Equal((float)kills / hat.questCount, hat.iUpgradeState.FillAmount, 4);
    }

    [Fact]
    public void KillsWithAnotherWeapon_DoNotCountForAWeaponQuest()
    {
        using var run = TestMatch.Boot();
        var skins = Open(run);
        var katana = Hat(skins, 4);
        // One loop feeds another weapon's counter and the other the overall counter, both well
        // past the 15 needed. A fill of 0 then shows that the katana quest reads neither of them.
        for (int i = 0; i < 30; i++) run.Data.SetStats("KILLS", "Axe");
        for (int i = 0; i < 30; i++) run.Data.SetStats("KILLS", "");

        katana.UpdateLockers();

        // Despite its name, getCurrentLock answers true when the hat is open and false while it is
        // locked.
        Assert.False(katana.getCurrentLock());
        Assert.Equal(0f, katana.iUpgradeState!.FillAmount);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(39, false, false)]
    [InlineData(40, false, true)]
    [InlineData(0, true, true)]     // the completed rating popup stands for forty first places
    public void FortyFirstPlacesHat_UnlocksByCountOrByTheRatingPopup(int firsts, bool rated, bool unlocked)
    {
        using var run = TestMatch.Boot();
        var skins = Open(run);
        // The hat is found by its quest count, not its id, and Single throws if no hat or more
        // than one asks for 40.
        var laurel = skins.Object.GetComponentsInChildren<BSkinHat>(includeInactive: true).Single(h => h.questCount == 40);
        for (int i = 0; i < firsts; i++) run.Data.SetStats("TOP1", "");
        if (rated) run.Data.SetRatePopupDone();

        // Calling UpdateLockers directly both refreshes the icons and stores the unlock, so no
        // trip through Playing and Home is needed here.
        laurel.UpdateLockers();

        Assert.Equal(unlocked, laurel.getCurrentLock());
        Assert.Equal(unlocked, run.Data.IsSkinUnlocked(laurel.id));
    }

    [Fact]
    public void MetQuest_EquipsAtOnceAndIsPersistedAtTheNextEntryIntoHome()
    {
        using var run = TestMatch.Boot();
        var skins = Open(run);
        for (int i = 0; i < 10; i++) run.Data.SetStats("KILLS", "");

        run.World.Input.RequestClick("Hat2");
        run.Host.StepFrames(1);

        Assert.Equal(2, run.Data.GetPlayerHat());
        // Equipping goes by the live kill count, while the stored flag waits for the next entry
        // into Home. Code that reads only the flag would still take this hat for locked.
        Assert.False(run.Data.IsSkinUnlocked(2));
        Assert.Single(skins.hatPos!.Children);
        Assert.Same(skins.skinHatEquipped, Hat(skins, 2));
        Assert.Equal(skins.equipColor, Hat(skins, 2).iEquip!.Color);

        run.World.Input.RequestClick("bBack");
        run.Host.StepFrames(1);
        run.Game.state = ArenaBrawl.Game.States.Playing;
        run.Game.state = ArenaBrawl.Game.States.Home;

        Assert.True(run.Data.IsSkinUnlocked(2));
    }

    /// <summary>
    /// The text is built from the progress, the goal and the weapon if the quest names one. The
    /// last row covers a first-place quest with no progress, which still shows "0/1".
    /// </summary>
    [Theory]
    [InlineData(2, 3, "KILL 3/10 PLAYERS TO UNLOCK")]
    [InlineData(4, 3, "KILL 3/15 PLAYERS WITH THE KATANA TO UNLOCK")]
    [InlineData(3, 0, "FINISH FIRST 0/1 TIMES TO UNLOCK")]
    public void LockedHat_ShowsItsQuestAndIsNotEquipped(int id, int count, string quest)
    {
        using var run = TestMatch.Boot();
        var skins = Open(run);
        var hat = Hat(skins, id);
        // The statistic has to follow the hat's quest type, or the progress in the text would stay
        // at 0.
        for (int i = 0; i < count; i++) run.Data.SetStats(hat.quest == QuestType.KILL ? "KILLS" : "TOP1", hat.weaponQuest);
        Assert.False(skins.quest!.ActiveSelf);

        run.World.Input.RequestClick("Hat" + id);
        run.Host.StepFrames(1);

        Assert.True(skins.quest.ActiveSelf);
        Assert.Equal(quest, skins.tQuest!.Content);
        // Hat 0 is the entry for no hat, so 0 together with an empty hatPos means that nothing was
        // equipped.
        Assert.Equal(0, run.Data.GetPlayerHat());
        Assert.Empty(skins.hatPos!.Children);
    }

    [Fact]
    public void FreeHats_EquipAndTheNoHatEntryTakesTheHatOff()
    {
        using var run = TestMatch.Boot();
        var skins = Open(run);

        run.World.Input.RequestClick("Hat1");
        run.Host.StepFrames(1);
        Assert.Equal(1, run.Data.GetPlayerHat());
        // Kept so that the test can later prove the old model was destroyed, not merely detached
        // from the preview.
        var cap = Assert.Single(skins.hatPos!.Children);
        Assert.Equal(Color.White, Hat(skins, 0).iEquip!.Color);

        run.World.Input.RequestClick("Hat0");
        run.Host.StepFrames(1);

        Assert.Equal(0, run.Data.GetPlayerHat());
        Assert.True(cap.Object.IsDestroyed);
        Assert.Empty(skins.hatPos.Children);
        Assert.Equal(Color.White, Hat(skins, 1).iEquip!.Color);
        Assert.Equal(skins.equipColor, Hat(skins, 0).iEquip!.Color);
    }

    [Fact]
    public void PageButtons_ShowOnePageAndDisableTheirOwnButton()
    {
        using var run = TestMatch.Boot();
        var skins = Open(run);
        Assert.True(skins.hatPages[0].ActiveSelf && !skins.hatPages[1].ActiveSelf);

        run.World.Input.RequestClick("bHatsPage1");
        run.Host.StepFrames(1);

        Assert.True(!skins.hatPages[0].ActiveSelf && skins.hatPages[1].ActiveSelf);
        // Pages and buttons share an index, and the button of the open page is the one that cannot
        // be pressed.
        Assert.True(skins.bChangeHatPages[0].Interactable && !skins.bChangeHatPages[1].Interactable);
        // Clicking a hat on the newly shown page proves that the page takes input as well as being
        // visible.
        run.World.Input.RequestClick("Hat12");
        run.Host.StepFrames(1);
        Assert.True(skins.quest!.ActiveSelf);

        run.World.Input.RequestClick("bHatsPage0");
        run.Host.StepFrames(1);

        Assert.True(skins.hatPages[0].ActiveSelf && !skins.hatPages[1].ActiveSelf);
        Assert.True(!skins.bChangeHatPages[0].Interactable && skins.bChangeHatPages[1].Interactable);
    }

    [Fact]
    public void ReopenedScreen_ShowsTheEquippedHatOnThePreview()
    {
        using var run = TestMatch.Boot();
        // Stored before the screen opens, so the preview has to be built from the saved choice and
        // not from a click.
        run.Data.SetPlayerHat(1);
        var skins = Open(run);

        Assert.Single(skins.hatPos!.Children);
        Assert.Same(Hat(skins, 1), skins.skinHatEquipped);
        run.World.Input.RequestClick("bBack");
        run.Host.StepFrames(1);
        run.World.Input.RequestClick("bSkins");
        run.Host.StepFrames(1);

        // Opening the screen again must not put a second copy of the hat on top of the first.
        Assert.Single(skins.hatPos.Children);
    }
}
