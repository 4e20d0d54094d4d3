namespace UI;

public interface IPanel
{
    void Show();

    void Hide();
}

/// <summary>One of the screens of the main canvas, which shows one at a time.</summary>
public class Panel : ConnectableBehaviour, IPanel
{
    protected MainCanvasManager _mainCanvasManager = null!;

    public virtual void Initialize(MainCanvasManager mainCanvas) => _mainCanvasManager = mainCanvas;

    public virtual void Show()
    {
        SceneObject.SetActive(true);
        OnShowed();
    }

    public virtual void Hide()
    {
        SceneObject.SetActive(false);
        OnHided();
    }

    protected virtual void OnShowed() { }

    protected virtual void OnHided() { }
}
