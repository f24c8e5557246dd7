/*
 * Checks how the store behaves when neither prefs.db nor its folder can be written. The test seeds
 * a value, removes the write permissions and runs the writer program as a separate process,
 * because permissions do not bind a root test run. The child reports what it saw in one
 * "readonly=" line; the test then restores the permissions and confirms that the file list and the
 * stored value are unchanged.
 */
using System.Diagnostics;
using Tolvex.Engine.Storage;
using Tolvex.PrefsWriter;

namespace Tolvex.Engine.Tests.Storage;

/// <summary>A readable prefs.db in a folder that the game may not write: the progress shows and the file stays as it was.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyFolderTests : StorageTest
{
    [Fact]
    public async Task AReadOnlyFolderIsOpenedForReadingAndChangesStayInMemory()
    {
        using (SqlitePreferenceBackend seed = SqlitePreferenceBackend.Open(Folder))
        {
            seed.Write("KEY_LEVEL", PrefValue.Int(3));
        }

        string[] before = FilesInFolder();
        File.SetUnixFileMode(DbPath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // Without write permission on the folder, SQLite cannot create its -wal and -shm files
        // beside the database; execute permission is kept so that files inside can still be
        // reached.
        File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        string output;
        try
        {
            output = await RunUnprivileged("try-write", Folder, "KEY_LEVEL");
        }
        finally
        {
            // Restored even on failure, since the reopen below needs a writable folder.
            File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            File.SetUnixFileMode(DbPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        // The 3 comes from the file and the 4 from memory after the child's write.
        Assert.Equal("readonly=True before=3 after=4", output.Trim());
        Assert.Equal(before, FilesInFolder());
        using SqlitePreferenceBackend reopened = SqlitePreferenceBackend.Open(Folder);
        Assert.Equal(PrefValue.Int(3), reopened.ReadAll()["KEY_LEVEL"]);
    }

    // File modes do not stop root, so a root test run hands the open to the unprivileged user "nobody".
    private static async Task<string> RunUnprivileged(params string[] args)
    {
        string writerDll = typeof(BurstEntry).Assembly.Location;
        string dotnet = Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
        bool root = Environment.IsPrivilegedProcess;
        var start = new ProcessStartInfo(root ? "setpriv" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (root)
        {
            // The options come first and dotnet last, so setpriv drops the user, group and extra
            // groups and then runs dotnet with the arguments added below.
            foreach (string a in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", dotnet })
            {
                start.ArgumentList.Add(a);
            }

            // The child would otherwise inherit root's home, which the unprivileged user may be
            // unable to use.
            start.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
            start.Environment["HOME"] = Path.GetTempPath();
        }

        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(writerDll);
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        using Process child = Process.Start(start) ?? throw new InvalidOperationException("the helper did not start");
        // Both pipes are drained while the child runs; waiting first could hang if it filled one.
        Task<string> stdout = child.StandardOutput.ReadToEndAsync();
        Task<string> stderr = child.StandardError.ReadToEndAsync();
        await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(child.ExitCode == 0, $"helper failed ({child.ExitCode}): {await stderr}");
        // Skips other output and takes the last report line; having none throws.
        return (await stdout).Split('\n').Last(static l => l.StartsWith("readonly=", StringComparison.Ordinal));
    }
}
