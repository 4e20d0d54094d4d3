namespace Rumblock.Engine;

/// <summary>A value over time, in straight lines between keys and level beyond the first and the last.</summary>
/// <param name="keys">At least one, earliest first.</param>
public sealed class AnimationCurve(params (float Time, float Value)[] keys)
{
    public (float Time, float Value) LastKey => keys[^1];

    public float Evaluate(float time)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return float.Lerp(keys[i - 1].Value, keys[i].Value, Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time));
        }
        return LastKey.Value;
    }
}
