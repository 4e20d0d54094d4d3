namespace UniTools.Reactive;

public enum CollectionEventType { Removed, Added, Replace, None }

/// <summary>An observable list: as a value it announces the whole list after each change, and it announces each element with its index.</summary>
public interface IReadOnlyReactiveList<T> : IReadOnlyList<T>, IReactive<List<T>>
{
    IDisposable SubscribeForEach(Action<T, CollectionEventType, int> onChangeElement);

    /// <summary>First reports every present element as added.</summary>
    IDisposable SubscribeForEachAndInvoke(Action<T, CollectionEventType, int> onChangeElement);
}

public interface IReactiveList<T> : IList<T>, IReadOnlyReactiveList<T>
{
    void RemoveAll(Func<T, bool> condition);
}
