namespace Game;

/// <summary>How panels and popups come and go: in from the left, out to the right, in unscaled time. A slide that is asked for during another is ignored.</summary>
public static class Slides
{
    const float Duration = 0.3f;

    /// <summary>The popup rests at its parent's origin.</summary>
    /// <returns>Null when the popup is already moving.</returns>
    public static Tween? SlideIn(this Transform popup, float duration = Duration)
    {
        if (popup.IsTweening())
            return null;
        popup.LocalPosition = new(-Screen.Width, 0, 0);
        popup.SetActive(true);
        return popup.MoveBy(new(Screen.Width, 0, 0), duration).Ease(Ease.OutBack).Unscaled();
    }

    /// <returns>Null when the popup is already moving.</returns>
    public static Tween? SlideOut(this Transform popup, float duration = Duration) =>
        popup.IsTweening() ? null : popup.MoveBy(new(Screen.Width, 0, 0), duration).Ease(Ease.InBack).Unscaled().OnComplete(() => popup.SetActive(false));
}
