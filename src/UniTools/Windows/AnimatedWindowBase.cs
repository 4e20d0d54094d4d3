/*
 * Connects a window to its WindowAnimator. OnOpened must run before ShowAnimation, as it gives the
 * animator its root; the returned duration tells the WindowManager how long to wait.
 */
namespace UniTools;

/// <summary>A window that fades and springs in and out.</summary>
public class AnimatedWindowBase : WindowBase
{
    public WindowAnimator animator = new();

    public override float ShowAnimation()
    {
        animator.StartShowAnimation();
        return animator.duration;
    }

    public override float CloseAnimation()
    {
        animator.StartHideAnimation();
        return animator.duration;
    }

    public override void OnOpened()
    {
        base.OnOpened();
        animator.Init(Transform);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        animator.KillTweens();
    }
}
