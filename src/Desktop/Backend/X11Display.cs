using System.Runtime.InteropServices;

namespace Varnhold.Desktop.Backend;

/// <summary>
/// Opens the X display named by DISPLAY once before the window does: the window library crashes the process when
/// the display does not answer, and this also tells the screen's size.
/// </summary>
internal static partial class X11Display
{
    /// <summary>Whether the display opens; its default screen's size when it does.</summary>
    public static bool TryProbe(out int width, out int height)
    {
        width = height = 0;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }
            var screen = XDefaultScreen(display);
            width = XDisplayWidth(display, screen);
            height = XDisplayHeight(display, screen);
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: the window library cannot use X either, so there is nothing to open.
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);
}
