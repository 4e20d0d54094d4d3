using EngineHelpers;

namespace Rumblock.Tests;

public sealed class HelperComponentTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_fade_and_a_pulse_start_over_when_enabled_again()
    {
        var badge = RectTransform.Create("Badge");
        var image = badge.Add<Image>();
        badge.Add(new AppearOfImage { _endValue = 0.8f });
        badge.Add<PulseObjectAnimation>();
        Scene.Add(badge);
        _host.Run(1.75);
        Assert.Equal(0.8f, image.Alpha);

        badge.SetActive(false);
        _host.Run(0.2);
        Assert.Equal(1.1, badge.Transform.LocalScale.X, 0.001);

        badge.SetActive(true);
        Assert.Equal((0, Vector3.One), (image.Alpha, badge.Transform.LocalScale));
    }

    [Fact]
    public void A_pressed_button_dips_in_a_paused_game_and_comes_back_when_the_pointer_leaves()
    {
        var button = RectTransform.Create("Button", 100, 100).Add<ButtonAnimation>();
        Scene.Add(RectTransform.Create("Canvas").Add<Canvas>().SceneObject.With(button.SceneObject));
        Time.Scale = 0;

        _host.Send(new InputEvent(InputKind.PointerDown, Screen.Size / 2)).Run(0.2);
        Assert.Equal(0.95f, button.Transform.LocalScale.X);

        _host.Send(new InputEvent(InputKind.PointerMove, Vector2.Zero)).Run(0.5);
        _host.Send(new InputEvent(InputKind.PointerUp, Vector2.Zero));
        Assert.Equal(1, button.Transform.LocalScale.X);
        Assert.False(button.Transform.IsTweening());
    }

    [Theory]
    [InlineData(TypeMovement.Lerp, 5, 5)]
    [InlineData(TypeMovement.Slerp, 7.071, 7.071)]
    [InlineData(TypeMovement.MoveTowards, 9.646, 0.354)]
    public void A_follower_keeps_its_offset_and_its_frozen_axis(TypeMovement movement, double x, double z)
    {
        var target = Scene.Add(new("Target")).Transform;
        var follower = Scene.Add(new("Follower")).Add(new Follower { _targetFollow = target, _typeMovement = movement, _freezY = true });
        follower.Transform.Position = new(10, 0, 0);
        _host.Frame();

        target.Position = new(-10, 7, 10);
        _host.Frame(0.1);
        Assert.Equal(0, Vector3.Distance(new((float)x, 0, (float)z), follower.Transform.Position), 0.001);
    }

    [Theory]
    [InlineData(1499, false)]
    [InlineData(1500, true)]
    public void Shadows_need_memory(int megabytes, bool shadows)
    {
        _host.Platform.MemoryMegabytes = megabytes;
        var sun = Scene.Add(new("Sun")).Add<Sun>();
        sun.SceneObject.Add(new LightController(sun));
        Assert.Equal(shadows, sun.CastsShadows);
    }

    [Fact]
    public void A_link_opens_only_what_the_engine_allows()
    {
        var links = new Hyperlinks();
        links.OpenHyperlinks("file:///bin/sh");
        links.OpenHyperlinks("https://example.org/");
        Assert.Equal([new Uri("https://example.org/")], _host.Platform.Opened);
    }
}
