/*
 * Maps each storable primitive type to its one-byte code and to a delegate that writes a boxed
 * value. NrbfWriter asks Of for the entry, then puts the code in a type description or calls Write
 * for the value itself.
 */
using System.Runtime.Serialization;

namespace UniTools.Prefs;

/// <summary>A primitive type's code in an [MS-NRBF] stream, and how its values are written.</summary>
sealed record NrbfPrimitive(byte Code, Action<BinaryWriter, object> Write)
{
    /// <summary>
    /// The casts unbox, so the value must be of exactly the key's type: a boxed int given to the
    /// long entry throws InvalidCastException.
    /// </summary>
    static readonly Dictionary<Type, NrbfPrimitive> _all = new()
    {
        [typeof(bool)] = new(1, (output, value) => output.Write((bool)value)),
        [typeof(byte)] = new(2, (output, value) => output.Write((byte)value)),
        [typeof(char)] = new(3, (output, value) => output.Write((char)value)),
        [typeof(double)] = new(6, (output, value) => output.Write((double)value)),
        [typeof(short)] = new(7, (output, value) => output.Write((short)value)),
        [typeof(int)] = new(8, (output, value) => output.Write((int)value)),
        [typeof(long)] = new(9, (output, value) => output.Write((long)value)),
        [typeof(sbyte)] = new(10, (output, value) => output.Write((sbyte)value)),
        [typeof(float)] = new(11, (output, value) => output.Write((float)value)),
        [typeof(ushort)] = new(14, (output, value) => output.Write((ushort)value)),
        [typeof(uint)] = new(15, (output, value) => output.Write((uint)value)),
        [typeof(ulong)] = new(16, (output, value) => output.Write((ulong)value)),
    };

    /// <summary>
    /// Some types with IsPrimitive set, such as nint, have no entry and are refused here.
    /// </summary>
    public static NrbfPrimitive Of(Type type) => _all.GetValueOrDefault(type) ?? throw new SerializationException($"A {type} can't be stored.");
}
