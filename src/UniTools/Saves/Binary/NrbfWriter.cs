/*
 * Turns an object graph into bytes, going by declared types. Write makes a fresh writer for each
 * stream, so ids, libraries and class descriptions hold for that stream alone. WriteStream writes
 * the root, then empties a queue that WriteMember fills: primitives, strings and structs go
 * inline, while other objects leave a reference and wait their turn. Libraries and objects draw
 * ids from one counter. A library has to be declared before the record that names it is begun.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;

namespace UniTools.Prefs;

/// <summary>Writes one value as an [MS-NRBF] stream. Everything is written as its declared type, since that is what will be read.</summary>
sealed class NrbfWriter(BinaryWriter output)
{
    const int RootId = 1;
    const string BoxedMember = "m_value";

    /// <summary>
    /// Compared by identity, so two equal records stay two objects, while one object met twice
    /// keeps one id.
    /// </summary>
    readonly Dictionary<object, int> _objectIds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Assembly, int> _libraryIds = [];

    // The first instance of each class carries the description that the later ones refer to.
    readonly Dictionary<Type, int> _describedBy = [];
    readonly Queue<(object Value, Type Type, int Id)> _pending = [];
    int _lastId = RootId;

    enum MemberKind : byte { Primitive = 0, String = 1, SystemClass = 3, Class = 4, StringArray = 6, PrimitiveArray = 7 }

    public static byte[] Write(object root, Type type)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new NrbfWriter(output).WriteStream(root, type);
        return stream.ToArray();
    }

    void WriteStream(object root, Type type)
    {
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, NoHeaders, MajorVersion, MinorVersion);
        // The root needs its id before its members are written, so that a member pointing back to
        // it becomes a reference to 1 and isn't queued again.
        _objectIds[root] = RootId;
        WriteObject(root, type, RootId);
        while (_pending.TryDequeue(out var next))
            WriteObject(next.Value, next.Type, next.Id);
        Begin(SerializationRecordType.MessageEnd);
    }

    void WriteObject(object value, Type type, int id)
    {
        if (value is string text)
        {
            Begin(SerializationRecordType.BinaryObjectString, id);
            output.Write(text);
        }
        else if (type.IsPrimitive)
        {
            // Only a root gets here, because WriteMember writes a primitive member as bare bytes.
            // An int root becomes a System.Int32 class with one member, m_value.
            Describe(type, id, [(BoxedMember, type)]);
            WriteMember(value, type);
        }
        else if (type.IsSZArray)
        {
            WriteArray((Array)value, type.GetElementType()!, id);
        }
        else
        {
            WriteClass(value, type, id);
        }
    }

    void WriteClass(object value, Type type, int id)
    {
        var fields = StoredFields.Of(type);
        // The first instance carries names and types, and later ones open with just two ids: if
        // objects 4 and 5 share a class, the second begins as ClassWithId 5, 4.
        if (_describedBy.TryAdd(type, id))
            Describe(type, id, Array.ConvertAll(fields, field => (field.Name, field.FieldType)));
        else
            Begin(SerializationRecordType.ClassWithId, id, _describedBy[type]);

        bool isList = StoredFields.IsList(type);
        foreach (var field in fields)
        {
            object? member = field.GetValue(value);
            WriteMember(isList && member is Array items ? WithoutLeftovers(items, (ICollection)value) : member, field.FieldType);
        }
    }

    void WriteArray(Array array, Type element, int id)
    {
        if (element.IsPrimitive)
        {
            Begin(SerializationRecordType.ArraySinglePrimitive, id, array.Length);
            output.Write(NrbfPrimitive.Of(element).Code);
        }
        else if (element == typeof(string))
        {
            Begin(SerializationRecordType.ArraySingleString, id, array.Length);
        }
        else
        {
            const byte SingleDimension = 0;
            // Stops arrays of arrays, abstract types and system types other than lists and enums
            // before any byte of the array is written.
            StoredFields.Require(element);
            DeclareLibraryOf(element);
            Begin(SerializationRecordType.BinaryArray, id);
            output.Write(SingleDimension);
            output.Write(array.Rank);
            output.Write(array.Length);
            output.Write((byte)KindOf(element));
            WriteTypeDetail(element);
        }
        foreach (object? item in array)
            WriteMember(item, element);
    }

    void WriteMember(object? value, Type type)
    {
        if (value == null)
        {
            Begin(SerializationRecordType.ObjectNull);
        }
        else if (type.IsPrimitive)
        {
            NrbfPrimitive.Of(type).Write(output, value);
        }
        else if (type.IsValueType || type == typeof(string))
        {
            // Takes an id but isn't put in _objectIds, so the same string in two fields is written
            // twice. Enums come this way too, as a class holding their number.
            WriteObject(value, type, ++_lastId);
        }
        else
        {
            // The counter moves only if the object is new. A second meeting finds the old id and
            // queues nothing, which also ends cycles.
            if (_objectIds.TryAdd(value, _lastId + 1))
                _pending.Enqueue((value, type, ++_lastId));
            Begin(SerializationRecordType.MemberReference, _objectIds[value]);
        }
    }

    void Describe(Type type, int id, (string Name, Type Type)[] members)
    {
        DeclareLibraryOf(type);
        foreach (var member in members)
            DeclareLibraryOf(member.Type);

        bool isSystem = StoredFields.IsSystem(type);
        Begin(isSystem ? SerializationRecordType.SystemClassWithMembersAndTypes : SerializationRecordType.ClassWithMembersAndTypes, id);
        output.Write(type.FullName!);
        output.Write(members.Length);
        foreach (var member in members)
            output.Write(member.Name);
        foreach (var member in members)
            output.Write((byte)KindOf(member.Type));
        foreach (var member in members)
            WriteTypeDetail(member.Type);
        if (!isSystem)
            output.Write(_libraryIds[type.Assembly]);
    }

    void WriteTypeDetail(Type type)
    {
        var kind = KindOf(type);
        // An int and an int[] both give the code of int here, 8. Strings and string arrays match
        // none of the three tests and get no detail.
        if (kind is MemberKind.Primitive or MemberKind.PrimitiveArray)
            output.Write(NrbfPrimitive.Of(type.GetElementType() ?? type).Code);
        if (kind is MemberKind.SystemClass or MemberKind.Class)
            output.Write(type.FullName!);
        if (kind is MemberKind.Class)
            output.Write(_libraryIds[type.Assembly]);
    }

    void DeclareLibraryOf(Type type)
    {
        if (StoredFields.IsSystem(type) || !_libraryIds.TryAdd(type.Assembly, _lastId + 1))
            return;
        Begin(SerializationRecordType.BinaryLibrary, ++_lastId);
        output.Write(type.Assembly.FullName!);
    }

    void Begin(SerializationRecordType record, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)record);
        foreach (int number in numbers)
            output.Write(number);
    }

    /// <summary>
    /// The order matters: string and string[] belong to the system assembly as well, so they would
    /// pass for system classes if tested last. An enum isn't IsPrimitive and ends as a class.
    /// </summary>
    static MemberKind KindOf(Type type) => type switch
    {
        { IsPrimitive: true } => MemberKind.Primitive,
        _ when type == typeof(string) => MemberKind.String,
        _ when type == typeof(string[]) => MemberKind.StringArray,
        { IsSZArray: true } when type.GetElementType()!.IsPrimitive => MemberKind.PrimitiveArray,
        _ => StoredFields.IsSystem(type) ? MemberKind.SystemClass : MemberKind.Class,
    };

    // A list's own array may still hold removed elements beyond its count.
    static Array WithoutLeftovers(Array items, ICollection list)
    {
        // The full length is kept, with defaults past the count: 5 elements in an array of 8 leave
        // three empty places, and the _size field still fits.
        var clean = Array.CreateInstanceFromArrayType(items.GetType(), items.Length);
        list.CopyTo(clean, 0);
        return clean;
    }
}
