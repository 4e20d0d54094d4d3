using Rumblock.Content;

namespace Rumblock.Driver;

/// <summary>The whole game on a headless host, driven as a player drives it. Each feature adds its own steps in a file of its own.</summary>
public sealed partial class TestGame : HeadlessHost
{
    /// <summary>Seconds for the curtain to lift and things to slide into place.</summary>
    const double SettleTime = 0.6;

    TestGame(int seed) : base(seed) { }

    /// <summary>The size of the screen that new games get.</summary>
    public static (int Width, int Height) DefaultPixelSize { get; set; } = (Screen.ReferenceWidth, Screen.ReferenceHeight);

    /// <summary>Where <see cref="Steer"/> presses the screen, if not on the resting joystick.</summary>
    public Vector2? Thumb { get; set; }

    public Player Player => Controllers.Player;
    public BlockBuilder Block => Player.BlockBuilder;
    public IEnumerable<BlockBuilder> Bots => Controllers.Level.CubesOnLevel.Where(block => block != Block);
    public float TotalCoins => Currency(CurrencyType.TotalCoins).Count;

    /// <summary>The first frame of a first launch.</summary>
    /// <param name="prepare">Runs at every launch, before the scene is built.</param>
    /// <param name="on">The calendar at the first launch, when not the host's.</param>
    public static TestGame NewPlayer(int seed = 1, Action? prepare = null, DateTimeOffset? on = null)
    {
        var game = new TestGame(seed) { PixelSize = DefaultPixelSize };
        game.Calendar.Now = on ?? game.Calendar.Now;
        game.Launch(() =>
        {
            prepare?.Invoke();
            MainScene.Build();
        });
        return game;
    }

    /// <summary>The first frame of a launch by a player whom no first-time dialog stops.</summary>
    public static TestGame Launched(int seed = 1, Action? prepare = null, DateTimeOffset? on = null) => NewPlayer(seed, () =>
    {
        SkipIntroductions();
        prepare?.Invoke();
    }, on);

    /// <summary>On the menu, with the start-up popups closed.</summary>
    public static TestGame AtMenu(int seed = 1, Action? prepare = null, DateTimeOffset? on = null) => Launched(seed, prepare, on).ReachMenu();

    public static TestGame InRun(int seed = 1, float coins = 0)
    {
        var game = AtMenu(seed).StartRun();
        game.Currency(CurrencyType.Coins).SetCoins(coins, needSave: false, needUpdate: true);
        return game;
    }

    public CurrencySO Currency(CurrencyType type) => Controllers.Data.GetCurrency(type)!;

    public bool IsOnMenu() => Controllers.Level is { MenuLevel: true, IsDestroyed: false } && Controllers.Game.IsGameStarted && Controllers.MainCanvas.activePanel is PanelMenu;

    public bool IsInRun() => Controllers.Level is { MenuLevel: false, IsDestroyed: false } && Controllers.Game.IsGameStarted && Player is { IsAlive: true, IsDestroyed: false };

    /// <summary>Waits for the menu and closes the windows that open over it.</summary>
    public TestGame ReachMenu()
    {
        RunUntil(IsOnMenu);
        do
        {
            WindowManager.Instance.CloseAll();
            Run(SettleTime);
        }
        while (WindowManager.Instance.IsOpend<WindowBase>());
        return this;
    }

    public TestGame StartRun()
    {
        this.TapWhenReady("Play");
        RunUntil(() => IsInRun() && !this.IsShown("Curtain/Cover"));
        return this;
    }

    /// <summary>Holds the joystick in a direction from the next frame on, unless something covers it: x to the right, y up the screen.</summary>
    public void Steer(Vector2 direction)
    {
        var thumb = Thumb ?? new Vector2(Screen.Width / 2, Screen.Height * 0.14f);
        var joystick = Controllers.MyInput._joystick;
        if (!joystick.IsHeld && HitTest.At(thumb) == joystick.SceneObject)
            Input.Push(new(InputKind.PointerDown, thumb));
        Input.Push(new(InputKind.PointerMove, thumb + direction * joystick.Reach));
    }

    /// <summary>Lifts the pointer from the joystick.</summary>
    public void LetGo() => this.Send(new InputEvent(InputKind.FocusLost));

    public void KillPlayer() => Block.DebugKill(null);

    /// <summary>Saves a few more coins on a disk that is full or not, and waits a moment for what that tells the player.</summary>
    public TestGame SaveCoins(bool diskFull)
    {
        DiskFull = diskFull;
        Currency(CurrencyType.TotalCoins).AddCoins(5);
        Run(0.5);
        return this;
    }

    /// <summary>Stores what a player who has been through the first-time dialogs has stored.</summary>
    static void SkipIntroductions()
    {
        StoreAcceptedTerms();
        StoreSeenTutorials();
    }
}
