using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace UniTools.Prefs;

/// <summary>Reads an [MS-NRBF] stream into the type that the caller asks for. No type that the stream names is ever loaded.</summary>
sealed class NrbfReader
{
    const int DeepestNesting = 32;

    /// <summary>An honest stream spends at least a byte on each value, so its length bounds the work.</summary>
    int _valuesLeft;

    NrbfReader(int streamLength) => _valuesLeft = streamLength;

    /// <returns>Null when the root is of another type.</returns>
    public static object? Read(byte[] stream, Type type)
    {
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(stream));
            return root.TypeNameMatches(type) ? new NrbfReader(stream.Length).Build(root, type, 0) : null;
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or InvalidOperationException or NotSupportedException
            or FormatException or KeyNotFoundException or InvalidCastException)
        {
            throw new SerializationException(exception.Message, exception);
        }
    }

    object? Build(object? stored, Type type, int depth)
    {
        if (--_valuesLeft < 0 || depth > DeepestNesting)
            throw new SerializationException("The stream is nested too deeply or repeats itself.");
        return stored switch
        {
            null when !type.IsValueType => null,
            PrimitiveTypeRecord primitive => Build(primitive.Value, type, depth),
            ClassRecord record when record.TypeNameMatches(type) => BuildClass(record, type, depth + 1),
            not null when stored.GetType() == type => stored,
            _ => throw new SerializationException($"The stream holds no {type.Name} where one belongs."),
        };
    }

    object BuildClass(ClassRecord record, Type type, int depth)
    {
        if (type.IsEnum)
            return Enum.ToObject(type, record.GetInt32("value__"));
        if (NrbfTypes.ListElement(type) is { } element)
            return BuildList(record, type, element, depth);

        object instance = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in NrbfTypes.Fields(type))
            field.SetValue(instance, Build(record.GetRawValue(field.Name), field.FieldType, depth));
        return instance;
    }

    IList BuildList(ClassRecord record, Type type, Type element, int depth)
    {
        // A list may have up to twice the room it uses, and a run of empty places takes no bytes.
        int size = record.GetInt32("_size");
        if (record.GetArrayRecord("_items") is not { Lengths: [var room] } items || size < 0 || size > room || room > 2L * _valuesLeft + 16)
            throw new SerializationException("A list's length is impossible.");

        var stored = items.GetArray(element.MakeArrayType());
        var list = (IList)Activator.CreateInstance(type)!;
        for (int i = 0; i < size; i++)
            list.Add(Build(stored.GetValue(i), element, depth));
        return list;
    }
}
