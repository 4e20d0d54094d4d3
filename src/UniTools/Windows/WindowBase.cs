namespace UniTools;

/// <summary>A screen that the <see cref="WindowManager"/> stacks. Its bag of subscriptions is released when it closes.</summary>
public class WindowBase : ConnectableBehaviour
{
    public Action? onCloseAction;

    /// <summary>From the moment it is shown until it is closed.</summary>
    public bool active;

    public Button? closeButton { get; internal set; }

    /// <summary>Kept for reuse when closed, rather than destroyed.</summary>
    public bool isReusableView { get; internal set; } = true;

    /// <summary>Set on a window that dims the screen: it is hidden while another such window stands in front of it.</summary>
    public bool needHideThenWindowIsNotTop { get; internal set; }

    /// <summary>False for a toast, whose animations must not swallow a press that is meant for the game.</summary>
    public bool blocksClicks { get; internal set; } = true;

    /// <summary>Higher windows stay above lower ones.</summary>
    public int orderBy { get; internal set; }

    public Signal onClose { get; } = new();
    public Signal onOpend { get; } = new();

    public virtual bool canShow => true;

    public void Close() => WindowManager.Instance.Close(this);

    /// <returns>The seconds it takes.</returns>
    public virtual float ShowAnimation() => 0;

    /// <returns>The seconds it takes.</returns>
    public virtual float CloseAnimation() => 0;

    public virtual void OnOpened() => onOpend.Invoke();

    public virtual void OnClosed() { }

    public virtual void OnTop() { }

    public virtual void OnBottom() { }

    protected override void OnCreate() => EngineTools.OnClick(closeButton, Close, clearOther: true);
}
