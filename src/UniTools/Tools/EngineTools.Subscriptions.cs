namespace UniTools;

// Subscriptions that give a handle, and bindings of widgets.
public static partial class EngineTools
{
    public static IDisposable Subscribe(this Signal engineEvent, Action? action) => Subscribe<Action>(engineEvent.AddListener, engineEvent.RemoveListener, () => action?.Invoke());

    public static IDisposable Subscribe<T>(this Signal<T> engineEvent, Action<T>? action) =>
        Subscribe<Action<T>>(engineEvent.AddListener, engineEvent.RemoveListener, argument => action?.Invoke(argument));

    public static IDisposable? Subscribe(this Button? button, Action? onClick) => button?.OnClick.Subscribe(onClick);

    /// <summary>For an event of any arity: <c>Subscribe&lt;Action&gt;(h => Died += h, h => Died -= h, Stop)</c>.</summary>
    public static IDisposable Subscribe<THandler>(Action<THandler> add, Action<THandler> remove, THandler handler) where THandler : Delegate
    {
        add(handler);
        return new DisposableAction(() => remove(handler));
    }

    /// <summary>The listener lives as long as the button.</summary>
    public static void OnClick(this Button? button, Action? onClick, bool clearOther) => SetAction(button?.OnClick, onClick, clearOther);

    public static void SetAction(this Signal? engineEvent, Action? action, bool clearOther)
    {
        if (clearOther)
            engineEvent?.RemoveAllListeners();
        engineEvent?.Subscribe(action);
    }

    public static void SetAction<T>(this Signal<T>? engineEvent, Action<T>? action, bool clearOther)
    {
        if (clearOther)
            engineEvent?.RemoveAllListeners();
        engineEvent?.Subscribe(action);
    }

    public static IDisposable SetActive(this Component? component, IReadOnlyReactive<bool> value) => value.SubscribeAndInvoke(active => component.SetActive(active));

    public static IDisposable SetReactiveValue<T>(this Slider slider, IReadOnlyReactive<T> value, float maxValue, Action<float>? onValueChanged = null)
        where T : INumber<T>
    {
        slider.MaxValue = maxValue;
        return value.SubscribeAndInvoke(number =>
        {
            onValueChanged?.Invoke(float.CreateTruncating(number));
            slider.Value = float.CreateTruncating(number);
        });
    }
}
