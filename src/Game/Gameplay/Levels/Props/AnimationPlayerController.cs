/*
 * Turns a runner's calls into animator parameters; Run and Idle also start and stop
 * _animationTrack, and each turn clears the opposite flag before setting its own, so the two
 * aren't on together.
 */
namespace Game;

public sealed record AnimatorsSatellite(Animator[] animators);

/// <summary>Drives a runner's animator.</summary>
public sealed class AnimationPlayerController : Component
{
    internal Animator _animator = null!;
    internal AnimationTrack _animationTrack = null!;

    public void Run()
    {
        _animationTrack.Play();
        _animator.SetBool(Const.ANIM_NAME_IS_RUN, true);
    }

    /// <summary>
    /// Ends either turn as well, so callers needn't do it first.
    /// </summary>
    public void Idle()
    {
        LeftTurnEnd();
        RightTurnEnd();
        _animationTrack.Stop();
        _animator.SetBool(Const.ANIM_NAME_IS_RUN, false);
    }

    /// <summary>
    /// A trigger, unlike the flags, needs no second call to switch it off.
    /// </summary>
    public void LevelUp() => _animator.SetTrigger(Const.ANIM_NAME_LEVEL_UP);

    public void LeftTurn()
    {
        RightTurnEnd();
        _animator.SetBool(Const.ANIM_NAME_IS_LEFT_TURN, true);
    }

    public void RightTurn()
    {
        LeftTurnEnd();
        _animator.SetBool(Const.ANIM_NAME_IS_RIGHT_TURN, true);
    }

    public void LeftTurnEnd() => _animator.SetBool(Const.ANIM_NAME_IS_LEFT_TURN, false);

    public void RightTurnEnd() => _animator.SetBool(Const.ANIM_NAME_IS_RIGHT_TURN, false);
}
