/*
 * Runs two kinds of lesson, clips in a popup and a hand that points at a target. Enabling it
 * starts a timer that ends in CheckTutorialsState, which opens the first clip not yet done.
 * ShowVideoPopup stops game time, and HideVideoPopup starts it again, marks the clip done and
 * checks for another, so unseen clips follow one another. The hand is separate and leaves game
 * time alone.
 */
namespace Game;

/// <summary>Soon after it is enabled, stops the game to show each clip that the player hasn't seen. It can also point a hand at things.</summary>
public sealed class Tutorial : Component
{
    // All in seconds.
    const float FirstDelay = 5, HandDelay = 0.1f, SlideTime = 0.5f;

    internal SceneObject popupGO = null!;
    internal Label popupText = null!, hintText = null!;
    internal VideoPlayer videoPlayer = null!;
    internal Transform _hand = null!;

    /// <summary>In the order of their types.</summary>
    internal List<VideoTutorial> videoTutorials = [];

    /// <summary>In the order of their types.</summary>
    internal List<HandTutorial> handTutorials = [];

    VideoTutorialType _currentVideoTutorial;

    public HandTutorialType? currentHandTutorial { get; private set; }

    public void CheckTutorialsState()
    {
        if (videoTutorials.Find(video => !video.done) is { } unseen)
            ShowVideoPopup(unseen.Type);
    }

    public void ShowVideoPopup(VideoTutorialType type)
    {
        // The type serves as the list index and is remembered, because HideVideoPopup takes no
        // argument and must know which clip to mark.
        var video = videoTutorials[(int)(_currentVideoTutorial = type)];
        (popupText.Text, hintText.Text) = (video.PopupTitle, video.Hint);
        Prepare(video);
        if (popupGO.Transform.SlideIn(SlideTime) is not { } slide)
            return;
        // Time stops only once a slide has been obtained, since the popup would otherwise not be
        // opening.
        Time.Scale = 0;
        slide.OnComplete(videoPlayer.Play);
    }

    public void HideVideoPopup() => popupGO.Transform.SlideOut(SlideTime)?.OnComplete(() =>
    {
        Time.Scale = 1;
        // This must come before the check, or the same clip would be found unseen again.
        videoTutorials[(int)_currentVideoTutorial].done = true;
        CheckTutorialsState();
    });

    public void ShowHandTutorial(HandTutorialType type) => StartRoutine(After(HandDelay, () =>
    {
        var lesson = handTutorials[(int)type];
        _hand.Position = lesson.targetTransform.Position;
        _hand.SetActive(true);
        (lesson.done, currentHandTutorial) = (true, type);
    }));

    public void HideHandTutorial()
    {
        _hand.SetActive(false);
        currentHandTutorial = null;
    }

    protected override void OnEnable()
    {
        // Drops a timer left from an earlier enabling, so the wait starts afresh.
        StopAllRoutines();
        StartRoutine(After(FirstDelay, CheckTutorialsState));
    }

    protected override void OnStart()
    {
        // Prepares the first clip early, during the opening delay.
        if (videoTutorials[0] is { done: false } first)
            Prepare(first);
    }

    static IEnumerator<Wait> After(float realSeconds, Action action)
    {
        // Real seconds pass even while the time scale is 0.
        yield return Wait.RealSeconds(realSeconds);
        action();
    }

    void Prepare(VideoTutorial video)
    {
        videoPlayer.Clip = video.VideoClip;
        videoPlayer.Prepare();
    }
}
