using System.ComponentModel;
using System.Diagnostics;

namespace Rumblock.Desktop;

/// <summary>
/// Opens an address on Linux. SDL hands it to xdg-open without waiting to hear whether a program took it, and so
/// reports success where there is no browser, or no xdg-open; the exit code says.
/// </summary>
static class XdgOpen
{
    /// <summary>A browser that xdg-open starts may keep it waiting until the browser closes, so this never blocks.</summary>
    public static async Task<bool> Open(Uri address)
    {
        try
        {
            using var opener = Process.Start("xdg-open", [address.AbsoluteUri]);
            await opener.WaitForExitAsync();
            return opener.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
