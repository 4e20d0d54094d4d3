using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rumblock.Engine;

/// <summary>A short silent film, kept as an animated WebP file. A <see cref="VideoPlayer"/> shows it.</summary>
/// <param name="open">Gives the file whenever the clip is prepared.</param>
public sealed class VideoClip(Func<Stream> open)
{
    const float EncodingQuality = 80;

    /// <summary>The file for these frames, which are all of one size.</summary>
    public static byte[] Encode(IEnumerable<Texture> frames, int framesPerSecond)
    {
        var images = frames.Select(frame => SKImage.FromPixelCopy(frame.Format, MemoryMarshal.AsBytes(frame.Pixels))).ToList();
        using var file = SKWebpEncoder.EncodeAnimated(
            [.. images.Select(image => new SKWebpEncoderFrame(image, TimeSpan.FromSeconds(1.0 / framesPerSecond)))],
            new(SKWebpEncoderCompression.Lossy, EncodingQuality));
        images.ForEach(image => image.Dispose());
        return file?.ToArray() ?? throw new InvalidOperationException("The frames can't be encoded.");
    }

    internal SKCodec OpenDecoder()
    {
        using var file = open();
        using var data = SKData.Create(file);
        return SKCodec.Create(data) ?? throw new InvalidDataException("The clip isn't a picture file.");
    }
}
