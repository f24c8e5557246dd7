using System.Runtime.InteropServices;
using Tolvex.Engine.Core;

namespace Tolvex.Desktop.Rendering;

/// <summary>
/// How many threads the software renderer rasterises with. By default it starts one per processor and
/// wakes them all for every batch of drawing, however small; a frame that changes a few hundred pixels
/// then costs more in waking and waiting than in drawing. <see cref="THREADS"/> still draw the whole
/// screen at 60 frames a second, so the renderer is asked for no more, unless the user set the count.
/// </summary>
internal static partial class SoftwareRasterThreads
{
    /// <summary>The variable the software renderer reads when it starts.</summary>
    public const string VARIABLE = "LP_NUM_THREADS";

    public const int THREADS = 6;

    /// <summary>Sets the count for this process; call before the window (and so the renderer) is made.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(VARIABLE)))
        {
            return;
        }

        // The renderer reads the C library's environment, which the runtime's own copy does not reach.
        int threads = Math.Min(THREADS, Environment.ProcessorCount);
        try
        {
            if (setenv(VARIABLE, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) != 0)
            {
                Log.Warn($"Could not set {VARIABLE}; the software renderer uses its own thread count.");
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warn($"Could not set {VARIABLE} ({e.Message}); the software renderer uses its own thread count.");
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int setenv(string name, string value, int overwrite);
}
