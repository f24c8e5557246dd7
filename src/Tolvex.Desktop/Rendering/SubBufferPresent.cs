using System.Runtime.InteropServices;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Desktop.Rendering;

/// <summary>
/// Puts parts of the back buffer on the window instead of swapping it whole, where the GL offers that
/// (GLX_MESA_copy_sub_buffer, which the software renderer has). The software renderer's swap copies
/// every pixel of the window to the X server, every frame; when a frame changed a tenth of the screen,
/// copying that tenth is most of the saving. The window keeps the pixels of the parts not copied.
/// </summary>
internal sealed unsafe partial class SubBufferPresent
{
    private const string EXTENSION = "GLX_MESA_copy_sub_buffer";

    private readonly IntPtr display;
    private readonly IntPtr drawable;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copySubBuffer;

    private SubBufferPresent(IntPtr display, IntPtr drawable, delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copy)
    {
        this.display = display;
        this.drawable = drawable;
        copySubBuffer = copy;
    }

    /// <summary>The presenter for the window's current GL context; null where the GL has no such copy.</summary>
    public static SubBufferPresent? ForCurrentContext()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        try
        {
            IntPtr display = glXGetCurrentDisplay();
            IntPtr drawable = glXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero)
            {
                return null;
            }

            string extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, DefaultScreen(display))) ?? string.Empty;
            if (!extensions.Split(' ').Contains(EXTENSION))
            {
                return null;
            }

            IntPtr copy = glXGetProcAddressARB("glXCopySubBufferMESA");
            if (copy == IntPtr.Zero)
            {
                return null;
            }

            Log.Info("The window shows each frame's changed parts only (GLX_MESA_copy_sub_buffer).");
            return new SubBufferPresent(display, drawable, (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Puts a rectangle of the back buffer on the window: <paramref name="rect"/> is in framebuffer pixels
    /// from the top-left of a framebuffer <paramref name="framebufferHeight"/> pixels high.
    /// </summary>
    public void Copy(PixelRect rect, int framebufferHeight)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        // GLX counts rows from the bottom.
        copySubBuffer(display, drawable, rect.X, framebufferHeight - rect.YMax, rect.Width, rect.Height);
    }

    private static int DefaultScreen(IntPtr display)
    {
        try
        {
            return XDefaultScreen(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXGetCurrentDisplay();

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXGetCurrentDrawable();

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport("libGL.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);
}
