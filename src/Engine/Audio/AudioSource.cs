namespace Rumblock.Engine;

/// <summary>Plays one-shot sounds, which may overlap.</summary>
public sealed class AudioSource : Component
{
    public float Volume { get; set; } = 1;

    /// <summary>2 is an octave up and twice as fast.</summary>
    public float Pitch { get; set; } = 1;

    public void PlayOneShot(AudioClip clip, float volume = 1) => AudioMixer.Play(clip, Volume * volume, Pitch);
}
