using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace UniTools.Prefs;

/// <summary>Builds the type that the caller asks for from an [MS-NRBF] stream. A name in the stream is only ever compared, never loaded.</summary>
sealed class NrbfReader(long elementBudget)
{
    const int DeepestNesting = 64;

    /// <summary>A few bytes can claim any number of empty elements. This many are believed beyond the stream's length.</summary>
    const int SpareElements = 1 << 18;

    // An object that is referred to twice is built once, which also ends cycles.
    readonly Dictionary<SerializationRecord, object> _built = new(ReferenceEqualityComparer.Instance);
    long _elementsLeft = elementBudget;

    /// <summary>Null when the stream holds another type, unless that is to count as damage.</summary>
    /// <param name="otherTypeIsDamage">Throws for a stream of another type. A value is never converted: an Int32 read as an Int64 is another type.</param>
    public static object? Read(byte[] payload, Type type, bool otherTypeIsDamage = false)
    {
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(payload));
            if (root.TypeNameMatches(type))
                return new NrbfReader(payload.LongLength + SpareElements).Build(root, type, depth: 0);
            return otherTypeIsDamage ? throw new SerializationException($"It holds a {root.TypeName.FullName} where a {type} belongs.") : null;
        }
        catch (Exception exception) when (exception is not SerializationException)
        {
            // The decoder reports bad bytes through half a dozen unrelated exception types.
            throw new SerializationException($"The stream is damaged: {exception.Message}", exception);
        }
    }

    object? Build(object? stored, Type type, int depth)
    {
        if (depth > DeepestNesting)
            throw new SerializationException("The stream is nested too deeply.");
        if (stored is PrimitiveTypeRecord boxed)
            stored = boxed.Value;
        return stored switch
        {
            null when !type.IsValueType => null,
            SerializationRecord record when !record.TypeNameMatches(type) => throw NotA(type),
            SerializationRecord record when _built.TryGetValue(record, out object? known) => known,
            ArrayRecord array => BuildArray(array, type, depth + 1),
            ClassRecord record => StoredFields.IsList(type) ? BuildList(record, type, depth + 1) : BuildRecord(record, type, depth + 1),
            _ => stored?.GetType() == type ? stored : throw NotA(type),
        };
    }

    Array BuildArray(ArrayRecord record, Type type, int depth)
    {
        if (!type.IsSZArray)
            throw NotA(type);
        Spend(record.Lengths[0]);
        if (record is not SZArrayRecord<SerializationRecord> records)
            return Remember(record, record.GetArray(type));

        var array = Remember(record, Array.CreateInstanceFromArrayType(type, records.Length));
        foreach (var (index, item) in records.GetArray().Index())
            array.SetValue(Build(item, type.GetElementType()!, depth), index);
        return array;
    }

    IList BuildList(ClassRecord record, Type type, int depth)
    {
        var list = Remember(record, (IList)Activator.CreateInstance(type)!);
        int size = record.GetInt32(StoredFields.ListSize);
        if (Build(record.GetRawValue(StoredFields.ListItems), type.GenericTypeArguments[0].MakeArrayType(), depth) is not Array items || (uint)size > items.Length)
            throw new SerializationException("A list's size doesn't fit its elements.");
        Spend(size);
        for (int i = 0; i < size; i++)
            list.Add(items.GetValue(i));
        return list;
    }

    // A field that the stream lacks, because an older version wrote it, keeps the constructor's value.
    object BuildRecord(ClassRecord record, Type type, int depth)
    {
        var fields = StoredFields.Of(type);
        object instance = Remember(record, type.GetConstructor(Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type));
        foreach (var field in fields)
        {
            if (record.HasMember(field.Name))
                field.SetValue(instance, Build(record.GetRawValue(field.Name), field.FieldType, depth));
        }
        return instance;
    }

    T Remember<T>(SerializationRecord record, T built) where T : class => (T)(_built[record] = built);

    void Spend(int elements)
    {
        if ((_elementsLeft -= elements) < 0)
            throw new SerializationException("The stream claims more elements than it can hold.");
    }

    static SerializationException NotA(Type type) => new($"The stream holds something else where a {type} belongs.");
}
