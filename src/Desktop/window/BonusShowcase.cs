using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Puts the booted game on show for a bonus debug scene once the first arena stands: the offer
/// drawn anew for a level-2 player (with its first offer taken, for "bonus-taken"),
/// or the named bonus held and the match playing, seen close up.
/// </summary>
internal sealed class BonusShowcase : Behaviour
{
    /// <summary>The debug scene's name, which says what to show.</summary>
    public string scene = "";

    private const float CloseUpFieldOfView = 22f;

    private bool _shown;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_shown || ZPBehaviour.GAME is not { state: Game.States.Home } game || game.bonusManager is not { } store) return;
        _shown = true;
        ADataManager.SetInt(DataManager.LEVEL, Math.Max(2, ZPBehaviour.DATAMANAGER!.GetLevel()));
        if (scene is "bonus-offer" or "bonus-taken")
        {
            game.menuHome.Init();
            // As after the rewarded ad of the first offer: its card taken, the play button in.
            if (scene == "bonus-taken" && game.menuHome.bonuses is { } panel && panel.GetInfo(panel.bonusIndexes[0]) is { } info)
            {
                panel.CancelInvoke(nameof(Bonuses.ActivateNo));
                store.SetBonus(info.bonus);
                info.Activated();
                panel.ActivatePlay();
            }
            return;
        }
        store.SetBonus(scene switch
        {
            "bonus-rollers" => BonusManager.Bonus.Speed,
            "bonus-armor" => BonusManager.Bonus.Armor,
            "bonus-giant" => BonusManager.Bonus.Giant,
            _ => BonusManager.Bonus.Minis,
        });
        game.state = Game.States.Playing;
        // A close look at the gear and the minis; the giant keeps the game's own wider view.
        if (scene != "bonus-giant" && ZPBehaviour.CAM?.zpCamera is { } camera) camera.FieldOfView = CloseUpFieldOfView;
    }
}
