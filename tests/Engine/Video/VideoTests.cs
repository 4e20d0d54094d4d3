/*
 * Plays a clip of one black and one white frame in a headless game whose time is stopped, and
 * tells from the picture's brightness which frame is shown.
 */
namespace Rumblock.Tests;

public sealed class VideoTests
{
    [Fact]
    public void A_clip_waits_on_its_first_frame_then_loops_in_a_paused_game_without_allocating()
    {
        using var host = HeadlessHost.Start();
        byte[] file = VideoClip.Encode([Plain(Color.Black), Plain(Color.White)], framesPerSecond: 2);
        var screen = Scene.Add(RectTransform.Create("Screen")).Add<Image>();
        var player = screen.SceneObject.Add(new VideoPlayer(screen) { Clip = new(() => new MemoryStream(file)) });
        Time.Scale = 0;

        player.Prepare();
        // At two frames per second a playing clip would be white by now.
        host.Run(0.75);
        Assert.False(IsBright());

        player.Play();
        host.Run(0.75);
        Assert.True(IsBright());
        // Playback goes from 0.75 to 1.25 seconds, past the clip's one second, so the black frame
        // is back.
        Assert.Equal(0, Allocations.During(() => host.Run(0.5)));
        Assert.False(IsBright());

        bool IsBright() => (byte)screen.Sprite!.Texture.Pixels[0] > 128;
    }

    static Texture Plain(Color color)
    {
        var frame = new Texture(16, 16);
        frame.Pixels.Fill(color.Packed);
        return frame;
    }
}
