/*
 * Crosses the kinds of value the store keeps: one is written under "k", and the same or another is
 * read back. Each entry of _kinds packs a write and two reads into delegates, and the reads give
 * text, so a single theory can compare kinds whose types differ. Value and List build these
 * entries, and Show makes the text.
 */
using System.Collections;
using System.Globalization;
using UniTools.Prefs;
using UniTools.Reactive;

namespace Rumblock.Tests;

/// <summary>Every kind the store keeps, written under a key and read back as every kind.</summary>
public sealed class StoredTypeTests : IDisposable
{
    readonly HeadlessHost _host = SavingHost.Start();

    public void Dispose() => _host.Dispose();

    sealed record Row(string Name, int Scores);

    /// <param name="Load">Makes the auto-saved value of this kind under a key, and shows what it holds.</param>
    /// <param name="Get">Shows what the store's plain read of this kind gives.</param>
    sealed record Kind(Action<string> Store, Func<string, string> Load, Func<string, string> Get, string Stored, string Fallback, string Empty);

    /// <summary>
    /// The stored value and the fallback differ in each row, or a read that fell back could pass
    /// for one that worked.
    /// </summary>
    static readonly Dictionary<string, Kind> _kinds = new()
    {
        ["bool"] = Value(false, true),
        ["int"] = Value(7, 49),
        ["long"] = Value(1L << 40, 49L),
        ["float"] = Value(2.5f, 49f),
        ["string"] = Value("7", "none"),
        ["record"] = Value(new Row("Juno", 7), new Row("none", 0)),
        ["bools"] = List<bool>([true]),
        ["ints"] = List<int>([7]),
        ["strings"] = List<string>(["7"]),
        ["records"] = List<Row>([new("Juno", 7)]),
    };

    /// <summary>
    /// Ten kinds stored times ten read make 100 cases, ten of them with the same kind on both
    /// sides.
    /// </summary>
    public static IEnumerable<object[]> Pairs => _kinds.Keys.SelectMany(stored => _kinds.Keys.Select(read => new object[] { stored, read }));

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_value_of_another_kind_is_set_aside_and_the_default_holds(string stored, string read)
    {
        var kind = _kinds[read];
        _kinds[stored].Store("k");
        string damaged = PrefsPro.Patch("k") + ".damaged";

        if (stored == read)
        {
            Assert.Equal(kind.Stored, kind.Load("k"));
            Assert.False(File.Exists(damaged));
            Assert.Empty(_host.Errors);
            return;
        }
        // The plain read knows no fallback and gives the type's default, such as 0, while the
        // auto-saved value gives its own. The two reads together log one error.
        Assert.Equal(kind.Empty, kind.Get("k"));
        Assert.Equal(kind.Fallback, kind.Load("k"));
        Assert.True(File.Exists(damaged));
        Assert.Contains("k: It holds a ", Assert.Single(_host.Errors));
        Assert.True(PrefsPro.WasSetAside("k"));

        // By now the damaged file is out of the way: the fallback holds, the mark is gone and no
        // second error is logged.
        _host.Relaunch();
        Assert.Equal((kind.Fallback, false), (kind.Load("k"), PrefsPro.WasSetAside("k")));
        Assert.Single(_host.Errors);
    }

    [Fact]
    public void No_bytes_are_damage_too()
    {
        PrefsPro.SetBytes([], "k");

        Assert.Equal(0, PrefsPro.GetInt("k"));
        Assert.Equal(49, new AutoSaver<int>("k", 49).value);
        Assert.Contains("k: It is empty.", Assert.Single(_host.Errors));
    }

    static Kind Value<T>(T stored, T fallback) => new(
        key => PrefsPro.Set(key, stored),
        key => Show(new AutoSaver<T>(key, fallback).value),
        key => Show(PrefsPro.Get<T>(key)),
        Show(stored), Show(fallback), Show(default(T)));

    /// <summary>
    /// An AutoSaverList is given no fallback and starts as an empty list, shown as [], while the
    /// plain read gives null, shown as "nothing".
    /// </summary>
    static Kind List<T>(List<T> stored) => new(
        key => PrefsPro.Set(key, stored),
        key => Show(new AutoSaverList<T>(key)),
        key => Show(PrefsPro.Get<List<T>>(key)),
        Show(stored), Show(new List<T>()), Show(null));

    /// <summary>
    /// The string case must come before IEnumerable, since a string is a sequence of characters and
    /// "7" would show as [7], just like a list that holds it. The invariant culture keeps 2.5 from
    /// turning into 2,5.
    /// </summary>
    static string Show(object? value) => value switch
    {
        null => "nothing",
        string text => text,
        IEnumerable list => $"[{string.Join(", ", list.Cast<object?>().Select(Show))}]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };
}
