using System.Runtime.InteropServices;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Desktop.Backend;

/// <summary>
/// Counts left-button releases straight from the X server (XInput 2 raw events on the root window), because the
/// window library keeps only the button's state per frame: a click whose press and release fall between two frames
/// never shows there. Raw events go to every client that asks, so this does not take anything from the window.
/// </summary>
internal sealed partial class X11ButtonWatcher : IDisposable
{
    private const int GENERIC_EVENT = 35;
    private const int XI_RAW_BUTTON_RELEASE = 16;
    private const int XI_ALL_MASTER_DEVICES = 1;
    private const int LEFT_BUTTON = 1;

    private readonly IntPtr _display;
    private readonly int _opcode;
    // One XEvent (a union of 24 longs), reused for every read.
    private readonly IntPtr _event = Marshal.AllocHGlobal(192);

    private X11ButtonWatcher(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A watcher on the display of DISPLAY, or null (no X, no XInput 2: quick clicks then go unseen).</summary>
    public static X11ButtonWatcher? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        try
        {
            var display = X11Native.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }
            int major = 2, minor = 2;
            if (X11Native.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                X11Native.XCloseDisplay(display);
                Log.Warning("No XInput 2 on this display: clicks quicker than a frame may be missed.");
                return null;
            }
            var bits = Marshal.AllocHGlobal(4);
            Marshal.WriteInt32(bits, 1 << XI_RAW_BUTTON_RELEASE);
            var mask = new XIEventMask { DeviceId = XI_ALL_MASTER_DEVICES, MaskLength = 4, Mask = bits };
            XISelectEvents(display, X11Native.XDefaultRootWindow(display), ref mask, 1);
            X11Native.XFlush(display);
            Marshal.FreeHGlobal(bits);
            return new X11ButtonWatcher(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning("X libraries not found (" + e.Message + "): clicks quicker than a frame may be missed.");
            return null;
        }
    }

    /// <summary>Left-button releases since the last call.</summary>
    public int DrainReleases()
    {
        var releases = 0;
        while (X11Native.XPending(_display) > 0)
        {
            X11Native.XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event, 0) != GENERIC_EVENT || Marshal.ReadInt32(_event, 32) != _opcode
                || X11Native.XGetEventData(_display, _event) == 0)
            {
                continue;
            }
            var data = Marshal.ReadIntPtr(_event, 48);
            if (Marshal.ReadInt32(_event, 36) == XI_RAW_BUTTON_RELEASE && data != IntPtr.Zero
                && Marshal.ReadInt32(data, 56) == LEFT_BUTTON)
            {
                releases++;
            }
            X11Native.XFreeEventData(_display, _event);
        }
        return releases;
    }

    public void Dispose()
    {
        X11Native.XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, nuint window, ref XIEventMask masks, int count);
}
