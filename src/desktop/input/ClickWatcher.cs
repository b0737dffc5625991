using System.Runtime.InteropServices;

namespace Brantox.Desktop;

/// <summary>
/// Notices presses of the left mouse button as they come from an X server. The window library only keeps a button's
/// latest state, so it loses a click that begins and ends between two frames, as a touch pad's does at a low frame rate.
/// </summary>
internal static unsafe class ClickWatcher
{
    private const int ButtonPress = 4;
    private const int LeftButton = 1;

    private static delegate* unmanaged<nint, nint, byte*, int> decode;
    private static bool sawPress;

    /// <summary>Call once the window is open. Does nothing on other window systems.</summary>
    public static void Start()
    {
        if (decode != null || !OperatingSystem.IsLinux())
            return;
        if (
            Find("libGL.so.1", "glXGetCurrentDisplay") is not { } findDisplay
            || Find("libX11.so.6", "XESetWireToEvent") is not { } setDecoder
        )
            return;

        var display = ((delegate* unmanaged<nint>)findDisplay)();
        delegate* unmanaged<nint, nint, byte*, int> watch = &Watch;
        if (display != 0)
            decode = (delegate* unmanaged<nint, nint, byte*, int>)
                ((delegate* unmanaged<nint, int, void*, void*>)setDecoder)(display, ButtonPress, watch);
    }

    /// <summary>Whether the button has gone down since the last call.</summary>
    public static bool TakePress() => Interlocked.Exchange(ref sawPress, false);

    // The second byte of a button event on the wire is the button.
    [UnmanagedCallersOnly]
    private static int Watch(nint display, nint decoded, byte* wire)
    {
        sawPress |= wire[1] == LeftButton;
        return decode(display, decoded, wire);
    }

    private static nint? Find(string library, string function) =>
        NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, function, out var address)
            ? address
            : null;
}
