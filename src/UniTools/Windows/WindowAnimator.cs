/*
 * Runs the show and hide of a whole window: its parts each animate themselves, while a canvas
 * group on the root fades everything together. Init must come first, because the group is found or
 * added on the root. A new animation stops the tweens of the last one.
 */
namespace UniTools;

/// <summary>Fades a window and animates its parts, in unscaled time so that a window can open over a stopped game.</summary>
public sealed class WindowAnimator
{
    public float duration = 0.2f;

    internal bool useFade = true;
    internal List<AnimatedObject> animateObjects = [];
    internal AnimationSettings defaultSettings = new();

    Transform? _root;
    CanvasGroup? _canvasGroup;

    public CanvasGroup? canvasGroup
    {
        get
        {
            if (_root == null)
                Log.Warning("Need itin animator");
            // Kept after the first use. Without a root it stays null, and the fade is left out.
            return _canvasGroup ??= _root?.GetOrAddComponent<CanvasGroup>();
        }
    }

    public void Init(Transform root) => _root = root;

    public void StartShowAnimation(Action? onCompleted = null) => StartAnimation(isShowing: true, onCompleted);

    public void StartHideAnimation(Action? onCompleted = null) => StartAnimation(isShowing: false, onCompleted);

    public void KillTweens()
    {
        animateObjects.ForEach(part => part.transform.KillTweens());
        // Reads the field, not the property, so that stopping neither adds a group nor logs a
        // warning.
        _canvasGroup?.KillTweens();
    }

    void StartAnimation(bool isShowing, Action? onCompleted)
    {
        KillTweens();
        // The parts run side by side and aren't awaited.
        foreach (var part in animateObjects)
            (isShowing ? part.StartShowAnimation(duration, defaultSettings) : part.StartHideAnimation(duration, defaultSettings)).Forget();
        if (useFade && canvasGroup is { } group)
        {
            group.Alpha = isShowing ? 0 : 1;
            // The alpha was set just above, so the target is its opposite: 1 for a show, 0 for a
            // hide.
            group.FadeTo(1 - group.Alpha, duration).Unscaled();
        }
        // Counts the duration alone, without the parts' own delays.
        if (onCompleted != null)
            TaskTools.Wait(duration, onCompleted);
    }
}
