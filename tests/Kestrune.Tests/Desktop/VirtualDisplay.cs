using System.Runtime.InteropServices;

namespace Kestrune.Tests.Desktop;

/// <summary>An X server of the test's own, with hands to work it.</summary>
sealed class VirtualDisplay : IDisposable
{
    const string Xlib = "libX11.so.6";

    readonly ChildProcess server = new("Xvfb", ["-displayfd", "1", "-screen", "0", "1600x1200x24", "-noreset"]);

    public VirtualDisplay()
    {
        server.WaitUntil(() => server.Output.Length > 0);
        Name = $":{server.Output[0]}";
    }

    public string Name { get; }

    /// <summary>Runs xdotool and returns what it prints.</summary>
    public string Do(string command)
    {
        using var tool = new ChildProcess("xdotool", command.Split(' '), ("DISPLAY", Name));
        Assert.True(tool.WaitForExit() == 0, $"xdotool {command}\n{tool}");
        return string.Join('\n', tool.Output);
    }

    /// <summary>Sends what a window manager sends for its close button; xdotool cannot without one.</summary>
    public void Close(long window)
    {
        const long ClientMessage = 33, LongFormat = 32;
        var display = XOpenDisplay(Name);
        var message = new long[24];
        (message[0], message[4], message[5]) = (ClientMessage, window, XInternAtom(display, "WM_PROTOCOLS", false));
        (message[6], message[7]) = (LongFormat, XInternAtom(display, "WM_DELETE_WINDOW", false));
        Assert.NotEqual(0, XSendEvent(display, window, false, 0, message));
        _ = XCloseDisplay(display);
    }

    /// <summary>Takes the keyboard focus away from every window.</summary>
    public void Unfocus()
    {
        var display = XOpenDisplay(Name);
        _ = XSetInputFocus(display, 0, 0, 0);
        _ = XCloseDisplay(display);
    }

    /// <summary>One row of what a window shows, as 0xRRGGBB; y counts from its top.</summary>
    public int[] Pixels(long window, int x, int y, int count)
    {
        const int WholePixels = 2;
        var display = XOpenDisplay(Name);
        var image = XGetImage(display, window, x, y, count, 1, planes: -1, WholePixels);
        var row = Enumerable.Range(0, count).Select(i => (int)(XGetPixel(image, i, 0) & 0xFFFFFF)).ToArray();
        _ = XDestroyImage(image);
        _ = XCloseDisplay(display);
        return row;
    }

    public void Dispose() => server.Dispose();

    [DllImport(Xlib)]
    static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    static extern long XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Xlib)]
    static extern int XSendEvent(nint display, long window, bool propagate, long mask, long[] message);

    [DllImport(Xlib)]
    static extern int XSetInputFocus(nint display, long window, int revertTo, long time);

    [DllImport(Xlib)]
    static extern nint XGetImage(nint display, long window, int x, int y, int width, int height, long planes, int format);

    [DllImport(Xlib)]
    static extern long XGetPixel(nint image, int x, int y);

    [DllImport(Xlib)]
    static extern int XDestroyImage(nint image);

    [DllImport(Xlib)]
    static extern int XCloseDisplay(nint display);
}
