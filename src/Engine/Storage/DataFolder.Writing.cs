using System.Text;

namespace Rumblock.Engine;

/// <summary>Writes of the data folder, what a failed save holds back, and how a failed save is told.</summary>
public static partial class DataFolder
{
    /// <summary>Real seconds after which saves held back by a failure are tried again, if no other save has taken them along.</summary>
    const float RetryDelay = 30;

    /// <summary>The log's record of the first save that works after one has failed.</summary>
    public const string SavingWorksAgain = "Saving works again:";

    /// <summary>Raised for each save that fails, as on a full disk: a write outside a group, or a whole group.</summary>
    public static event Action? SaveFailed;

    /// <summary>Raised for the first save that works after one has failed.</summary>
    public static event Action? SavingRecovered;

    /// <summary>Whether the last save failed.</summary>
    public static bool SavesFailing => LastFailure != null;

    /// <summary>Why the last save failed, while saves are failing; null once one has worked.</summary>
    public static Exception? LastFailure { get; private set; }

    /// <summary>
    /// What saves that failed would have written, by path, in order, with the newest content for each; null deletes
    /// the file. The next save takes all of it along, so that a change lands whole or not at all, never in part.
    /// </summary>
    static Dictionary<string, byte[]?>? _heldBack;

    static float _heldBackFor;

    /// <summary>
    /// Writes a side file and renames it, so a kill at any instant leaves the old content or the new. Saves that
    /// failed before land together with it. If it fails, the old file stays, and the new content is held back
    /// for the next save that works; a page is only written, on its own.
    /// </summary>
    public static void Write(string name, ReadOnlySpan<byte> content)
    {
        string path = SavedPathOf(name);
        // Held back, a page that can't be written would fail every save after it.
        if (IsPage(path))
            WriteThrough(path, content, durable: false);
        else if (_group != null)
            _group[path] = content.ToArray();
        else
            Save(new() { [path] = content.ToArray() });
    }

    /// <summary>Like <see cref="Write"/>, but a failure such as a full disk is logged.</summary>
    public static bool TryWrite(string name, ReadOnlySpan<byte> content)
    {
        try
        {
            Write(name, content);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Couldn't save {NamesOf([Path.GetFullPath(name, Root)])}: {exception.Message}");
            return false;
        }
    }

    public static bool TryWrite(string name, string text) => TryWrite(name, Encoding.UTF8.GetBytes(text));

    /// <summary>While saves are held back, a deletion is saved with them, since it may undo what they wrote. One that fails is held back too.</summary>
    public static void Delete(string name)
    {
        string path = SavedPathOf(name);
        if (_group != null)
        {
            _group[path] = null;
            return;
        }
        Save(new() { [path] = null });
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

    /// <summary>Tries again what a failed save held back, once it has waited long enough.</summary>
    internal static void SaveHeldBackIfDue()
    {
        if (_heldBack != null && (_heldBackFor += Time.RealDelta) >= RetryDelay)
            SaveHeldBack();
    }

    /// <summary>Tries again at once what a failed save held back; a failure is logged.</summary>
    internal static void SaveHeldBack()
    {
        if (_heldBack == null)
            return;
        try
        {
            Save([]);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Couldn't save the {_heldBack!.Count} files held back: {exception.Message}");
        }
    }

    /// <summary>
    /// Saves the writes together with all that is held back: one file alone, more as a group. A failure holds all
    /// of them back, is reported and thrown.
    /// </summary>
    static void Save(Dictionary<string, byte[]?> writes)
    {
        var all = _heldBack ??= [];
        foreach (var (path, content) in writes)
            all[path] = content;
        try
        {
            if (all.Count > 1)
                Commit(all);
            else if (all.Count == 1)
                SaveAlone(all.Single());
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            _heldBackFor = 0;
            ReportFailed(exception);
            throw;
        }
        _heldBack = null;
        if (SavesFailing)
            Log.Info($"{SavingWorksAgain} {all.Count} files were saved together, with what earlier saves held back.");
        ReportSaved();
    }

    static void SaveAlone(KeyValuePair<string, byte[]?> write)
    {
        if (write.Value != null)
            WriteThrough(write.Key, write.Value, durable: false);
        else if (IsThere(write.Key) && Step())
            File.Delete(write.Key);
    }

    /// <summary>
    /// Whether a deletion has a file to delete: a link in its place goes itself. Not the runtime's test, which a
    /// sandbox that refuses lstat answers with "no file", so that nothing would ever be deleted there.
    /// </summary>
    static bool IsThere(string path) => Entries.KindOf(path) is EntryKind.File or EntryKind.Link;

    /// <summary>The names of a save's own files, and how many that earlier saves held back went with them.</summary>
    static string NamesOf(ICollection<string> paths)
    {
        string named = string.Join(", ", paths.Select(path => $"'{Path.GetRelativePath(Root, path)}'"));
        int heldBack = _heldBack?.Keys.Count(path => !paths.Contains(path)) ?? 0;
        return heldBack > 0 ? $"{named} with {heldBack} held back before" : named;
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
