namespace ArenaBrawl;

/// <summary>
/// One hat as data: its name, how it unlocks (<see cref="Free"/>, or a quest of
/// <see cref="Quest"/> reaching <see cref="Count"/>, with kills of the weapon named
/// <see cref="Weapon"/> when one is named), its model (none for the "no hat" entry) and its icon.
/// </summary>
internal sealed record HatDesign(
    string Name,
    bool Free,
    QuestType Quest,
    int Count,
    string Weapon,
    Action<HatModel>? Model,
    Action<HatIcon> Icon);
