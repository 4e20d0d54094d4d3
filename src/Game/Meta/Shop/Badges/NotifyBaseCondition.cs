namespace UI;

/// <summary>Whether a badge is lit, judged from the rewards that the player has yet to notice.</summary>
public abstract class NotifyBaseCondition : ConnectableBehaviour
{
    Action<bool>? _handler;

    /// <summary>Calls the handler now and at every change, in place of any earlier one. It hears false until the reward service exists.</summary>
    public void OnValueChanged(Action<bool> handler)
    {
        bool isFirst = _handler == null;
        _handler = handler;
        var rewards = ServiceLocator.Resolve<RewardService>();
        if (rewards == null)
            handler(false);
        if (isFirst)
            ServiceLocator.Wait<RewardService>(Follow);
        else if (rewards != null)
            Follow(rewards);
    }

    /// <summary>Subscribes the handler, with an immediate call, to the badge's value over the pending rewards. The handle also releases what it built.</summary>
    protected abstract IDisposable Follow(IReadOnlyReactiveList<Reward> pending, Action<bool> handler);

    /// <summary>The derived value follows its source until it is disposed, so it goes with the subscription.</summary>
    protected static IDisposable Subscribe<T>(IReadOnlyReactive<T> derived, Action<T> step) =>
        new Connections() + derived.SubscribeAndInvoke(step) + (IDisposable)derived;

    void Follow(RewardService rewards)
    {
        if (IsDestroyed || _handler == null)
            return;
        connections.DisconnectAll();
        connections += Follow(rewards.NeedNotify, _handler);
    }
}
