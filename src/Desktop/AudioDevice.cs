using SDL;
using static SDL.SDL3;

namespace Rumblock.Desktop;

/// <summary>Keeps the sound card fed from the mixer. Without one the game is silent.</summary>
sealed unsafe class AudioDevice
{
    /// <summary>Enough to bridge a slow frame, and too little to hear as a delay.</summary>
    const int QueuedSamples = AudioClip.SampleRate * 60 / 1000;

    readonly SDL_AudioStream* _stream;
    readonly float[] _buffer = new float[QueuedSamples];

    public AudioDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = AudioClip.SampleRate };
        _stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0) : null;
        if (_stream == null)
            Log.Info("No audio device: the game runs silent.");
        else
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Feed()
    {
        int wanted = _stream == null ? 0 : Math.Clamp(QueuedSamples - SDL_GetAudioStreamQueued(_stream) / sizeof(float), 0, QueuedSamples);
        if (wanted == 0)
            return;
        AudioMixer.Mix(_buffer.AsSpan(0, wanted));
        fixed (float* samples = _buffer)
            SDL_PutAudioStreamData(_stream, (nint)samples, wanted * sizeof(float));
    }
}
