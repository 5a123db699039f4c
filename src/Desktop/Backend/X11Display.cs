namespace Varnhold.Desktop.Backend;

/// <summary>
/// Opens the X display named by DISPLAY once before the window does: the window library crashes the process when
/// the display does not answer, and this also tells the screen's size.
/// </summary>
internal static class X11Display
{
    /// <summary>Whether the display opens; its default screen's size when it does.</summary>
    public static bool TryProbe(out int width, out int height)
    {
        width = height = 0;
        try
        {
            var display = X11Native.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }
            var screen = X11Native.XDefaultScreen(display);
            width = X11Native.XDisplayWidth(display, screen);
            height = X11Native.XDisplayHeight(display, screen);
            X11Native.XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: the window library cannot use X either, so there is nothing to open.
            return false;
        }
    }
}
