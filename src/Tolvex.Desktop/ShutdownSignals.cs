using System.Runtime.InteropServices;
using Tolvex.Engine.Core;

namespace Tolvex.Desktop;

/// <summary>
/// SIGTERM and SIGINT ask for the same clean quit as the close button: the handler only sets a flag,
/// and the main loop ends on its own thread, so the quit calls and the store's close run as usual.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile string? received;

    public ShutdownSignals()
    {
        foreach (PosixSignal signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT])
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                Log.Warn($"Cannot watch {signal}: {e.Message}");
            }
        }
    }

    /// <summary>The signal that asked to quit, or null.</summary>
    public string? Received => received;

    public void Dispose()
    {
        foreach (PosixSignalRegistration r in registrations)
        {
            r.Dispose();
        }

        registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Keep the process alive: the main loop finishes the frame and shuts down cleanly.
        context.Cancel = true;
        received ??= context.Signal.ToString();
    }
}
