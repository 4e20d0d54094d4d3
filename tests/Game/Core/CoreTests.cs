/*
 * Covers small services that the rest of the game leans on: shortening of amounts, the arbiter
 * that opens popups by priority, the object pool and the sound switch. The number tests call the
 * formatter and the rounding directly, the arbiter is fed with Popup stubs, and the pool and sound
 * tests each start a game of their own, which they dispose at the end.
 */
namespace Rumblock.Tests;

public class CoreTests
{
    /// <summary>
    /// Decimals give way as the whole part grows: with 2 digits 1500 is 1.50K, 12,345 is 12.3K and
    /// 123,456 is 123K. Rounding may carry into the next unit, as 999.5 gives 1.00K and 999,999
    /// gives 1.00M. Beyond the last unit the number itself grows, NaN reads 0 and infinity MAX.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "0")]
    [InlineData(-999, 2, "-999")]
    [InlineData(999, 2, "999")]
    [InlineData(999.5f, 2, "1.00K")]
    [InlineData(1000, 2, "1.00K")]
    [InlineData(1500, 2, "1.50K")]
    [InlineData(1500, 1, "1.5K")]
    [InlineData(12_345, 2, "12.3K")]
    [InlineData(12_345, 1, "12K")]
    [InlineData(123_456, 2, "123K")]
    [InlineData(999_000, 2, "999K")]
    [InlineData(999_999, 2, "1.00M")]
    [InlineData(1e6f, 2, "1.00M")]
    [InlineData(1_200_000, 2, "1.20M")]
    [InlineData(999e6f, 2, "999M")]
    [InlineData(1e9f, 2, "1.00B")]
    [InlineData(999e9f, 2, "999B")]
    [InlineData(1e12f, 2, "1.00T")]
    [InlineData(999e12f, 2, "999T")]
    [InlineData(1e15f, 2, "1.00Q")]
    [InlineData(999e15f, 2, "999Q")]
    [InlineData(5e20f, 2, "500000Q")]
    [InlineData(float.PositiveInfinity, 2, "MAX")]
    [InlineData(float.NaN, 2, "0")]
    public void Amounts_are_shortened_and_none_breaks_the_formatter(float amount, int digits, string text) => Assert.Equal(text, amount.ToCoinsFormat(digits));

    /// <summary>
    /// A balance must not look larger than it is, nor a price smaller. 1499 lies between the shown
    /// 1.49K and 1.50K, so it becomes 1490 as a balance and 1500 as a price.
    /// </summary>
    [Theory]
    [InlineData(749.8f, 749, 750)]
    [InlineData(1500, 1500, 1500)]
    [InlineData(1499, 1490, 1500)]
    [InlineData(1234, 1230, 1240)]
    [InlineData(999.2f, 999, 1000)]
    [InlineData(999_100, 999_000, 1e6f)]
    [InlineData(12_345, 12_300, 12_400)]
    [InlineData(1.2345e12f, 1.23e12f, 1.24e12f)]
    public void Balances_round_down_and_prices_up_to_what_the_format_shows_exactly(float amount, float balance, float price)
    {
        Assert.Equal((balance, price), (BlockTexts.FloorToShown(amount), BlockTexts.CeilingToShown(amount)));
        // Rounding a value that is already rounded must leave it alone, or amounts would drift
        // with each pass.
        Assert.Equal((balance, price), (BlockTexts.FloorToShown(balance), BlockTexts.CeilingToShown(price)));
    }

    [Fact]
    public void The_arbiter_asks_by_priority_and_stops_at_its_limit()
    {
        List<int> asked = [];
        var arbiter = new RunPriprityService(maxInvokes: 2);
        // Priority 3 is asked but does not open, so it does not count towards the limit of two.
        // Priorities 4 and 2 use it up, and 1 is not asked.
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
        // The stranger comes straight from the template, so the pool has not handed it out.
        var (first, stranger) = (JorbPool.GetObject(template), template.Instantiate());

        new[] { first, first, stranger }.ForEach(thing => JorbPool.ReturnObject(thing));

        Assert.Same(first, JorbPool.GetObject(template));
        // The object was returned twice; if the pool had stored it twice, two callers would now
        // share it.
        Assert.NotSame(first, JorbPool.GetObject(template));
        Assert.False(stranger.Exists());
    }

    [Fact]
    public void A_game_that_started_muted_is_heard_once_sounds_are_switched_on()
    {
        using var game = TestGame.AtMenu(prepare: () => Flags.Set(Const.PREFS_SOUNDS, false));
        App.SystemSettings.SwitchSounds();
        Controllers.SoundProvider.PlaySound2D(SoundClip.Ball);
        // The same sound is asked for twice with no time in between, and only one start is
        // expected below.
        Controllers.SoundProvider.PlaySound2D(SoundClip.Ball);

        float[] heard = new float[1000];
        AudioMixer.Mix(heard);

        Assert.Equal(1, AudioMixer.Started);
        // The lower bound proves that something is audible, the upper one that the peak stays
        // within full scale.
        Assert.InRange(heard.Max(), 0.05f, 1);
    }

    sealed class Popup(Action asked, bool opens) : IRunningService
    {
        public bool OnRun()
        {
            // The call is noted before the answer, so popups that refuse to open are listed too.
            asked();
            return opens;
        }
    }
}
