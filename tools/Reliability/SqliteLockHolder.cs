using System.Diagnostics;

namespace Tolvex.Tools.Reliability;

/// <summary>
/// Another process on prefs.db: the sqlite3 shell, holding the file's write lock in an open exclusive
/// transaction until <see cref="Release"/>, as a backup tool or a second copy of the game would.
/// </summary>
public sealed class SqliteLockHolder : IDisposable
{
    private readonly Process shell;
    private bool released;

    private SqliteLockHolder(Process shell) => this.shell = shell;

    /// <summary>Starts the shell on <paramref name="db"/> and returns once it holds the lock.</summary>
    public static SqliteLockHolder Take(string db)
    {
        var start = new ProcessStartInfo("sqlite3", db)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        Process shell = Process.Start(start) ?? throw new InvalidOperationException("sqlite3 did not start");
        shell.StandardInput.WriteLine("BEGIN EXCLUSIVE;");
        shell.StandardInput.WriteLine("INSERT INTO prefs(key, type, value) VALUES('holder', 'int', 1) ON CONFLICT(key) DO NOTHING;");
        shell.StandardInput.WriteLine("SELECT 'locked';");
        shell.StandardInput.Flush();
        if (shell.StandardOutput.ReadLine() != "locked")
        {
            shell.Kill();
            shell.Dispose();
            throw new InvalidOperationException("sqlite3 did not take the lock");
        }

        return new SqliteLockHolder(shell);
    }

    /// <summary>Commits the shell's transaction, which frees the lock.</summary>
    public void Release()
    {
        if (!released)
        {
            released = true;
            shell.StandardInput.WriteLine("COMMIT;");
            shell.StandardInput.Flush();
        }
    }

    public void Dispose()
    {
        Release();
        shell.StandardInput.Close();
        if (!shell.WaitForExit(5000))
        {
            shell.Kill();
        }

        shell.Dispose();
    }
}
