using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The game scene: the progress store, the asset catalogue, the player, the camera with its
/// "CamPos" anchor, the sea surface, the screens and joysticks, the in-game ad manager, and the
/// match controller. Each root is wired while inactive and then activated in scene order, so that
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
        catalogue.rankSprites = RankBadges.Build();
        Root("Player").AddComponent<Player>();
        var cam = Root("Cam");
        cam.AddComponent<Cam>();
        cam.AddChild("CamPos");
        var water = Root("Water");

        var canvas = world.CreateCanvas("Canvas", matchWidthOrHeight: 0.5f).Object;
        canvas.SetActive(false);
        roots.Add(canvas);
        var menuHome = Screen<MenuHome>(canvas, "MenuHome");
        var menuWaiting = Screen<MenuWaitingForPlayers>(canvas, "MenuWaitingForPlayers");
        var menuGame = Screen<MenuGame>(canvas, "MenuGame");
        HudLayout.Build(menuGame.Object, menuGame);
        var menuWin = Screen<MenuWin>(canvas, "MenuWin");
        ResultLayout.Build(menuWin.Object, menuWin, [], []);
        PlayerScreens.Build(world, canvas, catalogue, menuHome, menuWaiting, cam, water);
        var messages = canvas.AddStretchedChild("ShowMessages").AddComponent<ShowMessages>();
        HudLayout.BuildMessages(messages.Object, messages);
        var staticJoystick = canvas.AddStretchedChild("StaticJoystick");
        var dynamicJoystick = canvas.AddStretchedChild("DynamicJoystick");
        var ratePopupObject = canvas.AddStretchedChild("ZPRatePopup");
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
        game.bonusManager = gameObject.AddChild("BonusManager").AddComponent<BonusManager>();
        game.staticJoystick = staticJoystick;
        game.dynamicJoystick = dynamicJoystick;
        game.water = water;

        foreach (var root in roots) root.SetActive(true);
    }

    private static T Screen<T>(SceneObject canvas, string name) where T : AMenu, new() =>
        MenuStyle.Layer(canvas, name).AddComponent<T>();
}
