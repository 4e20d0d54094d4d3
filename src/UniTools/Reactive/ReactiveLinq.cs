/*
 * Builds presenters, derived lists and derived values from a source. The Present overloads lead to
 * the last one, which shows the list and repeats that at each change of an observable one. The
 * other operators return objects that subscribe in their constructors, so the source holds their
 * handlers until they are disposed; the returned interfaces don't declare Dispose, but the
 * concrete types implement it.
 */
namespace UniTools;

/// <summary>Operators over observable lists and values. Each result follows its source until it is disposed.</summary>
public static class ReactiveLinq
{
    public static Presenter<TData, TView> Present<TData, TView>(
        this IEnumerable<TData> list, Template<TView> template, Transform? container, Action<TView, TData>? onShow, bool representOldElements = true)
        where TView : Component => list.Present(_ => template, container, onShow, representOldElements);

    /// <summary>
    /// The lambda drops the index and takes care of a null onShow.
    /// </summary>
    public static Presenter<TData, TView> Present<TData, TView>(
        this IEnumerable<TData> list, Func<TData, Template<TView>> chooseTemplate, Transform? container, Action<TView, TData>? onShow, bool representOldElements = true)
        where TView : Component => list.Present(chooseTemplate, container, (view, data, _) => onShow?.Invoke(view, data), representOldElements);

    public static Presenter<TData, TView> Present<TData, TView>(
        this IEnumerable<TData> list, Func<TData, Template<TView>> chooseTemplate, Transform? container, Action<TView, TData, int>? onShow, bool representOldElements = true)
        where TView : Component
    {
        // One presenter serves all later changes, which lets it recognise elements it has already
        // bound when representOldElements is false.
        var presenter = new Presenter<TData, TView>();
        // Decided by the run-time type: a plain sequence is shown once and not followed.
        if (list is IReadOnlyReactiveList<TData> observable)
            presenter.connections += observable.Subscribe(changed => presenter.Present(changed, chooseTemplate, container, onShow, true, representOldElements));
        return presenter.Present(list, chooseTemplate, container, onShow, true, representOldElements);
    }

    public static IReadOnlyReactiveList<T> FindAllReactive<T>(this IReadOnlyReactiveList<T> source, Func<T, bool> predicate) =>
        new ReactiveListUpdater<T>(predicate, source);

    public static IReadOnlyReactiveList<TResult> SelectReactive<TSource, TResult>(this IReadOnlyReactiveList<TSource> source, Func<TSource, TResult> selector) =>
        new ReactiveListUpdater<TSource, TResult>(selector, source);

    /// <summary>
    /// The typed lambda parameter picks the whole-list constructor over the one that maps single
    /// elements. ToList makes Resize work on a copy, and a negative size counts as 0.
    /// </summary>
    public static IReadOnlyReactiveList<T> ResizeReactive<T>(this IReadOnlyReactiveList<T> list, int size, T defaultValue = default!) =>
        new ReactiveListUpdater<T, T>((List<T> all) => all.ToList().Resize(Math.Max(size, 0), defaultValue), list);

    /// <summary>
    /// Only updater is observed; source is merely handed to predicate again at each of its changes.
    /// A null result gives an empty list.
    /// </summary>
    public static IReadOnlyReactiveList<T> ConcatReactive<T>(
        this IEnumerable<T> source, IReadOnlyReactiveList<T> updater, Func<IEnumerable<T>, IEnumerable<T>, List<T>?> predicate) =>
        new ReactiveListUpdater<T, T>((List<T> all) => predicate(source, all), updater);

    /// <summary>
    /// Without a match the value is the default of T, such as null for a class or 0 for an int.
    /// </summary>
    public static IReadOnlyReactive<T> FindReactive<T>(this IReadOnlyReactiveList<T> source, Func<T, bool> predicate) =>
        new ReactiveUpdater<T>(list => list.FirstOrDefault(predicate)!, source);

    public static IReadOnlyReactive<bool> AnyReactive<T>(this IReadOnlyReactiveList<T> source, Func<T, bool> predicate) =>
        new ReactiveUpdaterBool<T>(list => list.Any(predicate), source);

    /// <summary>
    /// True for an empty list, where AnyReactive gives false.
    /// </summary>
    public static IReadOnlyReactive<bool> AllReactive<T>(this IReadOnlyReactiveList<T> source, Func<T, bool> predicate) =>
        new ReactiveUpdaterBool<T>(list => list.All(predicate), source);

    public static IReadOnlyReactive<(T1, T2)> MergeReactive<T1, T2>(this IReadOnlyReactive<T1> source1, IReadOnlyReactive<T2> source2) =>
        new MergedReactive<T1, T2>(source1, source2);
}
