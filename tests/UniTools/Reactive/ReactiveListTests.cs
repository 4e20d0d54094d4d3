/*
 * Covers the observable list: which events an edit raises, which writes count, and how lists and
 * values derived from it keep up. EventsOf runs one edit on a fresh list of 1, 2, 3 and returns
 * what the subscribers heard as text. The derived lists and values listen to the same events, so
 * their tests rely on the order and number of notifications checked first.
 */
using System.Runtime.CompilerServices;
using UniTools;
using UniTools.Reactive;

namespace Rumblock.Tests;

public class ReactiveListTests
{
    [Fact]
    public void Each_edit_announces_its_elements_and_then_the_list()
    {
        Assert.Equal("Added 4@3 in 1234, 1234", EventsOf(list => list.Add(4)));
        Assert.Equal("Replace 7@1 in 173, 173", EventsOf(list => list[1] = 7));
        Assert.Equal("Removed 2@1 in 13, 13", EventsOf(list => list.Remove(2)));
        // The removal runs from the end, so the indexes still to be visited stay valid. Each
        // element is announced while it is still in the list (3@2 in 123), unlike Remove, which
        // announces it afterwards (2@1 in 13).
        Assert.Equal("Removed 3@2 in 123, 12, Removed 1@0 in 12, 2", EventsOf(list => list.RemoveAll(number => number != 2)));
        // The old elements leave one by one from the front, hence index 0 each time, before the
        // new one is added.
        Assert.Equal("Removed 1@0 in 123, 23, Removed 2@0 in 23, 3, Removed 3@0 in 3, , Added 9@0 in 9, 9", EventsOf(list => list.SetValue([9])));
        Assert.Equal("None 1@0 in 123, None 2@1 in 123, None 3@2 in 123, 123, forced", EventsOf(list => list.InvokeEvents()));
        Assert.Equal("Added 4@3 in 1234, 1234", EventsOf(list => ((IList<int>)list).Add(4)));
        Assert.Equal("89", EventsOf(list => list.UpdateFromWithoutNotification([8, 9], notificationAfterCompleting: true)));
        // None of these three changes anything: 1 is already at index 0, 8 is absent and 2 is
        // present. They must therefore stay silent.
        Assert.Equal("", EventsOf(list => (list[0], _, _) = (1, list.Remove(8), list.AddIfNotContains(2))));
    }

    [Fact]
    public void A_write_whose_hash_code_collides_is_stored()
    {
        // The hash of a long combines its two halves, so this value hashes to 1, just as 1 does. A
        // list that compared hashes to detect a change would drop the write.
        const long HashesLikeOne = 1L << 32;
        ReactiveList<long> list = [1];
        list[0] = HashesLikeOne;
        Assert.Equal([HashesLikeOne], list);
    }

    [Fact]
    public void Setting_a_list_to_itself_keeps_its_elements()
    {
        ReactiveList<int> list = [1, 2];
        // Source and target are the same object, so clearing the target before reading the source
        // would lose the elements.
        list.SetValue(list);
        Assert.Equal([1, 2], list);
    }

    [Fact]
    public void Derived_lists_follow_their_source_until_disposed()
    {
        ReactiveList<int> source = [1, 2, 3, 4];
        var even = source.FindAllReactive(number => number % 2 == 0);
        var tens = source.SelectReactive(number => number * 10);
        var padded = source.ResizeReactive(5, -1);
        var joined = new[] { 0 }.ConcatReactive(source, (head, tail) => [.. head, .. tail]);

        source.Insert(0, 8);
        source.Remove(2);
        source.InvokeEvents();
        // The filter keeps the order of arrival, not that of the source: it began as 2, 4, then
        // got 8 and lost 2. The forced notification must add no duplicates.
        Assert.Equal([4, 8], even);

        source[3] = 6;
        Array.ForEach<object>([even, tens, padded, joined], derived => ((IDisposable)derived).Dispose());
        // The derived lists are disposed by now, so they must keep the state from before this
        // call.
        source.Clear();
        Assert.Equal([8, 6], even);
        Assert.Equal([80, 10, 30, 60], tens);
        Assert.Equal([8, 1, 3, 6, -1], padded);
        Assert.Equal([0, 8, 1, 3, 6], joined);
    }

    [Fact]
    public void A_filter_sees_a_change_in_place_at_the_next_forced_notification()
    {
        ReactiveList<StrongBox<bool>> source = [new(true)];
        var ticked = source.FindAllReactive(box => box.Value);
        source[0].Value = false;
        // The flag changed inside the element, which raises no list event, so the filter still
        // holds it until InvokeEvents makes it look again.
        Assert.Single(ticked);
        source.InvokeEvents();
        Assert.Empty(ticked);
    }

    [Fact]
    public void Derived_values_recompute_at_every_list_event()
    {
        ReactiveList<int> source = [];
        var (any, all, first) = (source.AnyReactive(number => number > 1), source.AllReactive(number => number > 2), source.FindReactive(number => number > 2));
        int notifications = 0;
        any.Subscribe(() => notifications++);
        // On an empty list any is false, all is true and the element found is the default, 0.
        Assert.Equal((false, true, 0), (any.Value, all.Value, first.Value));

        source.AddRange([2, 3]);
        // Both added numbers exceed 1, so any turns true only once, yet three notifications
        // arrive: it also notifies when the recomputed value is the same.
        Assert.Equal((true, false, 3, 3), (any.Value, all.Value, first.Value, notifications));
    }

    static string EventsOf(Action<ReactiveList<int>> edit)
    {
        ReactiveList<int> list = [1, 2, 3];
        List<string> events = [];
        // The list is printed inside the handler, so the text shows its contents at the moment of
        // the event.
        list.SubscribeForEach((element, type, index) => events.Add($"{type} {element}@{index} in {string.Concat(list)}"));
        list.Subscribe(whole => events.Add(string.Concat(whole)));
        list.SubscribeOnForceInvoke(() => events.Add("forced"));
        edit(list);
        return string.Join(", ", events);
    }
}
