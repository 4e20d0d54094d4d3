/*
 * Cycles through named actions on one button: a click runs the action at the stored index through
 * Set, which then moves that index one further and wraps to 0 after the last.
 */
namespace UniTools;

public sealed class MultiButtonAction
{
    public string name = "";
    public readonly Signal onClick = new();
}

/// <summary>A button whose clicks run its actions in turn.</summary>
public sealed class MultiButton : Component, IPressHandler
{
    internal List<MultiButtonAction> actions = [];
    internal Label buttonName = null!;

    int _currentActionIdx;

    public void AddAction(string name, Action? onClick)
    {
        actions.Add(new() { name = name });
        actions[^1].onClick.Subscribe(onClick);
    }

    /// <summary>Runs the action at that index.</summary>
    public void Set(int idx)
    {
        if (!actions.HasIndex(idx))
            return;
        buttonName.Text = actions[idx].name;
        actions[idx].onClick.Invoke();
        // Written after the action has run, so it overrides a Set made inside that action. With 3
        // actions, idx 2 gives 0.
        _currentActionIdx = (idx + 1) % actions.Count;
    }

    public void OnPointerClick(PointerEvent pointer) => Set(_currentActionIdx);
}
