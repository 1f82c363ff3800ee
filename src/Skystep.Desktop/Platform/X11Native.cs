using System.Runtime.InteropServices;

namespace Skystep.Desktop;

/// <summary>
/// The few calls of Xlib and of the X Input extension that <see cref="RawPointerButtons"/> needs. The libraries are
/// the ones the window library itself loads on X11; where they are missing the calls throw
/// <see cref="DllNotFoundException"/>, which the caller takes as "not available".
/// </summary>
internal static unsafe partial class X11Native
{
    public const int GenericEvent = 35;
    public const int XI_RawButtonPress = 15;
    public const int XI_RawButtonRelease = 16;
    public const int XIAllMasterDevices = 1;

    /// <summary>The bytes of an XEvent: the union is 24 longs.</summary>
    public const int EventSize = 24 * 8;

    private const string Xlib = "libX11.so.6";
    private const string XInput = "libXi.so.6";

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>What every generic event begins with: its type, and which extension and event of it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    /// <summary>A generic event as the queue gives it, whose extension data <see cref="XGetEventData"/> fetches.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventCookie
    {
        public XGenericEventHead Head;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>The start of an XIRawEvent, up to its detail (the button number).</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XIRawEventHead
    {
        public XGenericEventHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport(Xlib)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Xlib)]
    public static partial int XPending(nint display);

    [LibraryImport(Xlib)]
    public static partial int XNextEvent(nint display, void* eventBuffer);

    [LibraryImport(Xlib)]
    public static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(Xlib)]
    public static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(Xlib)]
    public static partial int XFlush(nint display);

    [LibraryImport(XInput)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    public static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
