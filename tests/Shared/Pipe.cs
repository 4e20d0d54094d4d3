using System.Runtime.InteropServices;

namespace Rumblock.Tests;

/// <summary>A named pipe: opening it waits for the other end, so whatever opens one unasked hangs.</summary>
static class Pipe
{
    const uint OwnerReadsAndWrites = 0b110_000_000;

    public static void Make(string path)
    {
        if (MakeFifo(path, OwnerReadsAndWrites) != 0)
            throw new IOException($"No pipe at '{path}': {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakeFifo(string path, uint mode);
}
