namespace Game;

public enum SoundClip { Ball, BallHit, BlockCrash, Laser, TankDie, None }

/// <summary>Plays one-shots, each clip at most once in half of its length.</summary>
public sealed class SoundProvider : Component
{
    internal float globalVolume2d = 1, globalVolume3d = 1;
    internal AudioSource _audioSource2D = null!, _audioSource3D = null!;

    /// <summary>In the order of <see cref="SoundClip"/>.</summary>
    internal AudioClip[] _audioClips = [];

    float[] _canPlayTime = [];

    public static void SetSound() => AudioMixer.Paused = !App.SystemSettings.IsSounds;

    public static void SetVolume3D(float volume) => AudioMixer.Volume = volume;

    public void PlaySound2D(SoundClip clip, float volume = 1) => Play(clip, _audioSource2D, globalVolume2d * volume);

    /// <returns>Whether the clip's cooldown had passed.</returns>
    public bool PlaySound3D(SoundClip clip, Vector3 position, float volume = 1)
    {
        Transform.Position = position;
        return Play(clip, _audioSource3D, globalVolume3d * volume);
    }

    protected override void OnCreate()
    {
        if (!Controllers.SoundProvider.Exists())
            Controllers.SoundProvider = this;
        _canPlayTime = new float[_audioClips.Length];
    }

    protected override void OnStart() => SetSound();

    // Without this, a game that started muted would stay mute after sounds are switched on.
    protected override void OnEnable() => Events.OnToggleSoundChanged += FollowSetting;

    protected override void OnDisable() => Events.OnToggleSoundChanged -= FollowSetting;

    static void FollowSetting(bool on) => SetSound();

    bool Play(SoundClip clip, AudioSource source, float volume)
    {
        bool ready = clip != SoundClip.None && Time.Now > _canPlayTime[(int)clip];
        if (ready && App.SystemSettings.IsSounds)
        {
            _canPlayTime[(int)clip] = Time.Now + _audioClips[(int)clip].Length / 2;
            source.PlayOneShot(_audioClips[(int)clip], volume);
        }
        return ready;
    }
}
