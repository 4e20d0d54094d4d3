/*
 * Gives a button a caption, a click handler and one of two backgrounds, all of which its owner can
 * set again later.
 */
namespace UniTools;

/// <summary>A numbered page button of a <see cref="GridSwiper{TData, TView}"/>.</summary>
public sealed class CollectionNavigationButton : ConnectableBehaviour
{
    public Label massage = null!;
    public Button button = null!;
    public Component? defaultBG, selectedBG;

    public void Show(string massage, Action? onClick = null)
    {
        this.massage.Text = massage;
        // Drops the handler of the previous Show, so that a reused button doesn't run old clicks
        // too.
        connections.DisconnectAll();
        connections += button.Subscribe(onClick);
    }

    public void Highlight(bool value)
    {
        selectedBG.SetActive(value);
        defaultBG.SetActive(!value);
    }
}
