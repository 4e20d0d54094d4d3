using System.Text;

namespace Rumblock.Engine;

/// <summary>Writes of the data folder, and how a failed save is told.</summary>
public static partial class DataFolder
{
    /// <summary>Raised for each save that fails, as on a full disk: a write outside a group, or a whole group.</summary>
    public static event Action? SaveFailed;

    /// <summary>Raised for the first save that works after one has failed.</summary>
    public static event Action? SavingRecovered;

    /// <summary>Whether the last save failed.</summary>
    public static bool SavesFailing => LastFailure != null;

    /// <summary>Why the last save failed, while saves are failing; null once one has worked.</summary>
    public static Exception? LastFailure { get; private set; }

    /// <summary>Writes a side file and renames it, so a kill at any instant leaves the old content or the new.</summary>
    public static void Write(string name, ReadOnlySpan<byte> content)
    {
        string path = SavedPathOf(name);
        if (_group != null)
            _group[path] = content.ToArray();
        else
            WriteReported(path, content);
    }

    /// <summary>Like <see cref="Write"/>, but a failure such as a full disk is logged and the old file stays.</summary>
    public static bool TryWrite(string name, ReadOnlySpan<byte> content)
    {
        try
        {
            Write(name, content);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Couldn't save '{name}': {exception.Message}");
            return false;
        }
    }

    public static bool TryWrite(string name, string text) => TryWrite(name, Encoding.UTF8.GetBytes(text));

    public static void Delete(string name)
    {
        string path = SavedPathOf(name);
        if (_group != null)
        {
            _group[path] = null;
            return;
        }
        try
        {
            if (File.Exists(path) && Step())
                File.Delete(path);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            ReportFailed(exception);
            throw;
        }
    }

    /// <summary>A name that leads through a link fails the save as a full disk does, and is told the same way.</summary>
    static string SavedPathOf(string name)
    {
        try
        {
            return PathOf(name);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            ReportFailed(exception);
            throw;
        }
    }

    static void WriteReported(string path, ReadOnlySpan<byte> content)
    {
        try
        {
            WriteThrough(path, content, durable: false);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            ReportFailed(exception);
            throw;
        }
        ReportSaved();
    }

    static void ReportFailed(Exception exception)
    {
        LastFailure = exception;
        Log.Guard(SaveFailed);
    }

    static void ReportSaved()
    {
        if (LastFailure == null)
            return;
        LastFailure = null;
        Log.Guard(SavingRecovered);
    }
}
