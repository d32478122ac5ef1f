using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Puts the booted game on show for a bonus debug scene once the first arena stands: the offer
/// drawn anew for a level-2 player (with its first offer taken, for "bonus-taken"),
/// or the named bonus held and the match playing, seen close up (a bot brought to the minis).
/// </summary>
internal sealed class BonusShowcase : Behaviour
{
    /// <summary>The debug scene's name, which says what to show.</summary>
    public string scene = "";

    private const float CloseUpFieldOfView = 22f;

    private const float BumpAfter = 1.5f;

    private bool _shown;
    private float _playing;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_shown)
        {
            BringABotToTheMinis();
            return;
        }
        if ( ZPBehaviour.GAME is not { state: Game.States.Home } game || game.bonusManager is not { } store) return;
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

    // For the minis' scene: after a moment a bot stands still against the player, so the minis
    // round the player cling to it.
    private void BringABotToTheMinis()
    {
        if (scene != "bonus-minis" || ZPBehaviour.GAME?.map is not { } map || ZPBehaviour.PLAYER?.character is not { } player) return;
        _playing += Time.DeltaTime;
        if (_playing < BumpAfter) return;
        var bot = map.GetCharacters().FirstOrDefault(c => !c.IsPlayer() && c.isAlive);
        if (bot is null) return;
        if (bot.brain is { } brain) brain.Enabled = false;
        bot.Node.Position = player.Node.Position + new System.Numerics.Vector3(0.3f, 0f, 0f);
    }
}
