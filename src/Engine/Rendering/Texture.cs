using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rumblock.Engine;

/// <summary>A picture in memory: RGBA bytes with straight alpha, the top row first. The renderer uploads it when it is first drawn.</summary>
public class Texture(int width, int height)
{
    uint[]? _pixels;

    public int Width => width;
    public int Height => height;

    /// <summary>False keeps pixel art crisp.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>Each a <see cref="Color.Packed"/>. Call <see cref="MarkChanged"/> after writing to a texture that was already drawn.</summary>
    public Span<uint> Pixels => _pixels ??= new uint[width * height];

    public int Version { get; private set; }

    internal SKImageInfo Format => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Reads a PNG or JPEG; null when the bytes aren't a picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec == null)
            return null;
        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        using var bitmap = SKBitmap.Decode(codec, texture.Format);
        bitmap?.GetPixelSpan().CopyTo(MemoryMarshal.AsBytes(texture.Pixels));
        return bitmap == null ? null : texture;
    }

    public byte[] EncodePng()
    {
        using var image = SKImage.FromPixelCopy(Format, MemoryMarshal.AsBytes(Pixels));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void MarkChanged() => Version++;
}
