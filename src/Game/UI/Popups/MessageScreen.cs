namespace Game;

/// <summary>A message with one main button and a close button.</summary>
public sealed class MessageScreen : AnimatedWindowBase
{
    internal Label messageText = null!;
    internal Label mainBtnText = null!;
    internal BlobButton mainBtn = null!;
    internal BlobButton closeBtn = null!;

    /// <param name="mainBtnClick">The window stays open unless this closes it.</param>
    public void Show(string message, string mainBtnName, Action? mainBtnClick = null)
    {
        (messageText.Text, mainBtnText.Text) = (message, mainBtnName);
        if (mainBtnClick != null)
            connections += mainBtn.Subscribe(mainBtnClick);
        connections += closeBtn.Subscribe(Close);
    }
}
