/*
 * Binds the libX11 entry points that X11Display uses to read the screen size and X11ButtonWatcher
 * uses to drain raw button events. The library is looked up at the first call, so its absence
 * surfaces there as a DllNotFoundException, which both callers catch.
 */
using System.Runtime.InteropServices;

namespace Varnhold.Desktop.Backend;

/// <summary>The few Xlib calls the desktop makes itself, next to the window library's own connection.</summary>
internal static partial class X11Native
{
    /// <summary>
    /// A zero name makes Xlib read DISPLAY; a zero result means no connection.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    public static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    /// <summary>
    /// Checked before XNextEvent, which blocks while the queue is empty.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    public static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    public static partial int XNextEvent(IntPtr display, IntPtr evt);

    [LibraryImport("libX11.so.6")]
    public static partial int XFlush(IntPtr display);

    /// <summary>
    /// Non-zero means the cookie's data was fetched and must be released with XFreeEventData.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    public static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    public static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    public static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    public static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    public static partial int XDisplayHeight(IntPtr display, int screen);
}
