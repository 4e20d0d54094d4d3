namespace Rumblock.Engine;

/// <summary>Identifiers of objects and templates, unique in the process.</summary>
static class Ids
{
    static int _last;

    public static int Next() => Interlocked.Increment(ref _last);
}
