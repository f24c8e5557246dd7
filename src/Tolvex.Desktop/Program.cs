using Tolvex.Desktop.SelfTest;
using Tolvex.Desktop.Text;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game;
using Tolvex.Game.Shell.Localisation;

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
        HostLog.AddConsole();
        AppDomain.CurrentDomain.UnhandledException += static (_, e) => Log.Error($"Unhandled exception: {e.ExceptionObject}");
        using var signals = new ShutdownSignals();
        DesktopHost? host = null;
        int exitCode = 0;
        try
        {
            string? data = OpenDataFolder();
            Log.Info($"Tolvex desktop starting (data folder: {data ?? "none"}).");

            // Fonts and the preference store come up on worker threads while the window opens; the
            // first scene waits for both.
            Task<FontSet> fonts = FontSet.LocateAsync();
            Task prefs = Task.Run(() => OpenPreferences(data));

            GameBoot.Register();
            SelfTestScene.Register();

            // Sounds are synthesised on a worker thread; the first frame never waits for them.
            _ = GameBoot.PrepareSoundsInBackground();
            timeline.Mark("registered");

            host = new DesktopHost(timeline);
            timeline.Mark("window");
            host.UseFonts(AwaitFonts(fonts));
            timeline.Mark("fonts");
            prefs.GetAwaiter().GetResult();
            timeline.Mark("prefs");

            // The CJK face of the stored language starts loading now, long before a label needs it.
            if (fonts.IsCompletedSuccessfully)
            {
                fonts.Result.CjkFor(LanguageConfig.FontLanguageOf(Prefs.GetString(LanguageManager.PREF_KEY_LAN, LanguageManager.DEFAULT_LAN_KEY)));
            }

            SceneManager.LoadScene(ChooseFirstScene());
            Showcase.Showcases.ScheduleFromEnvironment();
            timeline.Mark("scene");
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
            try
            {
                Prefs.Close();
            }
            catch (Exception e)
            {
                Log.Error($"Closing the preference store failed: {e.Message}");
                exitCode = exitCode == 0 ? 1 : exitCode;
            }

            host?.Dispose();
            Log.Info($"Tolvex desktop exiting with code {exitCode}.");
            HostLog.CloseFile();
        }

        return exitCode;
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

    private static FontSet? AwaitFonts(Task<FontSet> fonts)
    {
        try
        {
            return fonts.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Error($"Looking for fonts failed: {e.Message}");
            return null;
        }
    }

    private static string ChooseFirstScene()
    {
        string? requested = Environment.GetEnvironmentVariable(ENV_SCENE);
        if (!string.IsNullOrWhiteSpace(requested))
        {
            if (SceneManager.IsRegistered(requested))
            {
                // A game scene still goes through the loading scene's start-up first.
                return GameBoot.FirstSceneFor(requested);
            }

            Log.Error($"{ENV_SCENE}='{requested}' is not a registered scene; opening the first scene.");
        }

        if (SceneManager.IsRegistered(GameBoot.FIRST_SCENE))
        {
            return GameBoot.FIRST_SCENE;
        }

        Log.Error($"First scene '{GameBoot.FIRST_SCENE}' is not registered; showing {SelfTestScene.NAME} instead.");
        return SelfTestScene.NAME;
    }
}
