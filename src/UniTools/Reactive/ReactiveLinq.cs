using UniTools.Reactive;

namespace UniTools;

/// <summary>Operators over observable lists and values. Each result follows its source until it is disposed, so keep it in a <see cref="Connections"/> bag.</summary>
public static partial class ReactiveLinq
{
    public static ReactiveListUpdater<T> FindAllReactive<T>(this IReadOnlyReactiveList<T> source, Func<T, bool> predicate) => new(predicate, source);

    public static ReactiveListUpdater<TSource, TResult> SelectReactive<TSource, TResult>(
        this IReadOnlyReactiveList<TSource> source, Func<TSource, TResult> selector) => new(selector, source);

    /// <summary>The list cut or padded to that size.</summary>
    public static ReactiveListUpdater<T, T> ResizeReactive<T>(this IReadOnlyReactiveList<T> list, int size, T defaultValue = default!) =>
        new((List<T> whole) => [.. whole.Concat(Enumerable.Repeat(defaultValue, Math.Max(size, 0))).Take(size)], list);

    /// <summary>A fixed sequence joined with an observable list. Only the list's changes join them anew.</summary>
    public static ReactiveListUpdater<T, T> ConcatReactive<T>(
        this IEnumerable<T> source, IReadOnlyReactiveList<T> updater, Func<IEnumerable<T>, IEnumerable<T>, List<T>?> predicate) =>
        new((List<T> whole) => predicate(source, whole), updater);

    /// <summary>The first match, or the type's default.</summary>
    public static ReactiveUpdater<T> FindReactive<T>(this IReadOnlyReactiveList<T> source, Func<T, bool> predicate) =>
        new(list => list.FirstOrDefault(predicate)!, source);

    public static ReactiveUpdaterBool<T> AnyReactive<T>(this IReadOnlyReactiveList<T> source, Func<T, bool> predicate) =>
        new(list => list.Any(predicate), source);

    public static ReactiveUpdaterBool<T> AllReactive<T>(this IReadOnlyReactiveList<T> source, Func<T, bool> predicate) =>
        new(list => list.All(predicate), source);

    public static MergedReactive<T1, T2> MergeReactive<T1, T2>(this IReadOnlyReactive<T1> source1, IReadOnlyReactive<T2> source2) => new(source1, source2);
}
