using Tolvex.Desktop.Rendering;
using Tolvex.Desktop.Text;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;

namespace Tolvex.Desktop;

/// <summary>The desktop executable: sets up logging and storage, opens the window and runs the game.</summary>
public static class Program
{
    /// <summary>Names a scene to open instead of the game's first one (for screenshots and checks).</summary>
    public const string ENV_SCENE = "TOLVEX_SCENE";

    public const string LOG_FILE = "tolvex.log";

    public static int Main(string[] args)
    {
        var timeline = new StartupTimeline();
        SoftwareDriverPreload.Start();
        HostLog.AddConsole();
        AppDomain.CurrentDomain.UnhandledException += static (_, e) => Log.Error($"Unhandled exception: {e.ExceptionObject}");

        // The main thread goes to the window as soon as it can: the data folder with the log file and the
        // preference store (the longest of these) come up on one worker, the fonts and the signal watch on
        // others, and the first scene waits for fonts and store.
        Task storage = Task.Run(OpenStorage);
        Task<FontSet> fonts = FontSet.LocateAsync();
        Task<ShutdownSignals> watch = Task.Run(static () => new ShutdownSignals());
        ShutdownSignals? signals = null;
        DesktopHost? host = null;
        Task<FirstScene>? first = null;
        int exitCode = 0;
        try
        {
            (int Width, int Height) size = DesktopHost.StartSize();
            first = FirstScene.StartBuilding(fonts, storage, size, timeline);
            host = new DesktopHost(timeline, size);
            timeline.Mark("window");
            signals = watch.GetAwaiter().GetResult();
            host.PrepareDrawing(sceneWaiting: !first.IsCompleted);
            timeline.Mark("drawing ready");
            FirstScene built = first.GetAwaiter().GetResult();
            first = null;
            host.Start(built);
            timeline.Mark("ready");
            host.Run(signals);
            Runtime.Quit();
        }
        catch (Exception e)
        {
            Log.Error($"Fatal: {e}");
            exitCode = 1;
        }
        finally
        {
            // A window that failed to open leaves the first scene's worker to finish before the store closes.
            if (first != null)
            {
                try
                {
                    (first.GetAwaiter().GetResult().Audio as IDisposable)?.Dispose();
                }
                catch (Exception)
                {
                    // Moot: the window did not open.
                }
            }

            signals ??= watch.GetAwaiter().GetResult();
            signals.Dispose();
            try
            {
                // A window that failed at once may not have waited for the store.
                storage.Wait();
                Prefs.Close();
            }
            catch (Exception e)
            {
                Log.Error($"Closing the preference store failed: {e.Message}");
                exitCode = exitCode == 0 ? 1 : exitCode;
            }

            host?.Dispose();
            Log.Info($"Tolvex desktop exiting with code {exitCode}.");
            HostLog.CloseConsole();
            HostLog.CloseFile();
        }

        return exitCode;
    }

    private static void OpenStorage()
    {
        string? data = OpenDataFolder();
        Log.Info($"Tolvex desktop starting (data folder: {data ?? "none"}).");
        OpenPreferences(data);
    }

    private static string? OpenDataFolder()
    {
        try
        {
            string dir = DataFolder.Ensure();
            HostLog.AddFile(Path.Combine(dir, LOG_FILE));
            return dir;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Data folder '{DataFolder.Resolve()}' is not usable ({e.Message}); nothing will be saved this run.");
            return null;
        }
    }

    private static void OpenPreferences(string? dataFolder)
    {
        if (dataFolder == null)
        {
            Prefs.UseMemory();
            return;
        }

        try
        {
            Prefs.Use(SqlitePreferenceBackend.Open(dataFolder));
        }
        catch (Exception e)
        {
            // The game still runs; progress is kept in memory until the store works again.
            Log.Error($"Preference store could not be opened ({e.GetType().Name}: {e.Message}); keeping preferences in memory.");
            Prefs.UseMemory();
        }
    }
}
