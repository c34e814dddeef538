using System.Collections.Concurrent;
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
        using var connection = new Connection(Name);
        var message = new long[24];
        (message[0], message[4], message[5]) = (ClientMessage, window, XInternAtom(connection.Display, "WM_PROTOCOLS", false));
        (message[6], message[7]) = (LongFormat, XInternAtom(connection.Display, "WM_DELETE_WINDOW", false));
        Assert.NotEqual(0, XSendEvent(connection.Display, window, false, 0, message));
        connection.Check($"the close message to window {window}");
    }

    /// <summary>The windows on the screen's top level that carry the name, newest first; xdotool overlooks a message box.</summary>
    public long[] WindowsNamed(string name)
    {
        using var connection = new Connection(Name);
        _ = XQueryTree(connection.Display, XDefaultRootWindow(connection.Display), out _, out _, out var children, out var count);
        var windows = new long[count];
        if (count > 0)
            Marshal.Copy(children, windows, 0, (int)count);
        _ = XFree(children);
        connection.Check("listing the windows");
        return [.. windows.Reverse().Where(window => NameOf(connection.Display, window) == name)];
    }

    /// <summary>Takes the keyboard focus away from every window.</summary>
    public void Unfocus()
    {
        using var connection = new Connection(Name);
        _ = XSetInputFocus(connection.Display, 0, 0, 0);
        connection.Check("taking the focus away");
    }

    /// <summary>One row of what a window shows, as 0xRRGGBB; y counts from its top.</summary>
    public int[] Pixels(long window, int x, int y, int count)
    {
        const int WholePixels = 2;
        using var connection = new Connection(Name);
        var image = XGetImage(connection.Display, window, x, y, count, 1, planes: -1, WholePixels);
        connection.Check($"reading {count} pixel(s) at ({x}, {y}) of window {window}");
        Assert.True(image != 0, $"The X server gave no pixels at ({x}, {y}) of window {window}.");
        var row = Enumerable.Range(0, count).Select(i => (int)(XGetPixel(image, i, 0) & 0xFFFFFF)).ToArray();
        _ = XDestroyImage(image);
        return row;
    }

    public void Dispose() => server.Dispose();

    static string? NameOf(nint display, long window)
    {
        if (XGetWMName(display, window, out var text) == 0 || text.Value == 0)
            return null;
        var name = Marshal.PtrToStringUTF8(text.Value, (int)text.Count);
        _ = XFree(text.Value);
        return name;
    }

    /// <summary>
    /// One connection to the server for one request. Xlib's own handler ends the whole process on an error, which would take every
    /// other test with it (a window that has gone under a pixel read, say); here each error is kept for the connection that met it
    /// and fails the test that asked.
    /// </summary>
    sealed class Connection : IDisposable
    {
        static readonly ConcurrentDictionary<nint, XErrorEvent> Errors = new();
        static readonly ErrorHandler Handler = Keep;

        static Connection()
        {
            _ = XInitThreads();
            _ = XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(Handler));
        }

        public Connection(string name)
        {
            Display = XOpenDisplay(name);
            Assert.True(Display != 0, $"The X server at {name} could not be reached.");
        }

        public nint Display { get; }

        /// <summary>Waits for the server's answer to every request so far, and fails if any of them met an error.</summary>
        public void Check(string what)
        {
            _ = XSync(Display, false);
            if (!Errors.TryRemove(Display, out var error))
                return;
            var text = new byte[256];
            _ = XGetErrorText(Display, error.ErrorCode, text, text.Length);
            Assert.Fail($"The X server refused {what}: {System.Text.Encoding.ASCII.GetString(text).TrimEnd('\0')}, " +
                $"request {RequestName(error.RequestCode)}, resource 0x{error.ResourceId:x}.");
        }

        public void Dispose()
        {
            _ = XCloseDisplay(Display);
            Errors.TryRemove(Display, out _);
        }

        static string RequestName(byte code) => code switch
        {
            15 => "QueryTree (15)",
            16 => "InternAtom (16)",
            20 => "GetProperty (20)",
            25 => "SendEvent (25)",
            42 => "SetInputFocus (42)",
            73 => "GetImage (73)",
            _ => $"{code}",
        };

        // Only the first error of a request counts; the rest follow from it.
        static int Keep(nint display, ref XErrorEvent error)
        {
            Errors.TryAdd(display, error);
            return 0;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XTextProperty
    {
        public nint Value;
        public nuint Encoding;
        public int Format;
        public nuint Count;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int ErrorHandler(nint display, ref XErrorEvent error);

    [DllImport(Xlib)]
    static extern int XInitThreads();

    [DllImport(Xlib)]
    static extern nint XSetErrorHandler(nint handler);

    [DllImport(Xlib)]
    static extern int XSync(nint display, bool discard);

    [DllImport(Xlib)]
    static extern int XGetErrorText(nint display, int code, byte[] text, int length);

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

    [DllImport(Xlib)]
    static extern long XDefaultRootWindow(nint display);

    [DllImport(Xlib)]
    static extern int XQueryTree(nint display, long window, out long root, out long parent, out nint children, out uint count);

    [DllImport(Xlib)]
    static extern int XGetWMName(nint display, long window, out XTextProperty name);

    [DllImport(Xlib)]
    static extern int XFree(nint data);
}
