namespace Rumblock.Engine;

/// <summary>Each step that touches the disk, and the faults that tests put in its way.</summary>
public static partial class DataFolder
{
    /// <summary>For tests: how many more steps (a file written, renamed or deleted) the file layer takes before it stops, as a kill would stop it.</summary>
    internal static int? StepsBeforeStop { get; set; }

    /// <summary>Whether the file layer has refused a step since <see cref="StepsBeforeStop"/> was set.</summary>
    internal static bool Stopped { get; private set; }

    /// <summary>For tests: every file written fails as on a full disk, while renames and deletions still work.</summary>
    internal static bool DiskFull { get; set; }

    static void WriteThrough(string path, ReadOnlySpan<byte> content, bool durable)
    {
        WriteSideFile(path, content, durable);
        Rename(path + SideFileSuffix, path);
    }

    /// <summary>A side file that can't be written whole is removed.</summary>
    static void WriteSideFile(string path, ReadOnlySpan<byte> content, bool durable)
    {
        if (!Step())
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string sideFile = path + SideFileSuffix;
        try
        {
            // A link would be written through, and a folder can't be written at all.
            var kind = Entries.KindOf(sideFile);
            if (kind is EntryKind.Link or EntryKind.Folder)
                throw new InTheWayException(Path.GetRelativePath(Root, sideFile), Entries.Describe(kind));
            using var file = new FileStream(sideFile, FileMode.Create, FileAccess.Write, FileShare.None);
            if (DiskFull)
                throw new IOException($"No space left on device : '{sideFile}'");
            file.Write(content);
            file.Flush(flushToDisk: durable);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            TryDelete(sideFile);
            throw;
        }
    }

    static void Rename(string from, string to)
    {
        if (Step())
            Renames.Replace(from, to);
    }

    static bool TryDelete(string path)
    {
        try
        {
            if (Entries.KindOf(path) == EntryKind.None || !Step())
                return false;
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            return false;
        }
    }

    static bool Step()
    {
        if (StepsBeforeStop is not { } left)
            return true;
        StepsBeforeStop = left - 1;
        Stopped |= left <= 0;
        return left > 0;
    }
}
