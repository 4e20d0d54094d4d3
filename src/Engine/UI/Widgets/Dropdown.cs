namespace Rumblock.Engine;

/// <summary>Shows the chosen option on a label; a click opens the list of all options.</summary>
/// <param name="list">Where the option buttons go. It is active only while the list is open.</param>
/// <param name="optionTemplate">A button with a label.</param>
public sealed class Dropdown(Label caption, Transform list, Template<Button> optionTemplate) : Component, IPressHandler
{
    readonly List<string> _options = [];

    public IReadOnlyList<string> Options => _options;
    public Signal<int> OnValueChanged { get; } = new();

    /// <summary>The index of the chosen option; −1 for none.</summary>
    public int Value
    {
        get;
        set
        {
            (int before, field) = (field, value);
            caption.Text = _options.ElementAtOrDefault(value) ?? "";
            if (value != before)
                OnValueChanged.Invoke(value);
        }
    }

    public void SetOptions(IEnumerable<string> options)
    {
        _options.Clear();
        _options.AddRange(options);
        foreach (var old in list.Children)
            old.SceneObject.Destroy();
        foreach (var (index, option) in _options.Index())
        {
            var button = optionTemplate.Instantiate(list);
            button.SceneObject.Name = button.SceneObject.GetComponentInChildren<Label>()!.Text = option;
            button.OnClick.Bind(() => Choose(index));
        }
        Choose(0);
    }

    public void OnPointerClick(PointerEvent pointer) => list.SceneObject.SetActive(!list.SceneObject.ActiveSelf);

    void Choose(int index)
    {
        list.SceneObject.SetActive(false);
        Value = index;
    }
}
