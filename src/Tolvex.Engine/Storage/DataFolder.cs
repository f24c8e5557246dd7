namespace Tolvex.Engine.Storage;

/// <summary>
/// Where the game keeps its files: the folder named by TOLVEX_DATA_DIR, else $XDG_DATA_HOME/tolvex,
/// else ~/.local/share/tolvex.
/// </summary>
public static class DataFolder
{
    public const string ENV_DATA_DIR = "TOLVEX_DATA_DIR";

    /// <summary>The data folder path (not created).</summary>
    public static string Resolve()
    {
        string? explicitDir = Environment.GetEnvironmentVariable(ENV_DATA_DIR);
        if (!string.IsNullOrWhiteSpace(explicitDir))
        {
            return Path.GetFullPath(explicitDir);
        }

        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "tolvex");
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "tolvex");
    }

    /// <summary>The data folder, created if needed.</summary>
    public static string Ensure()
    {
        string dir = Resolve();
        Directory.CreateDirectory(dir);
        return dir;
    }
}
