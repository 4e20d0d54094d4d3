namespace UI;

/// <summary>One tab of a bar. It has a look for each state, and glides to that state's size and place.</summary>
public sealed class TabButton : Component
{
    internal int _id;

    /// <summary>A tab that is never locked needs no look for it.</summary>
    internal Dictionary<TabState, Look> _looks = [];

    /// <summary>The page that it opens.</summary>
    internal SceneObject? _contentGO;

    internal NotifyView? _notifyView;
    internal TabState _startState;

    /// <summary>In scaled seconds.</summary>
    internal float _period = 0.15f;

    Button _button = null!;
    Vector2 _currentSize, _currentPosition;

    public event Action<TabButton>? OnClick;

    public int ID => _id;
    public TabState CurrentState { get; private set; }

    /// <summary>A locked tab stays locked unless it is forced.</summary>
    public void SwitchState(TabState needState, bool force = false)
    {
        if (!force && (needState == CurrentState || CurrentState == TabState.Locked))
            return;
        CurrentState = needState;
        _contentGO?.SetActive(needState == TabState.Selected);
        foreach (var (state, look) in _looks)
            look.Rect.SetActive(state == needState);
        _notifyView.SetActive(needState == TabState.Unlocked);
        if (_looks.TryGetValue(needState, out var shown))
            StartRoutine(LerpState(shown));
    }

    public void Click()
    {
        if (Controllers.MyInput.CanInput)
            OnClick?.Invoke(this);
    }

    protected override void OnCreate() => (_button, _currentSize) = (Require<Button>(), this.RectTransform.Size);

    protected override void OnEnable()
    {
        _button.OnClick.AddListener(Click);
        SwitchState(_startState, force: true);
    }

    protected override void OnDisable() => _button.OnClick.RemoveAllListeners();

    IEnumerator<Wait> LerpState(Look look)
    {
        for (float t = 0; t < 1; t += Time.Delta / _period)
        {
            (look.Rect.SizeDelta, look.Rect.AnchoredPosition) = (Vector2.Lerp(_currentSize, look.Size, t), Vector2.Lerp(_currentPosition, look.Position, t));
            yield return Wait.NextFrame;
        }
        (look.Rect.SizeDelta, look.Rect.AnchoredPosition) = (_currentSize, _currentPosition) = (look.Size, look.Position);
    }

    /// <summary>What is shown in one state, and the size and anchored position at which it settles.</summary>
    internal sealed record Look(RectTransform Rect, Vector2 Size, Vector2 Position);
}
