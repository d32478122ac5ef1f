using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The game scene: the progress store, the asset catalogue with the skin table, the player, the
/// camera rig, the sun and the sea surface, the screens and joysticks, the in-game ad manager, and
/// the match controller with the camera's "CamPos" home anchor. Each root is wired while inactive and then activated in scene order, so that
/// every creation step sees its references, and the catalogue has loaded before the match
/// controller draws its first arena.
/// </summary>
public static class GameScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "Game";

    /// <summary>Fills the active scene.</summary>
    public static void Build(World world)
    {
        var roots = new List<SceneObject>();
        SceneObject Root(string name)
        {
            var o = world.CreateObject(name);
            o.SetActive(false);
            roots.Add(o);
            return o;
        }

        Root("DataManager").AddComponent<DataManager>().profanitySheet =
            world.Resources.Load<TextAsset>(GameContent.PROFANITY_SHEET_PATH);
        var catalogue = Root("ResourcesManager").AddComponent<ResourcesManager>();
        catalogue.characterColors = SkinTable.Colors();
        catalogue.baseMaterialCharacter = SkinTable.BaseMaterial();
        catalogue.templates = CombatEffects.Templates(world);
        Root("Player").AddComponent<Player>();
        var rig = Root("Cam");
        CameraRig.Build(rig, rig.AddComponent<Cam>());
        SceneLook.Light(world, Root("Light"));
        var water = SceneLook.Sea(Root("Water"));

        var canvas = Root("Canvas");
        var menuHome = Screen<MenuHome>(canvas, "MenuHome");
        var menuWaiting = Screen<MenuWaitingForPlayers>(canvas, "MenuWaitingForPlayers");
        var menuGame = Screen<MenuGame>(canvas, "MenuGame");
        menuGame.uiScorePanel = menuGame.Object.AddChild("UiScorePanel").AddComponent<UiScorePanel>();
        var menuWin = Screen<MenuWin>(canvas, "MenuWin");
        var messages = canvas.AddChild("ShowMessages").AddComponent<ShowMessages>();
        var staticJoystick = JoystickObjects.BuildStatic(world, canvas);
        var dynamicJoystick = JoystickObjects.BuildDynamic(world, canvas);
        var ratePopupObject = canvas.AddChild("ZPRatePopup");
        ratePopupObject.SetActive(false);
        var ratePopup = ratePopupObject.AddComponent<ZPRatePopup>();

        Root("InGameAdManager").AddComponent<InGameAdManager>();

        var gameObject = Root("Game");
        var game = gameObject.AddComponent<Game>();
        game.menuHome = menuHome;
        game.menuWaitingForPlayers = menuWaiting;
        game.menuGame = menuGame;
        game.menuWin = menuWin;
        game.showMessages = messages;
        game.zpRatePopup = ratePopup;
        game.weaponsGeneration = gameObject.AddChild("WeaponsGeneration").AddComponent<WeaponsGeneration>();
        game.weaponsGeneration.weapons = WeaponContent.Pedestals(world);
        game.bonusManager = gameObject.AddChild("BonusManager").AddComponent<BonusManager>();
        game.staticJoystick = staticJoystick;
        game.dynamicJoystick = dynamicJoystick;
        game.water = water;
        gameObject.AddChild("CamPos").Node.LocalPosition = CameraRig.HomePosition;

        foreach (var root in roots) root.SetActive(true);
    }

    private static T Screen<T>(SceneObject canvas, string name) where T : AMenu, new() =>
        canvas.AddChild(name).AddComponent<T>();
}
