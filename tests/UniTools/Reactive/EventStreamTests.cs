/*
 * Pins down what an event stream does when its handlers change it, how handles remove entries, and
 * how a component frees its connections. The first two tests need no host, since a stream works by
 * itself. The last one starts a host, because a component is destroyed by the running scene.
 */
using UniTools;

namespace Rumblock.Tests;

public class EventStreamTests
{
    /// <summary>
    /// The bar separates two calls of Invoke. A removal counts at once: dropping C silences it in
    /// the same call. An addition doesn't: D is first heard in the second call, and a D added for
    /// one time is heard in neither.
    /// </summary>
    [Theory]
    [InlineData("drops itself", "ABC|BC")]
    [InlineData("drops C", "AB|AB")]
    [InlineData("drops all", "A|")]
    [InlineData("adds D", "ABC|ABCD")]
    [InlineData("adds D once", "ABC|ABC")]
    public void A_handler_may_change_the_stream_while_it_runs(string change, string expected)
    {
        var stream = new EventStream<int>();
        string calls = "";
        // Both handles are declared first because A's handler uses them, and they are assigned
        // before the first Invoke.
        IDisposable a = null!, c = null!;
        a = stream.Subscribe(_ =>
        {
            calls += "A";
            switch (change)
            {
                case "drops itself": a.Dispose(); break;
                case "drops C": c.Dispose(); break;
                case "drops all": stream.DisonnectAll(); break;
                case "adds D": stream.Subscribe(_ => calls += "D"); break;
                default: stream.SubscribeOnce(_ => calls += "D"); break;
            }
        });
        stream += _ => calls += "B";
        c = stream.Subscribe(_ => calls += "C");

        stream.Invoke(0);
        calls += "|";
        stream.Invoke(0);

        Assert.Equal(expected, calls);
    }

    [Fact]
    public void A_handle_removes_one_equal_entry_at_each_disposal()
    {
        var stream = new EventStream<int>();
        List<int> heard = [];
        var handle = stream.Subscribe(heard.Add);
        stream.Subscribe(heard.Add);
        // The three delegates are equal, having the same target and method. Round 1 removes one
        // and leaves two, which hear 1; the one-time entry is then spent, and round 2 removes the
        // last, so 2 is never heard.
        stream.SubscribeOnce(heard.Add);

        foreach (int round in (int[])[1, 2])
        {
            handle.Dispose();
            stream.Invoke(round);
        }

        Assert.Equal([1, 1], heard);
    }

    [Fact]
    public void A_destroyed_component_releases_its_bag_once()
    {
        using var host = HeadlessHost.Start();
        var listener = Scene.Add(new("Listener")).Add<Listener>();
        var inner = new Connections();
        int released = 0;
        inner.Add(() => released++);
        // A null in the bag must be tolerated, and a nested bag is released along with the outer
        // one.
        listener.connections += [null, inner];

        listener.SceneObject.Destroy();
        host.Frame();
        Assert.Equal(1, released);

        // The inner bag was already emptied through the component, so disposing it again must not
        // run the action twice.
        inner.Dispose();
        Assert.Equal(1, released);
    }

    sealed class Listener : ConnectableBehaviour;
}
