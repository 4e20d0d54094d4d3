using System.Runtime.InteropServices;

namespace Rumblock.Engine;

/// <summary>
/// Renaming a file over another. The runtime's move examines both names with lstat first, which some sandboxes
/// refuse, so that every save would fail there; rename itself needs no such look, and replaces the old file in one step.
/// </summary>
static partial class Renames
{
    public static void Replace(string from, string to)
    {
        if (OperatingSystem.IsWindows())
            File.Move(from, to, overwrite: true);
        else if (SystemRename(from, to) != 0)
            throw new IOException($"'{Path.GetFileName(from)}' couldn't be renamed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SystemRename(string from, string to);
}
