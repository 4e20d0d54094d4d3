using System.Runtime.InteropServices;

namespace Rumblock.Engine;

/// <summary>
/// Renaming a file over another. The runtime's move examines both names with lstat first, which some sandboxes
/// refuse, so that every save would fail there; rename itself needs no such look, and replaces the old file in one step.
/// </summary>
static partial class Renames
{
    const int NotPermitted = 1, AccessDenied = 13;

    public static void Replace(string from, string to)
    {
        if (OperatingSystem.IsWindows())
            File.Move(from, to, overwrite: true);
        else if (SystemRename(from, to) != 0)
            throw Failure(Marshal.GetLastPInvokeError(), from);
    }

    /// <summary>As the runtime raises it: a refusal as one of access, anything else with the system's error number, which tells its cause.</summary>
    static Exception Failure(int error, string from)
    {
        string message = $"'{Path.GetFileName(from)}' couldn't be renamed: {Marshal.GetPInvokeErrorMessage(error)}";
        return error is NotPermitted or AccessDenied ? new UnauthorizedAccessException(message) : new IOException(message, error);
    }

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SystemRename(string from, string to);
}
