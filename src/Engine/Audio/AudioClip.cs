namespace Rumblock.Engine;

/// <summary>Mono samples from −1 to 1 at <see cref="SampleRate"/>.</summary>
public sealed record AudioClip(string Name, float[] Samples)
{
    public const int SampleRate = 44100;

    public float Length => Samples.Length / (float)SampleRate;
}
