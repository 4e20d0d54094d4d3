namespace UniTools.Reactive;

/// <summary>What happened to an element of an observable list. <see cref="None"/> only announces it again.</summary>
public enum CollectionEventType { Removed, Added, Replace, None }

/// <summary>The read side of an observable list. As a value it is a fresh copy of its elements.</summary>
public interface IReadOnlyReactiveList<T> : IReadOnlyList<T>, IReactive<List<T>>
{
    /// <summary>The handler gets the element, what happened to it and its index.</summary>
    IDisposable SubscribeForEach(Action<T, CollectionEventType, int> onChangeElement);

    /// <summary>Reports the present elements as added, then subscribes.</summary>
    IDisposable SubscribeForEachAndInvoke(Action<T, CollectionEventType, int> onChangeElement);
}

/// <summary>An observable list that can be edited.</summary>
public interface IReactiveList<T> : IList<T>, IReadOnlyReactiveList<T>
{
    new int Count { get; }

    new T this[int index] { get; set; }

    void RemoveAll(Func<T, bool> condition);
}
