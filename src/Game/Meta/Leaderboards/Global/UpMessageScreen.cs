namespace Game;

/// <summary>A short hint over the league's board, which closes itself.</summary>
public sealed class UpMessageScreen : AnimatedWindowBase
{
    const float ShownFor = 3;

    internal Label messageText = null!;

    public void Show(string message)
    {
        messageText.Text = message;
        connections += Tween.DelayedCall(ShownFor, Close);
    }
}
