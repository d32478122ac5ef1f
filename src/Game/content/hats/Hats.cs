namespace ArenaBrawl;

/// <summary>
/// The hats of the skin screen, by hat index (entry 0 is no hat): two free ones, then kill quests
/// overall and with each kind of weapon, and first-place quests up to the 40-first-places laurel,
/// which the completed rating popup also unlocks. Weapon names are the weapons' statistics keys.
/// </summary>
internal static class Hats
{
    public static readonly IReadOnlyList<HatDesign> All =
    [
        new("None", true, QuestType.KILL, 0, "", null, HatIcons.None),
        new("Cap", true, QuestType.KILL, 0, "", HatModels.Cap, HatIcons.Cap),
        new("Beanie", false, QuestType.KILL, 10, "", HatModels.Beanie, HatIcons.Beanie),
        new("Party", false, QuestType.TOP1, 1, "", HatModels.Party, HatIcons.Party),
        new("Headband", false, QuestType.KILL, 15, "Katana", HatModels.Headband, HatIcons.Headband),
        new("Viking", false, QuestType.KILL, 20, "Axe", HatModels.Viking, HatIcons.Viking),
        new("Chef", false, QuestType.KILL, 15, "Knife", HatModels.Chef, HatIcons.Chef),
        new("Cowboy", false, QuestType.KILL, 50, "", HatModels.Cowboy, HatIcons.Cowboy),
        new("TopHat", false, QuestType.TOP1, 5, "", HatModels.TopHat, HatIcons.TopHat),
        new("HardHat", false, QuestType.KILL, 20, "Hammer", HatModels.HardHat, HatIcons.HardHat),
        new("Archer", false, QuestType.KILL, 20, "CrossBow", HatModels.Archer, HatIcons.Archer),
        new("Bunny", false, QuestType.KILL, 15, "Scissor", HatModels.Bunny, HatIcons.Bunny),
        new("Propeller", false, QuestType.KILL, 20, "Bat", HatModels.Propeller, HatIcons.Propeller),
        new("Horns", false, QuestType.KILL, 25, "ChainSaw", HatModels.Horns, HatIcons.Horns),
        new("Knight", false, QuestType.KILL, 20, "Shield", HatModels.Knight, HatIcons.Knight),
        new("Spartan", false, QuestType.KILL, 20, "Spear", HatModels.Spartan, HatIcons.Spartan),
        new("Wizard", false, QuestType.KILL, 100, "", HatModels.Wizard, HatIcons.Wizard),
        new("Laurel", false, QuestType.TOP1, BSkinHat.RATE_POPUP_QUEST_COUNT, "", HatModels.Laurel, HatIcons.Laurel),
    ];
}
