using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;

namespace UniTools.Prefs;

/// <summary>
/// Values as [MS-NRBF] streams: primitives, strings, enums, lists, arrays and plain records of these.
/// A record is known by its full type name and its field names, so renaming either loses what was saved.
/// </summary>
public static class ByteSerializer
{
    /// <exception cref="SerializationException">The type holds something that can't be stored.</exception>
    [return: NotNullIfNotNull(nameof(obj))]
    public static byte[]? ToByteArray<T>(T? obj) => obj is null ? null : NrbfWriter.Write(obj, typeof(T));

    /// <summary>No bytes, or a stream of another type, give the type's default.</summary>
    /// <exception cref="SerializationException">The bytes aren't a sound stream.</exception>
    public static T? ByteArrayTo<T>(byte[]? arrBytes) => arrBytes is { Length: > 0 } && NrbfReader.Read(arrBytes, typeof(T)) is T value ? value : default;

    /// <summary>Like <see cref="ByteArrayTo"/>, but no bytes, or a stream of another type, are damage.</summary>
    /// <exception cref="SerializationException">The bytes aren't a sound stream of a T.</exception>
    public static T? ByteArrayToStored<T>(byte[] arrBytes) => arrBytes.Length == 0
        ? throw new SerializationException("It is empty.")
        : (T?)NrbfReader.Read(arrBytes, typeof(T), otherTypeIsDamage: true);
}
