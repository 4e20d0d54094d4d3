/*
 * Checks small tools that have little in common but the host: timer text, button listeners, config
 * loading, a pool, a singleton component, the updater and a grid. The nested classes are the least
 * a test needs to drive a base class or interface: Holder for ConfigStorage, Only for
 * SingletonBehavior and Leaver for IUpdatable.
 */
using UniTools;
using UniTools.Pool;

namespace Rumblock.Tests;

public sealed class ToolTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Seconds are cut, not rounded, so 59.9 shows 59. Hours are hidden only if that is asked and
    /// they are zero, as 3599 and 3725 show, and they run on past 99.
    /// </summary>
    [Theory]
    [InlineData(59.9f, false, "00:00:59")]
    [InlineData(3599, true, "59:59")]
    [InlineData(3725, true, "01:02:05")]
    [InlineData(360_000, false, "100:00:00")]
    public void Timer_text(float seconds, bool hideHours, string text) => Assert.Equal(text, seconds.ToTimerFormat(hideHours));

    [Fact]
    public void A_handle_removes_only_its_own_listener_and_clearing_spares_the_templates()
    {
        var button = Ui.Box("Button").Add<Button>();
        string calls = "";
        void Shared() => calls += "s";
        button.OnClick.Bind(() => calls += "t");
        var handle = button.Subscribe(Shared)!;
        button.Subscribe(Shared);
        handle.Dispose();
        // A second Dispose must not take away the other subscription of the same method.
        handle.Dispose();
        button.OnClick.Invoke();
        EngineTools.OnClick(button, () => calls += "n", clearOther: true);
        button.OnClick.Invoke();

        // The first click gives "t" and, from the one Shared left, "s". Clearing drops Shared but
        // not what was bound through OnClick.Bind, so the second click gives "t" and "n".
        Assert.Equal("tstn", calls);
    }

    [Fact]
    public void A_holder_fills_what_it_can_and_logs_the_rest()
    {
        Resources.Add("Configs/a", new Version(1, 0));
        Resources.Add("Configs/b", new Version(2, 0));
        var holder = new Holder();

        Assert.Equal((1, 2, 2), (holder.first!.Major, holder.array!.Length, holder.list!.Count));
        Assert.Equal(["Failed to load resource for field missing", "Field set is IEnumerable"], _host.Errors.Select(error => error.Split([" of ", " but "], default)[0]));
    }

    [Fact]
    public void A_pool_reuses_up_to_its_size_and_refuses_a_double_release()
    {
        List<object> destroyed = [];
        var pool = new ObjectPool<object>(() => new(), actionOnDestroy: destroyed.Add, maxSize: 1);
        object first = pool.Get(), second = pool.Get();
        pool.Release(first);
        pool.Release(second);

        Assert.Throws<InvalidOperationException>(() => pool.Release(first));
        // With room for one, the pool keeps the first object and destroys the second. CountAll
        // still counts both, and stays at 2 because Get hands out the kept one.
        Assert.Equal([second], destroyed);
        Assert.Equal((first, 2), (pool.Get(), pool.CountAll));
    }

    [Fact]
    public void A_singleton_component_has_no_twin_and_is_remade_after_its_death()
    {
        Resources.Add("Only", new Template<Only>("Only", () => new SceneObject("").Add<Only>()));
        var first = Only.Instance!;
        Assert.False(Scene.Add(new("Twin")).Add<Only>().Exists());

        first.SceneObject.Destroy();
        Assert.True(Only.Instance.Exists());
    }

    [Fact]
    public void An_item_that_leaves_the_updater_makes_it_skip_nobody()
    {
        Leaver first = new(), second = new();
        Array.ForEach([first, first, second], StaticUpdater.Register);
        _host.RunFrames(3);
        Assert.Equal((1, 1), (first.Updates, second.Updates));
    }

    [Fact]
    public void A_resized_grid_keeps_the_cells_that_fit()
    {
        var grid = new Serializable2DArray<int>(3, 3);
        // With y at 0, x runs on past the end of the row and reaches all nine cells in order.
        for (int cell = 0; cell < 9; cell++)
            grid.SetValue(cell, 0, cell + 1);
        grid.Resize(2, 4);
        grid.SetValue(-1, 0, 99);

        // The rows 1 2 3, 4 5 6 and 7 8 9 lose their third column and gain a row of zeros.
        Assert.Equal([1, 2, 4, 5, 7, 8, 0, 0], grid.Data);
        Assert.Contains("Index: -1", Assert.Single(_host.Errors));
    }

    sealed class Holder : ConfigStorage
    {
#pragma warning disable CS0649 // The base class fills them.
        [LoadFromResources("Elsewhere")] public Version? missing;
        [LoadFromResources("Configs/")] public Version? first;
        [LoadFromResources("Configs")] public Version[]? array;
        [LoadFromResources("Configs")] public IReadOnlyList<Version>? list;
        [LoadFromResources("Configs")] public HashSet<Version>? set;
#pragma warning restore CS0649
    }

    sealed class Only : SingletonBehavior<Only>;

    sealed class Leaver : IUpdatable
    {
        public int Updates { get; private set; }

        public void OnUpdate()
        {
            Updates++;
            // Leaving in the middle of a round is the hard case: a plain forward walk over a list
            // would pass over the next item.
            StaticUpdater.Updater!.Unregister(this);
        }
    }
}
