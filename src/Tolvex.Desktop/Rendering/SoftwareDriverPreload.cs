using System.Runtime.InteropServices;

namespace Tolvex.Desktop.Rendering;

/// <summary>
/// Loads the software renderer's driver library on a worker while the window opens. The window's GL
/// context loads it otherwise, on the main thread, and it is large (its code generator with it): some
/// 30 ms of relocations, which the opening window then waits for. Loaded here, at a moment when the
/// window layer is talking to the X server instead of loading libraries, the context finds it loaded.
/// </summary>
/// <remarks>
/// Only done when the software renderer is asked for (LIBGL_ALWAYS_SOFTWARE=1): which driver a GPU
/// would use is not known before the context exists. The library is opened as the GL loader opens it
/// (immediate binding, global symbols), so its later opening only finds it; its handle is never closed.
/// A library that is missing, or a loader that cannot be reached, leaves everything to the context.
/// </remarks>
internal static partial class SoftwareDriverPreload
{
    private const string DRIVER = "swrast_dri.so";
    private const string VENDOR_LIBRARY = "libGLX_mesa.so.0";

    /// <summary>
    /// The last library the window layer loads before it spends a while on the X server (input methods,
    /// key maps, its helper window); the driver's relocations then hold the loader's lock while it needs none.
    /// </summary>
    private const string WINDOW_LAYER_DONE_LOADING = "libX11-xcb.so.1";

    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(2);

    private const int RTLD_LAZY = 0x1;
    private const int RTLD_NOW = 0x2;
    private const int RTLD_NOLOAD = 0x4;
    private const int RTLD_GLOBAL = 0x100;

    /// <summary>True when Mesa's software renderer is asked for (LIBGL_ALWAYS_SOFTWARE=1).</summary>
    public static bool SoftwareRendererAsked => Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") == "1";

    /// <summary>Starts the preload when the software renderer is asked for and its driver can be found.</summary>
    public static void Start()
    {
        if (!OperatingSystem.IsLinux() || !SoftwareRendererAsked)
        {
            return;
        }

        string? driver = FindDriver(Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH"), RuntimeInformation.ProcessArchitecture);
        if (driver == null)
        {
            return;
        }

        var thread = new Thread(() => Load(driver)) { IsBackground = true, Name = "GL driver preload" };
        thread.Start();
    }

    /// <summary>
    /// The driver the GL loader would open: in the folders of <paramref name="searchPath"/> (colon-separated,
    /// as the loader reads LIBGL_DRIVERS_PATH) when set, else in the usual system folders; null when none has it.
    /// </summary>
    private static string? FindDriver(string? searchPath, Architecture architecture)
    {
        IEnumerable<string> folders = !string.IsNullOrWhiteSpace(searchPath)
            ? searchPath.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            : SystemFolders(architecture);
        foreach (string folder in folders)
        {
            string path = Path.Combine(folder, DRIVER);
            if (Path.IsPathRooted(path) && File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    private static IEnumerable<string> SystemFolders(Architecture architecture)
    {
        string? triplet = architecture switch
        {
            Architecture.X64 => "x86_64-linux-gnu",
            Architecture.Arm64 => "aarch64-linux-gnu",
            Architecture.X86 => "i386-linux-gnu",
            Architecture.Arm => "arm-linux-gnueabihf",
            _ => null,
        };
        if (triplet != null)
        {
            yield return $"/usr/lib/{triplet}/dri";
        }

        yield return "/usr/lib64/dri";
        yield return "/usr/lib/dri";
    }

    private static void Load(string driver)
    {
        try
        {
            DateTime until = DateTime.UtcNow + PATIENCE;
            while (!IsLoaded(WINDOW_LAYER_DONE_LOADING))
            {
                if (DateTime.UtcNow >= until)
                {
                    return;
                }

                Thread.Sleep(1);
            }

            _ = dlopen(VENDOR_LIBRARY, RTLD_LAZY);
            _ = dlopen(driver, RTLD_NOW | RTLD_GLOBAL);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No loader to ask: the context loads the driver itself.
        }
    }

    private static bool IsLoaded(string library)
    {
        IntPtr handle = dlopen(library, RTLD_LAZY | RTLD_NOLOAD);
        if (handle == IntPtr.Zero)
        {
            return false;
        }

        // A no-load open still counts a reference; give it back.
        _ = dlclose(handle);
        return true;
    }

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr dlopen(string file, int mode);

    [LibraryImport("libc.so.6")]
    private static partial int dlclose(IntPtr handle);
}
