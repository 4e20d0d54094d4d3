using System.Runtime.InteropServices;

namespace Rumblock.Tests;

/// <summary>Sends what a window manager sends for its close button: a virtual display has none, and xdotool needs one.</summary>
static class CloseButton
{
    const string Xlib = "libX11.so.6";

    public static void Press(string displayName, nint window)
    {
        nint display = XOpenDisplay(displayName);
        var message = new ClientMessage(window, XInternAtom(display, "WM_PROTOCOLS", false), XInternAtom(display, "WM_DELETE_WINDOW", false));
        Assert.NotEqual(0, XSendEvent(display, window, false, 0, ref message));
        _ = XCloseDisplay(display);
    }

    [DllImport(Xlib)]
    static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Xlib)]
    static extern int XSendEvent(nint display, nint window, bool propagate, nint mask, ref ClientMessage message);

    [DllImport(Xlib)]
    static extern int XCloseDisplay(nint display);

    /// <summary>Xlib's event of that name, as a 64-bit system lays it out.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ClientMessage(nint window, nint kind, nint data)
    {
        [FieldOffset(0)] public int Type = 33;
        [FieldOffset(32)] public nint Window = window;
        [FieldOffset(40)] public nint Kind = kind;
        [FieldOffset(48)] public int BitsPerDatum = 32;
        [FieldOffset(56)] public nint Data = data;
    }
}
