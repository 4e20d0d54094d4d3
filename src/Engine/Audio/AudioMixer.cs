namespace Rumblock.Engine;

/// <summary>Adds up the sounds that are playing. A host with a sound device pulls from it on the main thread.</summary>
public static class AudioMixer
{
    const int MostVoices = 16;

    static readonly List<Voice> _voices = [];

    static AudioMixer() => Statics.Register(typeof(AudioMixer), () =>
    {
        _voices.Clear();
        Volume = 1;
    });

    public static float Volume { get; set; }
    public static bool Paused { get; set; }

    /// <summary>How many sounds were started in this launch.</summary>
    public static int Started { get; private set; }

    /// <summary>Overwrites the buffer with the next stretch of sound.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        for (int v = _voices.Count - 1; v >= 0 && !Paused; v--)
        {
            var voice = _voices[v];
            float[] samples = voice.Clip.Samples;
            for (int i = 0; i < output.Length && voice.Position < samples.Length - 1; i++, voice.Position += voice.Pitch)
                output[i] += float.Lerp(samples[(int)voice.Position], samples[(int)voice.Position + 1], voice.Position % 1) * voice.Volume;
            _voices[v] = voice;
            if (voice.Position >= samples.Length - 1)
                _voices.RemoveAt(v);
        }
        // Many sounds at once are squeezed rather than clipped.
        foreach (ref float sample in output)
            sample = MathF.Tanh(sample * Volume);
    }

    internal static void Play(AudioClip clip, float volume, float pitch)
    {
        if (_voices.Count == MostVoices)
            _voices.RemoveAt(0);
        _voices.Add(new(clip, volume, MathF.Max(pitch, 0.1f), 0));
        Started++;
    }

    record struct Voice(AudioClip Clip, float Volume, float Pitch, float Position);
}
