using System.Runtime.InteropServices;

namespace Tolvex.Desktop;

/// <summary>
/// Checks that an X display answers before the window is opened: raylib's window layer crashes the
/// process when it cannot reach one, where we want a log line and a clean failure.
/// </summary>
/// <remarks>
/// The probe's connection stays open until the window has its own (<see cref="Release"/>): an X server
/// answers a connection that follows at once on a closed one only after it has done with the old client,
/// which kept the window's opening waiting some 40 ms.
/// </remarks>
internal static partial class DisplayProbe
{
    private static IntPtr held;

    /// <summary>Null when the display can be opened (its connection is then held), else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return "DISPLAY is not set (run under an X server, or Xvfb)";
        }

        try
        {
            IntPtr handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero)
            {
                return $"the X display '{display}' does not answer";
            }

            Release();
            held = handle;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 client library is missing ({e.Message})";
        }
    }

    /// <summary>Closes the probe's connection; call once the window is open (or failed to).</summary>
    public static void Release()
    {
        if (held != IntPtr.Zero)
        {
            _ = XCloseDisplay(held);
            held = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
