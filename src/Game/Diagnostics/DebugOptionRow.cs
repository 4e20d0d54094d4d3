using System.Globalization;

namespace Game;

/// <summary>The debug panel's line for a switch, which has a check mark, or for a number, which has a label.</summary>
public sealed class DebugOptionRow(DebugOption option) : Component
{
    internal SceneObject? _check;
    internal Label? _value;

    public void Press()
    {
        option.Press();
        Refresh();
    }

    public void Step(int steps)
    {
        option.Step(steps);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        _check?.SetActive(option.Value != 0);
        _value?.Text = option.Value.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
