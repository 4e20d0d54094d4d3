/*
 * Turns a value into bytes by the runtime type of each object it meets. WriteGraph queues the root
 * and empties the queue; Members lists what an object stores, and WriteMember writes primitives
 * bare, strings and structs in place, and other objects as a reference to a queued entry. Ids for
 * objects and libraries come from one counter. Nothing records which objects were written, so one
 * reached twice is stored twice, and the graph has to be free of cycles.
 */
using System.Collections;

namespace UniTools.Prefs;

/// <summary>Writes a value as an [MS-NRBF] stream. Each class carries its own member names and types.</summary>
sealed class NrbfWriter(BinaryWriter output)
{
    readonly Queue<(int Id, object Value)> _pending = [];
    readonly Dictionary<string, int> _libraries = [];
    int _lastId;

    /// <summary>
    /// The values go out as bytes, and an unnumbered member follows the one before it: Class is 5,
    /// Null 10, Library 12. Inserting a member would shift those after it.
    /// </summary>
    enum Record : byte { Header, SystemClass = 4, Class, String, Array, Reference = 9, Null, End, Library, PrimitiveArray = 15, StringArray = 17 }

    enum Kind : byte { Primitive, String, SystemClass = 3, Class, StringArray = 6, PrimitiveArray }

    public static byte[] Write(object root)
    {
        var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new NrbfWriter(output).WriteGraph(root);
        return stream.ToArray();
    }

    static (string Name, Type Type, object? Value)[] Members(object value)
    {
        var type = value.GetType();
        if (NrbfTypes.PrimitiveCode(type) != null)
            return [("m_value", type, value)];
        // Stored as an int whatever the underlying type, and ToInt32 throws OverflowException for
        // a number outside its range.
        if (type.IsEnum)
            return [("value__", typeof(int), Convert.ToInt32(value, null))];
        if (NrbfTypes.ListElement(type) is not { } element)
            return [.. NrbfTypes.Fields(type).Select(field => (field.Name, field.FieldType, field.GetValue(value)))];

        var list = (IList)value;
        // Sized to the count, so spare capacity isn't stored: 3 elements in a list with room for 4
        // give 3 items and a _size of 3.
        var items = Array.CreateInstance(element, list.Count);
        list.CopyTo(items, 0);
        return [("_items", items.GetType(), items), ("_size", typeof(int), list.Count), ("_version", typeof(int), 0)];
    }

    static Kind KindOf(Type type) =>
        NrbfTypes.PrimitiveCode(type) != null ? Kind.Primitive
        : type == typeof(string) ? Kind.String
        : type == typeof(string[]) ? Kind.StringArray
        : type.IsArray && NrbfTypes.PrimitiveCode(type.GetElementType()!) != null ? Kind.PrimitiveArray
        : NrbfTypes.IsSystem(type) ? Kind.SystemClass : Kind.Class;

    void WriteGraph(object root)
    {
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        // The root must take its id, 1, before the header is written, since the header carries it.
        _pending.Enqueue((++_lastId, root));
        Begin(Record.Header, _lastId, NoHeaders, MajorVersion, MinorVersion);
        while (_pending.TryDequeue(out var next))
            WriteObject(next.Id, next.Value);
        Begin(Record.End);
    }

    void WriteObject(int id, object value)
    {
        switch (value)
        {
            case string text:
                Begin(Record.String, id);
                output.Write(text);
                break;
            case Array array: WriteArray(id, array); break;
            default: WriteClass(id, value); break;
        }
    }

    void WriteClass(int id, object value)
    {
        var type = value.GetType();
        var members = Members(value);
        // Library records have to come before this one is opened. Later uses of these types then
        // only look up an id.
        int? library = DeclareLibrary(type);
        Array.ForEach(members, member => DeclareLibrary(member.Type));

        Begin(library == null ? Record.SystemClass : Record.Class, id);
        output.Write(NrbfTypes.Name(type));
        output.Write(members.Length);
        Array.ForEach(members, member => output.Write(member.Name));
        Array.ForEach(members, member => output.Write((byte)KindOf(member.Type)));
        Array.ForEach(members, member => WriteTypeDetail(member.Type));
        if (library != null)
            output.Write(library.Value);
        Array.ForEach(members, member => WriteMember(member.Value));
    }

    void WriteArray(int id, Array array)
    {
        var element = array.GetType().GetElementType()!;
        var kind = KindOf(element);
        DeclareLibrary(element);
        if (kind is Kind.Primitive or Kind.String)
        {
            Begin(kind == Kind.String ? Record.StringArray : Record.PrimitiveArray, id, array.Length);
        }
        else
        {
            const byte OneDimension = 0;
            Begin(Record.Array, id);
            output.Write(OneDimension);
            output.Write(array.Rank);
            output.Write(array.Length);
            output.Write((byte)kind);
        }
        // Serves each of the array forms: a primitive element adds its code, a string adds
        // nothing, and a class adds its name and, outside the system library, a library id.
        WriteTypeDetail(element);
        foreach (object? item in array)
            WriteMember(item);
    }

    void WriteTypeDetail(Type type)
    {
        var kind = KindOf(type);
        if (kind is Kind.Primitive or Kind.PrimitiveArray)
            output.Write(NrbfTypes.PrimitiveCode(type.GetElementType() ?? type)!.Value);
        if (kind is Kind.SystemClass or Kind.Class)
            output.Write(NrbfTypes.Name(type));
        // The callers have declared this library already, so the call only returns its id and
        // writes no record in mid-description.
        if (kind is Kind.Class)
            output.Write(DeclareLibrary(type)!.Value);
    }

    void WriteMember(object? value)
    {
        switch (value)
        {
            case null: Begin(Record.Null); break;
            case bool flag: output.Write(flag); break;
            case int number: output.Write(number); break;
            case long number: output.Write(number); break;
            case float number: output.Write(number); break;
            case double number: output.Write(number); break;
            // A boxed enum doesn't match case int, so it comes here and is written as a class with
            // value__.
            case string or ValueType: WriteObject(++_lastId, value); break;
            default:
                _pending.Enqueue((++_lastId, value));
                Begin(Record.Reference, _lastId);
                break;
        }
    }

    /// <summary>The library's id, after writing its record if this is its first use; null for the system library.</summary>
    int? DeclareLibrary(Type type)
    {
        if (NrbfTypes.IsSystem(type))
            return null;
        string name = NrbfTypes.Library(type);
        // The counter moves only when the name is new, so _lastId + 1 here and ++_lastId below
        // give the same number.
        if (_libraries.TryAdd(name, _lastId + 1))
        {
            Begin(Record.Library, ++_lastId);
            output.Write(name);
        }
        return _libraries[name];
    }

    void Begin(Record record, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)record);
        foreach (int number in numbers)
            output.Write(number);
    }
}
