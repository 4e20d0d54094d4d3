namespace Rumblock.Tests;

public class CoreTests
{
    [Theory]
    [InlineData(999, 2, "999")]
    [InlineData(999.5f, 2, "1.00K")]
    [InlineData(12_345, 2, "12.3K")]
    [InlineData(12_345, 1, "12K")]
    [InlineData(999_999, 2, "1.00M")]
    [InlineData(5e20f, 2, "500000Q")]
    [InlineData(float.PositiveInfinity, 2, "MAX")]
    [InlineData(float.NaN, 2, "0")]
    public void Amounts_are_shortened_and_none_breaks_the_formatter(float amount, int digits, string text) => Assert.Equal(text, amount.ToCoinsFormat(digits));

    [Fact]
    public void The_arbiter_asks_by_priority_and_stops_at_its_limit()
    {
        List<int> asked = [];
        var arbiter = new RunPriprityService(maxInvokes: 2);
        foreach (var (priority, opens) in new[] { (1, true), (2, true), (4, true), (3, false) })
            arbiter.RegisterAction(new Popup(() => asked.Add(priority), opens), priority);

        arbiter.Run();

        Assert.Equal([4, 3, 2], asked);
    }

    [Fact]
    public void The_pool_reuses_an_object_once_however_often_it_is_returned_and_destroys_strangers()
    {
        using var host = HeadlessHost.Start(() => Scene.Add(new("Pool")).Add<JorbPool>());
        var template = new Template("Thing", () => new("Thing"));
        var (first, stranger) = (JorbPool.GetObject(template), template.Instantiate());

        new[] { first, first, stranger }.ForEach(thing => JorbPool.ReturnObject(thing));

        Assert.Same(first, JorbPool.GetObject(template));
        Assert.NotSame(first, JorbPool.GetObject(template));
        Assert.False(stranger.Exists());
    }

    [Fact]
    public void A_game_that_started_muted_is_heard_once_sounds_are_switched_on()
    {
        using var game = TestGame.AtMenu(prepare: () => Flags.Set(Const.PREFS_SOUNDS, false));
        App.SystemSettings.SwitchSounds();
        Controllers.SoundProvider.PlaySound2D(SoundClip.Ball);
        Controllers.SoundProvider.PlaySound2D(SoundClip.Ball);

        float[] heard = new float[1000];
        AudioMixer.Mix(heard);

        Assert.Equal(1, AudioMixer.Started);
        Assert.InRange(heard.Max(), 0.05f, 1);
    }

    sealed class Popup(Action asked, bool opens) : IRunningService
    {
        public bool OnRun()
        {
            asked();
            return opens;
        }
    }
}
