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
        catalogue.rankSprites = RankBadges.Build();
        catalogue.characterColors = SkinTable.Colors();
        catalogue.baseMaterialCharacter = SkinTable.BaseMaterial();
        catalogue.templates =
        [
            .. CombatEffects.Templates(world), .. ShotEffects.Templates(world), .. HazardTemplates.Templates(world),
            new Dictionary { name = ResourcesManager.MINI_MOY, template = MiniTemplate.Build(world) },
        ];
        Root("Player").AddComponent<Player>();
        var rig = Root("Cam");
        CameraRig.Build(rig, rig.AddComponent<Cam>());
        SceneLook.Light(world, Root("Light"));
        var water = SceneLook.Sea(Root("Water"));

        var screens = world.CreateCanvas("Canvas", matchWidthOrHeight: 0.5f);
        // Every screen is laid out for the phone's portrait: a short or landscape window shows it whole, never cut.
        screens.Expand = true;
        var canvas = screens.Object;
        canvas.SetActive(false);
        roots.Add(canvas);
        var menuHome = Screen<MenuHome>(canvas, "MenuHome");
        var menuWaiting = Screen<MenuWaitingForPlayers>(canvas, "MenuWaitingForPlayers");
        var menuGame = Screen<MenuGame>(canvas, "MenuGame");
        HudLayout.Build(menuGame.Object, menuGame);
        menuGame.weaponSprites = WeaponSprites(world);
        var menuWin = Screen<MenuWin>(canvas, "MenuWin");
        ResultLayout.Build(menuWin.Object, menuWin, ArenaIcons.Regular, ArenaIcons.Events);
        var pedestals = WeaponContent.Pedestals(world);
        PlayerScreens.Build(world, canvas, catalogue, pedestals, menuHome, menuWaiting, menuWin, rig.Find("Main Camera") ?? rig, water.Object);
        var messages = canvas.AddStretchedChild("ShowMessages").AddComponent<ShowMessages>();
        HudLayout.BuildMessages(messages.Object, messages);
        var menuPause = MenuStyle.Layer(canvas, "MenuPause").AddComponent<MenuPause>();
        PauseScreen.Build(menuPause);
        menuGame.menuPause = menuPause;
        // The sticks' canvases stay window-wide roots drawn under the screens, so the screens' buttons take presses first.
        var sticks = Root("Joysticks");
        var staticJoystick = JoystickObjects.BuildStatic(world, sticks);
        var dynamicJoystick = JoystickObjects.BuildDynamic(world, sticks);
        var ratePopupObject = canvas.AddStretchedChild("ZPRatePopup");
        ratePopupObject.SetActive(false);
        var ratePopup = ratePopupObject.AddComponent<ZPRatePopup>();
        RatePopupLayout.Build(ratePopupObject, ratePopup);

        Root("InGameAdManager").AddComponent<InGameAdManager>();

        var gameObject = Root("Game");
        var game = gameObject.AddComponent<Game>();
        gameObject.AddComponent<GameDebugEntries>();
        game.menuHome = menuHome;
        game.menuWaitingForPlayers = menuWaiting;
        game.menuGame = menuGame;
        game.menuWin = menuWin;
        game.showMessages = messages;
        game.zpRatePopup = ratePopup;
        game.weaponsGeneration = gameObject.AddChild("WeaponsGeneration").AddComponent<WeaponsGeneration>();
        game.weaponsGeneration.weapons = pedestals;
        game.bonusManager = gameObject.AddChild("BonusManager").AddComponent<BonusManager>();
        game.staticJoystick = staticJoystick;
        game.dynamicJoystick = dynamicJoystick;
        game.water = water;
        gameObject.AddChild("CamPos").Node.LocalPosition = CameraRig.HomePosition;

        foreach (var root in roots) root.SetActive(true);
    }

    // The held weapons' icons by weapon type, for the power button.
    private static Sprite?[] WeaponSprites(World world)
    {
        var sprites = new Sprite?[WeaponKinds.All.Count];
        foreach (var kind in WeaponKinds.All)
        {
            int type = (int)kind.Type;
            if ((uint)type < (uint)sprites.Length)
                sprites[type] = world.Resources.Load<SceneObject>(WeaponContent.HeldFolder + "/" + kind.Name)?.GetComponent<Weapon>()?.iconWeapon;
        }
        return sprites;
    }

    private static T Screen<T>(SceneObject canvas, string name) where T : AMenu, new() =>
        MenuStyle.Layer(canvas, name).AddComponent<T>();
}
