using System.Runtime.InteropServices;
using Ravindle.Engine.Diagnostics;
using Raylib_cs;

namespace Ravindle.Desktop.Input;

/// <summary>
/// The mouse buttons of an X11 desktop, every press and release as the X server reports it. The window library keeps
/// only each button's state at the end of a frame, which loses a click that goes down and up inside one (a quick
/// click, a touchpad tap); so a second connection to the display listens to the raw button events, which the
/// server sends to any client that asks, beside the window's own. Raw events carry no window, so they count only
/// while the pointer is over the game's window.
/// </summary>
internal sealed unsafe partial class X11RawButtons : IMouseButtons
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int BackButton = 8;

    // Where the fields sit in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;
    private const int EventSize = 192;

    private readonly nint display;
    private readonly int opcode;
    private readonly nint eventBuffer = Marshal.AllocHGlobal(EventSize);
    private bool leftDown;

    private X11RawButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Listens on the display the window opened on; null, with a log line, where there is no X11 display or
    /// it has no input extension of version 2.2 (then the buttons are read once a frame).</summary>
    public static X11RawButtons? Open(DebugLog log)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!NativeLibrary.TryLoad(X11, out _) || !NativeLibrary.TryLoad(Xi, out _))
        {
            log.Line("input: libX11 or libXi is missing; mouse buttons are read once a frame, and a very quick click may be missed");
            return null;
        }
        var display = XOpenDisplay(0);
        if (display == 0) return null;
        int major = 2, minor = 2;
        if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0
            || major * 10 + minor < 22)
        {
            XCloseDisplay(display);
            log.Line("input: the display has no input extension 2.2; mouse buttons are read once a frame, and a very quick click may be missed");
            return null;
        }
        var bits = stackalloc byte[4];
        bits[XiRawButtonPress / 8] |= 1 << (XiRawButtonPress % 8);
        bits[XiRawButtonRelease / 8] |= 1 << (XiRawButtonRelease % 8);
        var mask = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = bits };
        XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
        XFlush(display);
        return new X11RawButtons(display, opcode);
    }

    public IReadOnlyList<MouseButtonChange> Collect()
    {
        var changes = new List<MouseButtonChange>();
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer) != GenericEvent || Marshal.ReadInt32(eventBuffer, CookieExtension) != opcode) continue;
            if (XGetEventData(display, eventBuffer) == 0) continue;
            var type = Marshal.ReadInt32(eventBuffer, CookieEventType);
            var detail = Marshal.ReadInt32(Marshal.ReadIntPtr(eventBuffer, CookieData), RawDetail);
            XFreeEventData(display, eventBuffer);
            if (type is XiRawButtonPress or XiRawButtonRelease && Change(detail, type == XiRawButtonPress) is { } change) changes.Add(change);
        }
        return changes;
    }

    /// <summary>A press counts over the window only; the release of a press that counted counts wherever it is.</summary>
    private MouseButtonChange? Change(int button, bool down)
    {
        if (button == LeftButton)
        {
            if (down == leftDown || (down && !Raylib.IsCursorOnScreen())) return null;
            leftDown = down;
            return new MouseButtonChange(MouseButtonKind.Left, down);
        }
        if (button == BackButton && (!down || Raylib.IsCursorOnScreen())) return new MouseButtonChange(MouseButtonKind.Back, down);
        return null;
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, nint xEvent);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, nint cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, nint cookie);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, ref XIEventMask mask, int count);
}
