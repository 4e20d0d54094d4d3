/*
 * Checks the serializer for saves against the .NET binary format, in both directions. Written
 * streams are compared as hex or read by NrbfDecoder, which serves as an independent judge, and
 * the private types supply enums, records, null fields and cycles. RoundTrip writes and reads a
 * value, while Read takes hex, so that a test can alter a stream or write one by hand. The later
 * tests feed the reader old, foreign and broken data, which must end in a value, a default or a
 * SerializationException.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using UniTools.Prefs;

namespace Rumblock.Tests;

public class ByteSerializerTests
{
    /// <summary>
    /// Opens each stream that is written by hand below; the pieces are kept apart only for reading.
    /// </summary>
    const string Header = "00" + "01000000" + "FFFFFFFF" + "01000000" + "00000000";

    enum Kind { Skin, Trail, Coins }

    sealed record Prize(int Amount, Kind Type);

    record struct Spot(short X, double Y);

    sealed class Row
    {
        /// <summary>
        /// The start value is neither null nor empty, so a test can tell a stored null from a field
        /// that was missing.
        /// </summary>
        public string? name = "unnamed";
        public float score;
        public List<Prize> prizes = [];
        public Row? rival;

        /// <summary>
        /// Left out of the stream, so the 3 set in a test comes back as 0.
        /// </summary>
        [NonSerialized]
        public int place;
    }

    [Fact]
    public void A_primitive_is_a_boxed_class_byte_for_byte()
    {
        string expected = Header + "04" + "01000000" + Text("System.Int32") + "01000000" + Text("m_value") + "00" + "08" + "2A000000" + "0B";
        Assert.Equal(expected, Convert.ToHexString(ByteSerializer.ToByteArray(42)));
    }

    [Fact]
    public void A_list_is_as_long_as_its_capacity_and_empty_beyond_its_count()
    {
        var list = new List<int>(4) { 7, 8, 9 };
        // The list's own buffer may still hold the removed 9, yet the stream must have 0 there: 7,
        // 8, 0, 0 for a capacity of 4 and a count of 2.
        list.RemoveAt(2);
        var record = NrbfDecoder.DecodeClassRecord(new MemoryStream(ByteSerializer.ToByteArray(list)));

        Assert.Equal(["_items", "_size", "_version"], record.MemberNames);
        Assert.Equal([7, 8, 0, 0], (int[])record.GetArrayRecord("_items")!.GetArray(typeof(int[])));
        Assert.Equal(2, record.GetInt32("_size"));
    }

    [Fact]
    public void Every_stored_kind_comes_back()
    {
        static void Check<T>(T value) => Assert.Equal(value, RoundTrip(value));

        Check(true);
        Check(long.MinValue);
        Check(-1.5f);
        Check("Grüße, мир");
        Check(Kind.Coins);
        Check<List<Spot>>([new(1, 2.5)]);
        Check<List<bool>>([true, false]);
        Check<List<string?>>(["a", null, ""]);
        Check<List<Kind>>([Kind.Trail, Kind.Skin]);
        Check<List<List<int>>>([[1], [], [2, 3]]);
        Check<List<Prize?>>([new(5, Kind.Coins), null, new(1, Kind.Trail)]);
        Check<List<Prize>>([]);
    }

    [Fact]
    public void A_record_keeps_its_field_order_and_its_cycles()
    {
        var row = new Row { name = null, score = 2, prizes = [new(1, Kind.Skin)], place = 3 };
        // The row refers to itself, so the writer must use references; following the field blindly
        // would never end.
        row.rival = row;
        var back = RoundTrip(row)!;

        Assert.Equal(["name", "score", "prizes", "rival"], NrbfDecoder.DecodeClassRecord(new MemoryStream(ByteSerializer.ToByteArray(row))).MemberNames);
        Assert.Equal((null, 2f, 0), (back.name, back.score, back.place));
        Assert.Equal(row.prizes, back.prizes);
        Assert.Same(back, back.rival);
    }

    [Fact]
    public void A_field_that_an_older_save_lacks_keeps_its_start_value()
    {
        // The new name has as many letters as the old, so the stream stays well formed. The reader
        // meets an unknown field and misses a known one, and must still read score.
        var back = Read<Row>(Convert.ToHexString(ByteSerializer.ToByteArray(new Row { name = "old", score = 4 })).Replace(Text("name"), Text("nick")))!;
        Assert.Equal(("unnamed", 4f), (back.name, back.score));
    }

    [Fact]
    public void A_list_written_by_another_release_is_read()
    {
        string stream = Convert.ToHexString(ByteSerializer.ToByteArray<List<Prize>>([new(5, Kind.Coins)]));
        // The version stands inside the longer assembly name, so the length byte that Text puts
        // first is cut off both strings. The replacement has seven characters, and so must the
        // current version, or the length stored for the whole name would no longer fit.
        string older = stream.Replace(Text(typeof(Prize).Assembly.GetName().Version!.ToString())[2..], Text("0.9.0.0")[2..]);
        // Guards the test itself: without a replacement the next line would prove nothing.
        Assert.NotEqual(stream, older);
        Assert.Equal([new(5, Kind.Coins)], Read<List<Prize>>(older));
    }

    [Fact]
    public void Only_the_type_asked_for_is_built()
    {
        // A mismatch gives the default instead of a conversion or an exception, even where the
        // value would fit, as 5 does.
        Assert.Equal(0, ByteSerializer.ByteArrayTo<int>(ByteSerializer.ToByteArray(5L)));
        Assert.Null(ByteSerializer.ByteArrayTo<List<int>>(ByteSerializer.ToByteArray<List<bool>>([true])));
        // Asking for object doesn't let the stream choose the type, so no Row is built.
        Assert.Null(ByteSerializer.ByteArrayTo<object>(ByteSerializer.ToByteArray(new Row())));
    }

    [Fact]
    public void Hostile_lengths_and_depths_are_refused_cheaply()
    {
        // Read with the low byte first, as 2A000000 is for 42, this is 0x70000000, or
        // 1,879,048,192 elements.
        const string Billions = "00000070";
        var chain = new Row();
        for (int i = 0; i < 200; i++)
            chain = new Row { rival = chain };
        // The deep chain is built and written before the measurement, so its cost isn't charged to
        // the reader.
        byte[] deep = ByteSerializer.ToByteArray(chain);
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<SerializationException>(() => Read<string[]>(Header + "11" + "01000000" + Billions + "0E" + Billions + "0B"));
        Assert.Throws<SerializationException>(() => Read<int[]>(Header + "0F" + "01000000" + Billions + "08" + "0B"));
        Assert.Throws<SerializationException>(() => Read<string>(Header + "06" + "01000000" + "FFFFFFFF07" + "0B"));
        Assert.Throws<SerializationException>(() => ByteSerializer.ByteArrayTo<Row>(deep));
        // At most 4 MiB for all four attempts: reserving an array from the claimed length before
        // checking it would go far beyond.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
    }

    [Fact]
    public void Damage_anywhere_gives_a_value_or_a_serialisation_error()
    {
        byte[] sound = ByteSerializer.ToByteArray<List<Row>>([new() { prizes = [new(1, Kind.Coins)] }, new()]);
        for (int i = 1; i < sound.Length; i++)
        {
            byte[] cut = sound[..i], flipped = [.. sound];
            // Flips one bit in the byte at i, a different one as i advances: bit 2 for i = 10.
            flipped[i] ^= (byte)(1 << (i % 8));
            Assert.Throws<SerializationException>(() => ByteSerializer.ByteArrayTo<List<Row>>(cut));
            // A flipped bit may still leave a readable stream, so a value is accepted here,
            // whereas a cut stream must always be refused.
            Assert.True(Record.Exception(() => ByteSerializer.ByteArrayTo<List<Row>>(flipped)) is null or SerializationException);
        }
    }

    static T? RoundTrip<T>(T value) => ByteSerializer.ByteArrayTo<T>(ByteSerializer.ToByteArray(value));

    static T? Read<T>(string hex) => ByteSerializer.ByteArrayTo<T>(Convert.FromHexString(hex));

    /// <summary>
    /// Gives the length in one byte and then the letters, so "name" becomes 046E616D65. It suits
    /// short ASCII text only, since the format uses more bytes for lengths above 127.
    /// </summary>
    static string Text(string ascii) => Convert.ToHexString([(byte)ascii.Length, .. ascii.Select(letter => (byte)letter)]);
}
