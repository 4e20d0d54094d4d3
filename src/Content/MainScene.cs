/*
 * Assembles the whole game from one call to Build. It reads the shipped settings, fills the
 * Resources table, builds the cameras, the canvas and the start-up object while they are still
 * loose, and then hangs everything in a single tree given to Scene.Add. The pieces reach each
 * other as arguments and fields, so one GameData and one minimap texture pass through several
 * builders, and each piece has to exist before the builder that takes it.
 */
namespace Rumblock.Content;

/// <summary>The game's one scene. Its objects are created together, in the order they are listed.</summary>
public static class MainScene
{
    public static void Build()
    {
        // The save key and the sheet service go into static members, so keep this ahead of the
        // game data and of every object built below.
        var shipped = ShippedSettings.Load();
        (ByteStorage.Key, WebLoader.SheetService) = (shipped.SaveKey, shipped.SheetService);
        var data = new GameData();
        SetUpCollisions();

        // Texts and templates are stored by name before the cameras, the canvas and the tree are
        // built, so that an object asking for one as it starts can find it.
        Resources.Add(DataManager.NamesResource, Assets.Text("names.json"));
        Resources.Add(WindowManager.ManagerTemplate, Overlays.Windows);
        ConsentContent.Register();
        MonetisationContent.Register();
        LeaderboardContent.Register();
        RewardContent.Register();
        DailyContent.Register();
        IdleContent.Register();

        var settings = shipped.ToSettings();
        var camera = Cameras.Main(settings);
        // The radar camera and the canvas must receive this same texture, since it is the only
        // link between what the one draws and what the other shows.
        var minimap = new RenderTexture(256, 256);
        var radar = Cameras.Radar(minimap);
        var stick = Overlays.Stick(out var joystick);
        var diagnostics = DebugScreens.Build(shipped.DebugEntryCode, radar);
        // Has to come before the start-up object, whose settings menu takes its opener from this
        // canvas by the name "Settings"; renaming that button there breaks the lookup here.
        var canvas = MainCanvas.Build(data, minimap);
        var start = new Initializing
        {
            _settings = settings,
            _playerState = new(),
            _cameraController = camera,
            _gameController = GameFlow(data),
            _myInput = Node("Input").Add(new MyInput { _joystick = joystick }),
            _uiSettingsMenu = SettingsScreen.Build(opener: canvas.Transform.Find("Settings")!.Require<BlobButton>()),
            _runtime = Node("Runtime").Transform,
        };

        // The radar sits in a hidden node while ShownInRun sits on that node's parent, which stays
        // active and so can switch its target.
        Scene.Add(Node("Rumblock",
            Node("Data").Having(data.Manager),
            Node("Start-up", start._myInput.SceneObject, start._runtime.SceneObject).Having(start),
            MonetisationContent.Build(),
            start._gameController.SceneObject,
            Gameplay(data),
            camera.SceneObject,
            Node("Minimap", Node("In a run", radar).Hidden().Out(out var inRun)).Having(new ShownInRun { _target = inRun }),
            Scenery.Floor(),
            Scenery.Sunlight(),
            stick,
            canvas,
            start._uiSettingsMenu.SceneObject,
            TutorialScreen.Build(),
            diagnostics,
            Overlays.Windows.Build(),
            Overlays.OfflineNotice(),
            Overlays.LinkNotice(),
            Overlays.SaveNotice(),
            Overlays.Curtain()).Having(new RoomKeeper()));
    }

    static GameController GameFlow(GameData data) => Node("Game flow").Add(new GameController
    {
        _menuLevel = LevelTemplates.Menu,
        _levels = [LevelTemplates.Game(data)],
        _playerGO = BlockTemplates.Player,
        _playerWallGO = BlockTemplates.ReturnWall,
    });

    /// <summary>
    /// In the sound node, Get hands out the speaker before the next Having is evaluated, which lets
    /// one source serve as both the 2D and the 3D one.
    /// </summary>
    static SceneObject Gameplay(GameData data) => Node("Gameplay",
        Node("Pool").Having(new JorbPool { _warmUp = LevelTemplates.WarmUp() }),
        Node("Bullets").Having(new BulletsController()),
        Node("Loot").Having(new LootFactory { Settings = data.LootSettings() }),
        Node("Difficulty").Having(new Difficulty { Settings = new(GameData.Economy.RewardCoinsIncrease, LevelStages: 1) }),
        Node("Haptics").Having(new VibrationProvider()),
        Node("Sound").Having(new AudioSource { Volume = 0.6f }).Get(out AudioSource speaker)
            .Having(new SoundProvider { _audioSource2D = speaker, _audioSource3D = speaker, _audioClips = Sounds.Clips }),
        Effects.Provider());
}
