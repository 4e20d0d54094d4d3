namespace Rumblock.Engine;

/// <summary>The running tweens, advanced once a frame in the order they were made.</summary>
public static class Tweens
{
    static readonly List<Tween> _running = [];

    static Tweens() => Statics.Register(typeof(Tweens), _running.Clear);

    /// <summary>Makes room in advance. It is no limit.</summary>
    public static void SetCapacity(int tweens, int sequences) => _running.EnsureCapacity(tweens + sequences);

    public static bool IsTweening(this Component target)
    {
        foreach (var tween in _running)
        {
            if (tween is { IsActive: true, IsNested: false } && tween.Target == target)
                return true;
        }
        return false;
    }

    /// <summary>Stops the target's tweens where they are, without completing them.</summary>
    public static void KillTweens(this Component target)
    {
        foreach (var tween in _running)
        {
            if (!tween.IsNested && tween.Target == target)
                tween.Kill();
        }
    }

    internal static T Run<T>(T tween) where T : Tween
    {
        _running.Add(tween);
        return tween;
    }

    internal static void Update()
    {
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            var tween = _running[i];
            try
            {
                if (!tween.IsNested)
                    tween.Advance();
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Unhandled(exception);
            }
        }
        _running.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }
}
