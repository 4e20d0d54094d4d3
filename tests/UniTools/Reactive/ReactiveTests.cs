/*
 * Describes the observable value: who hears a change, what counts as one, what notifying costs,
 * and how values are combined or stored as JSON. Setting value notifies only if the new value
 * differs, while InvokeEvents notifies regardless. Combined values subscribe to their sources,
 * which explains the repeated entries that some tests expect.
 */
using UniTools;
using UniTools.Reactive;

namespace Rumblock.Tests;

public class ReactiveTests
{
    [Fact]
    public void Subscribers_of_every_form_hear_a_change_in_order()
    {
        var number = new Reactive<int>(3);
        List<string> heard = [];
        number.Buffer((previous, next) => heard.Add($"{previous}>{next}"));
        number.Subscribe(() => heard.Add("!"));
        // This subscriber is called at once, which gives the leading "3"; the others wait for the
        // first change.
        number.SubscribeAndInvoke(next => heard.Add($"{next}"));

        number.value = 5;
        // Setting 5 again is no change and adds nothing to the list.
        number.value = 5;
        // The previous value falls back to 0, so the forced notification reports "0>5".
        number.ClearPrev();
        number.InvokeEvents();

        Assert.Equal(["3", "3>5", "!", "5", "0>5", "!", "5"], heard);
    }

    [Fact]
    public void What_counts_as_a_change()
    {
        static bool Notifies<T>(T from, T to)
        {
            bool notified = false;
            var reactive = new Reactive<T>(from);
            reactive.Subscribe(() => notified = true);
            reactive.value = to;
            return notified;
        }

        // Two NaN count as equal here, although == says otherwise; a value stuck at NaN would else
        // notify at each write.
        Assert.False(Notifies(float.NaN, float.NaN));
        Assert.False(Notifies(-0f, 0f));
        Assert.False(Notifies((true, "aa"), (true, new string('a', 2))));
        Assert.False(Notifies(Vector2.One, Vector2.One));
        // A vector with a NaN in it does count as changed, unlike the bare float above.
        Assert.True(Notifies(new Vector2(float.NaN, 0), new Vector2(float.NaN, 0)));
        // The smallest positive float is already a change, so there is no tolerance around
        // equality.
        Assert.True(Notifies(0f, float.Epsilon));
        Assert.True(Notifies(null, ""));
    }

    [Fact]
    public void Notifying_allocates_nothing()
    {
        var progress = new Reactive<float>();
        progress.Subscribe(_ => { });
        // The first change is left out of the measurement, so one-time costs of the first
        // notification don't count.
        progress.value = 1;
        long before = GC.GetAllocatedBytesForCurrentThread();
        progress.value = 2;
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Combined_values_follow_their_sources_until_disposed()
    {
        Reactive<int> first = new(1), second = new(2);
        List<(int, bool)> heard = [];
        var handle = first.SubscribeAndInvoke(second.Func(number => number > 0), (number, positive) => heard.Add((number, positive)));

        second.value = -1;
        handle.Dispose();
        // Still being subscribed would add entries with 9 for these two writes.
        first.value = second.value = 9;

        Assert.Equal([(1, true), (1, true), (1, false)], heard);
    }

    [Fact]
    public void A_merged_pair_notifies_twice_for_a_change_and_once_when_forced()
    {
        Reactive<int> first = new(1), second = new(2);
        List<((int, int), (int, int))> heard = [];
        first.MergeReactive(second).Buffer((previous, next) => heard.Add((previous, next)));

        first.value = 3;
        second.InvokeEvents();

        // Two of the three equal entries come from setting first and one from forcing second. The
        // forced one repeats the earlier pair as its previous value.
        Assert.Equal(Enumerable.Repeat(((1, 2), (3, 2)), 3), heard);
    }

    [Fact]
    public void Json_has_one_member()
    {
        Assert.Equal("""{"Value":5}""", new Reactive<int>(5).ToJson());
        // FromJson accepts a null receiver and then makes a new value, while the empty text below
        // leaves the existing 7 alone.
        Assert.Equal(5, ReactiveUtils.FromJson<int>(null, """{"Value":5}""").Value);
        Assert.Equal(7, new Reactive<int>(7).FromJson("").Value);
    }
}
