/*
 * Builds the game's sounds in code, as sums of voices, which are functions from a time in seconds
 * to a sample value. Sweep, Note and Crunch make the voices, Envelope shapes their loudness, and
 * Clip adds them up sample by sample.
 */
namespace Rumblock.Content;

/// <summary>The game's sounds, synthesised.</summary>
static class Sounds
{
    /// <summary>In the order of <see cref="SoundClip"/>.</summary>
    public static AudioClip[] Clips { get; } =
    [
        Clip("Eat", 0.09f, Sweep(520, 980, 0.09f, 0.5f)),
        Clip("Bite", 0.18f, Sweep(190, 70, 0.18f, 0.8f), Crunch(0.1f, 0.5f)),
        Clip("Kill", 0.5f, Crunch(0.25f, 0.6f), Note(523, 0), Note(659, 0.07f), Note(784, 0.14f), Note(1047, 0.21f)),
        Clip("Shot", 0.12f, Sweep(1300, 380, 0.12f, 0.3f)),
        Clip("Death", 0.8f, Crunch(0.4f, 0.6f), Sweep(330, 60, 0.8f, 0.6f)),
    ];

    /// <summary>A sample for each moment, in seconds.</summary>
    delegate float Voice(float t);

    static AudioClip Clip(string name, float length, params Voice[] voices)
    {
        float[] samples = new float[(int)(length * AudioClip.SampleRate)];
        foreach (var voice in voices)
        {
            for (int i = 0; i < samples.Length; i++)
                samples[i] += voice(i / (float)AudioClip.SampleRate);
        }
        return new(name, samples);
    }

    /// <summary>Rises in a few milliseconds, so that it doesn't click, and dies away.</summary>
    static float Envelope(float t, float length) => Maths.Clamp01(t / 0.004f) * MathF.Pow(Maths.Clamp01(1 - t / length), 2);

    /// <summary>
    /// Halving the progress makes the pitch end on toHertz, since the phase grows with the square
    /// of t. In Eat the factor reaches only 750 at 0.09 seconds, but the pitch there is 980.
    /// </summary>
    static Voice Sweep(float fromHertz, float toHertz, float length, float volume) =>
        t => MathF.Sin(MathF.Tau * t * float.Lerp(fromHertz, toHertz, t / length / 2)) * Envelope(t, length) * volume;

    /// <summary>
    /// Before its start the envelope clamps to zero, so the note is silent. Kill's last note lasts
    /// from 0.21 to 0.49, within the clip's 0.5 seconds.
    /// </summary>
    static Voice Note(float hertz, float start) => t => MathF.Sin(MathF.Tau * hertz * t) * Envelope(t - start, 0.28f) * 0.3f;

    static Voice Crunch(float length, float volume) => t => (Perlin.Noise(t * 2600, 0.5f) - 0.5f) * 3 * Envelope(t, length) * volume;
}
