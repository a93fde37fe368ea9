using System.Runtime.InteropServices;

namespace Isle.Desktop;

/// <summary>
/// Whether the window can open, asked before the window library is started: it crashes, rather than
/// failing, on a display that is named but does not answer. On Linux the window needs an X server
/// (a Wayland desktop provides one through XWayland, in DISPLAY), so the probe opens and closes one
/// X connection to the display DISPLAY names.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Why no window can open here (one sentence), or null when the display answers.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "Isle Siege needs a display to open its window (DISPLAY and WAYLAND_DISPLAY are unset)"
                : "Isle Siege needs an X display to open its window (only WAYLAND_DISPLAY is set; start XWayland so DISPLAY is set)";
        }
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return $"Isle Siege needs a display to open its window (the display {display} does not answer)";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"Isle Siege needs the X11 library ({X11}) to open its window; install libx11-6";
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
