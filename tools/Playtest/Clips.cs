using Rumblock.Content;
using Rumblock.Desktop;

namespace Rumblock.Playtest;

/// <summary>Films the tutorial's clips in the real game: the part of the screen around the player, with a hand on the joystick.</summary>
sealed class Clips(GameWindow window, string folder)
{
    const int FramesPerSecond = 30;

    /// <summary>Pixels for each canvas unit of the game. The film is as many times finer than its place in the popup.</summary>
    const float Sharpness = 1.5f;

    /// <summary>The filmed part of the screen, in canvas units.</summary>
    static readonly Rect _area = new((Screen.ReferenceWidth - TutorialScreen.ClipWidth) / 2, 330, TutorialScreen.ClipWidth, TutorialScreen.ClipHeight);

    readonly List<Texture> _frames = [];

    public static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        using var window = new GameWindow(new((int)(Screen.ReferenceWidth * Sharpness), (int)(Screen.ReferenceHeight * Sharpness)));
        window.Renderer.CanSmoothEdges = true;
        TestGame.DefaultPixelSize = window.PixelSize;

        var clips = new Clips(window, folder);
        clips.Film(TutorialScreen.SteeringClip, Steering);
        clips.Film(TutorialScreen.RammingClip, Ramming);
    }

    static void Steering(TestGame game, Action roll)
    {
        var player = new ScriptedPlayer(game);
        player.Play(1.5);
        roll();
        player.Play(3.5);
    }

    static void Ramming(TestGame game, Action roll)
    {
        game.Block.AddCount(500);
        game.Steer(-Vector2.UnitX);
        game.Run(3);
        // From the side, so that the player's own block and label don't hide the bite.
        game.StageBot(count: 450, widthsAhead: 0).Transform.Position = game.Player.Transform.Position + new Vector3(-3.5f, 0, -0.3f) * game.Block.Radius;
        // At full speed it would be over before the eye has found it.
        Time.Scale = 0.45f;
        roll();
        game.Run(3.2);
    }

    static Texture Crop(Texture screen)
    {
        var (corner, size) = (new Vector2(_area.X, Screen.Height - _area.Max.Y) * Sharpness, _area.Size * Sharpness);
        var part = new Texture((int)size.X, (int)size.Y);
        for (int row = 0; row < part.Height; row++)
            screen.Pixels.Slice(((int)corner.Y + row) * screen.Width + (int)corner.X, part.Width).CopyTo(part.Pixels[(row * part.Width)..]);
        return part;
    }

    /// <param name="scene">Plays the scene, and calls its second argument where the film begins.</param>
    void Film(string file, Action<TestGame, Action> scene)
    {
        using var game = TestGame.InRun();
        DebugOptions.Current.SwitchUI();
        DebugOptions.Current.Immortal = true;
        game.Thumb = new(_area.Max.X - 80, _area.Y + 120);
        var hand = Kit.Icon("hand", 64);
        Scene.Add(Kit.ScreenCanvas("Film", CanvasOrder.Debug).With(hand));

        _frames.Clear();
        scene(game, () => game.FrameEnded += () => Shoot(hand.Transform));
        byte[] film = VideoClip.Encode(_frames, FramesPerSecond);
        File.WriteAllBytes(Path.Combine(folder, file), film);
        Figures.Print(Path.GetFileNameWithoutExtension(file) + "_bytes", film.Length);
    }

    void Shoot(Transform hand)
    {
        var fingertipToCentre = new Vector2(6, -26);
        hand.Position = new(Input.PointerPosition + fingertipToCentre, 0);
        if (Time.FrameCount % (int)Math.Round(1 / (HeadlessHost.FrameLength * FramesPerSecond)) == 0)
            _frames.Add(Crop(window.Photograph()));
    }
}
