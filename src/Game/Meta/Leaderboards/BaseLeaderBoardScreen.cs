namespace Game;

/// <summary>
/// What both leaderboard windows share: the scrolling rows, the countdown, and the player's row flying to a new place.
/// A place here is a row's index, which is also its sibling index: 0 is the top.
/// </summary>
public abstract class BaseLeaderBoardScreen : AnimatedWindowBase
{
    const float FocusDuration = 1.5f;
    const float ClimbDuration = 0.5f;
    const float LiftDuration = 0.25f;
    const float LandDuration = 0.2f;
    const float LiftedScale = 1.1f;

    internal BlobButton continueBtn = null!, tutorialBtn = null!;
    internal Transform container = null!;
    internal Label timeToCompleteText = null!;
    internal ScrollView scrollRect = null!;
    internal Template<BaseLeaderboardItem> itemPrefab = null!;

    /// <summary>True until the help has been shown once. Each board keeps it under its own key.</summary>
    protected AutoSaver<bool> isFirstOpening = null!;

    int _currentPlace;
    Sprite _icon = null!;
    Tween? _timerTween, _scrollTween, _placeTween;
    Presenter<PlayerEventInfo?, BaseLeaderboardItem> _presenter = null!;

    /// <summary>By points, highest first. A bot that is level with the player ranks above.</summary>
    public static List<PlayerEventInfo?> PrepareOrderedList(IEnumerable<PlayerEventInfo> bots, PlayerEventInfo player) =>
        [.. bots.Append(player).OrderByDescending(row => row.scores)];

    protected virtual void ShowTutorial() => WindowManager.Instance.Show<LeaderBoardTutorialScreen>();

    protected virtual void SetupButtons()
    {
        connections += continueBtn.Subscribe(Close);
        connections += tutorialBtn.Subscribe(ShowTutorial);
    }

    protected virtual void StartRefreshTimer(long seconds)
    {
        _timerTween?.Kill();
        connections += _timerTween = timeToCompleteText.StartRefreshTimer(seconds, null);
    }

    protected virtual void HandleFirstOpening()
    {
        if (isFirstOpening.value)
            ShowTutorial();
        isFirstOpening.value = false;
    }

    protected virtual void SetupPlayerPosition(BaseLeaderboardItem playerItem, int place, int listSize)
    {
        playerItem.Transform.SiblingIndex = place;
        ShowPlace(playerItem, place);
        FocusToPlayer(listSize, place, FocusDuration);
    }

    /// <returns>The player's row.</returns>
    protected BaseLeaderboardItem CreateLeaderboardItems(List<PlayerEventInfo?> orderedList, PlayerEventInfo player, Sprite icon)
    {
        _icon = icon;
        connections += _presenter = orderedList.Present(_ => itemPrefab, container, (row, data, index) =>
        {
            row.Show(data, index, icon);
            row.Highlight(data == player);
        });
        return _presenter.data[orderedList.IndexOf(player)].View;
    }

    protected void SetupInitialPlayerPosition(BaseLeaderboardItem playerItem, int totalCount, int lastPlace)
    {
        playerItem.Transform.SiblingIndex = lastPlace;
        FocusToPlayer(totalCount, lastPlace, 0, force: true);
    }

    protected void UpdatePlaces() => _presenter.Views.ForEach(row => row.SetPlace(row.Transform.SiblingIndex));

    protected void FocusToPlayer(int listSize, int playerPlace, float duration, bool force = false)
    {
        if (listSize < 2)
            return;
        float target = Maths.Clamp01(1 - playerPlace / (listSize - 1f));
        _scrollTween?.Kill();
        if (force)
            scrollRect.NormalizedPosition = target;
        else if (scrollRect.NormalizedPosition != target)
            _scrollTween = Tween.Value(scrollRect.NormalizedPosition, target, duration, at => scrollRect.NormalizedPosition = at).Ease(Ease.OutCubic).Unscaled();
    }

    /// <summary>Lifts the player's row out of the list, counts it to its new place while the list scrolls, and drops it in.</summary>
    /// <param name="onShown">Runs when the row has landed, even if the window was closed meanwhile.</param>
    /// <param name="onMove">Gets each place that the count shows.</param>
    protected void AnimatePlayerPositionChange(
        List<PlayerEventInfo?> orderedList, int lastPlace, PlayerEventInfo player, BaseLeaderboardItem playerItem, Action? onShown, Action<int>? onMove = null)
    {
        int target = orderedList.IndexOf(player);
        var (row, frame) = (playerItem.Transform, container.Parent!.Parent!);
        var restingScale = row.LocalScale;
        FocusToPlayer(orderedList.Count, target, ClimbDuration);
        _placeTween?.Kill();

        row.SetParent(frame);
        row.LocalScale = restingScale;
        row.ScaleTo(restingScale * LiftedScale, ClimbDuration);
        if (row.Position.Y < frame.Position.Y)
            row.GlideToY(frame.Position.Y, LiftDuration);
        _placeTween = Tween.Count(lastPlace, target, ClimbDuration, place => Pass((int)place)).Ease(Ease.Linear).On(playerItem).OnComplete(Land);

        void Pass(int place)
        {
            if (place == _currentPlace)
                return;
            ShowPlace(playerItem, place);
            onMove?.Invoke(place);
        }

        void Land()
        {
            row.ScaleTo(restingScale, LandDuration);
            // The list is one row short while this one floats, so the last place has no row to aim at.
            row.GlideToY(container.GetChild(Math.Min(target, container.ChildCount - 1)).Position.Y, LandDuration).OnComplete(() =>
            {
                row.SetParent(container, keepWorldPose: false);
                row.SiblingIndex = target;
                onShown?.Invoke();
            });
        }
    }

    void ShowPlace(BaseLeaderboardItem playerItem, int place)
    {
        _currentPlace = place;
        playerItem.Show(playerItem.Data, place, _icon);
    }
}
