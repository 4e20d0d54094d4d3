using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rumblock.Engine;

/// <summary>Plays a clip in a loop on an image, in unscaled time. Only the frame on show is ever in memory as pixels.</summary>
public sealed class VideoPlayer(Image screen) : Component
{
    SKCodec? _decoder;
    SKBitmap _decoded = null!;
    Texture _picture = null!;
    int _frame, _frameCount;
    float _untilNextFrame;

    /// <summary>Changing it stops the player.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Release();
            field = value;
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Opens the clip and shows its first frame.</summary>
    public void Prepare()
    {
        if (_decoder != null || Clip == null)
            return;
        _decoder = Clip.OpenDecoder();
        // Counting the frames also makes the decoder read their lengths.
        _frameCount = _decoder.FrameCount;
        _picture = new(_decoder.Info.Width, _decoder.Info.Height);
        (_decoded, screen.Sprite, _untilNextFrame) = (new(_picture.Format), new(_picture), 0);
        Show(0);
    }

    public void Play()
    {
        Prepare();
        IsPlaying = _decoder != null;
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || _frameCount < 2)
            return;
        for (_untilNextFrame -= Time.UnscaledDelta; _untilNextFrame <= 0;)
            Show((_frame + 1) % _frameCount);
    }

    protected override void OnDisable() => Release();

    void Show(int frame)
    {
        // A frame holds only what changed, so it is decoded over the one before.
        _decoder!.GetPixels(_decoded.Info, _decoded.GetPixels(), new(frame, priorFrame: frame - 1));
        _decoded.GetPixelSpan().CopyTo(MemoryMarshal.AsBytes(_picture.Pixels));
        _picture.MarkChanged();
        _decoder.GetFrameInfo(_frame = frame, out var info);
        _untilNextFrame += Math.Max(info.Duration, 1) / 1000f;
    }

    void Release()
    {
        _decoder?.Dispose();
        _decoded?.Dispose();
        (_decoder, IsPlaying) = (null, false);
    }
}
