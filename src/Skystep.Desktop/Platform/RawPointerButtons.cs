namespace Skystep.Desktop;

/// <summary>
/// Every press and release of the left mouse button, in order, as the X server reports them in its raw input
/// events, read on a connection of our own. The window library keeps only each button's state at the moment it
/// polls, once a frame, so a click shorter than a frame (a touchpad tap, a quick finger) never shows there; the
/// raw events keep it. They come from every window, so the caller counts them only while the pointer is over the
/// game's. Off X11, or without the X Input extension 2.0, <see cref="TryOpen"/> gives none and the caller falls
/// back to the window library's state.
/// </summary>
internal sealed unsafe class RawPointerButtons : IDisposable
{
    private const int LeftButton = 1;

    private readonly nint display;
    private readonly int inputOpcode;
    private readonly byte[] eventBuffer = new byte[X11Native.EventSize];

    private RawPointerButtons(nint display, int inputOpcode)
    {
        this.display = display;
        this.inputOpcode = inputOpcode;
    }

    /// <summary>Opens the raw button events of the X display the window is on, or none with the reason.</summary>
    public static RawPointerButtons? TryOpen(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            problem = "no X11 display";
            return null;
        }

        try
        {
            return Open(out problem);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "the X Input library (libXi.so.6) is missing";
            return null;
        }
    }

    /// <summary>Appends this frame's presses (true) and releases (false), oldest first.</summary>
    public void Drain(List<bool> presses)
    {
        fixed (byte* buffer = eventBuffer)
        {
            while (X11Native.XPending(display) > 0)
            {
                X11Native.XNextEvent(display, buffer);
                var cookie = (X11Native.XGenericEventCookie*)buffer;
                if (cookie->Head.Type != X11Native.GenericEvent || cookie->Head.Extension != inputOpcode || X11Native.XGetEventData(display, cookie) == 0)
                {
                    continue;
                }

                var raw = (X11Native.XIRawEventHead*)cookie->Data;
                if (raw->Detail == LeftButton)
                {
                    if (cookie->Head.EventType == X11Native.XI_RawButtonPress)
                    {
                        presses.Add(true);
                    }
                    else if (cookie->Head.EventType == X11Native.XI_RawButtonRelease)
                    {
                        presses.Add(false);
                    }
                }

                X11Native.XFreeEventData(display, cookie);
            }
        }
    }

    public void Dispose() => X11Native.XCloseDisplay(display);

    private static RawPointerButtons? Open(out string? problem)
    {
        problem = null;
        var display = X11Native.XOpenDisplay(0);
        if (display == 0)
        {
            problem = "the X display cannot be opened a second time";
            return null;
        }

        int major = 2, minor = 0;
        if (X11Native.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
            || X11Native.XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
        {
            X11Native.XCloseDisplay(display);
            problem = "the X server has no X Input extension 2.0";
            return null;
        }

        // Raw events are only sent to the root window; bits 15 and 16 of the mask are raw press and release.
        var mask = stackalloc byte[4];
        mask[1] = 1 << (X11Native.XI_RawButtonPress - 8);
        mask[2] = 1 << (X11Native.XI_RawButtonRelease - 16);
        var eventMask = new X11Native.XIEventMask { DeviceId = X11Native.XIAllMasterDevices, MaskLength = 4, Mask = mask };
        X11Native.XISelectEvents(display, X11Native.XDefaultRootWindow(display), &eventMask, 1);
        X11Native.XFlush(display);
        return new RawPointerButtons(display, opcode);
    }
}
