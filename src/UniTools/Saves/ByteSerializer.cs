namespace UniTools.Prefs;

/// <summary>Values as [MS-NRBF] streams: primitives, texts, enumerations, lists, and records of those.</summary>
public static class ByteSerializer
{
    public static byte[]? ToByteArray<T>(T obj) => obj == null ? null : NrbfWriter.Write(obj);

    /// <summary>A stream that holds another type gives T's empty value.</summary>
    /// <exception cref="System.Runtime.Serialization.SerializationException">The stream is damaged.</exception>
    public static T? ByteArrayTo<T>(byte[]? arrBytes) => arrBytes is { Length: > 0 } && NrbfReader.Read(arrBytes, typeof(T)) is T value ? value : default;
}
