using System.IO.Compression;

namespace Rumblock.Engine;

/// <summary>Resources that arrive as a zip.</summary>
public sealed class AssetBundle
{
    readonly ZipArchive _archive;

    AssetBundle(ZipArchive archive) => _archive = archive;

    /// <summary>Null when the bytes aren't a zip.</summary>
    public static AssetBundle? Open(byte[] zip)
    {
        try
        {
            return new(new(new MemoryStream(zip)));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public Stream? Read(string name) => _archive.GetEntry(name)?.Open();
}
