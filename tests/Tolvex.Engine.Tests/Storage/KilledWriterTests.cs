using System.Diagnostics;
using System.Globalization;
using Tolvex.Engine.Storage;
using Tolvex.PrefsWriter;

namespace Tolvex.Engine.Tests.Storage;

/// <summary>Kills a process that is writing preferences and checks that nothing it was told is safe got lost.</summary>
public sealed class KilledWriterTests : StorageTest
{
    private const int BURST = 1_000_000;
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task EveryAcknowledgedWriteSurvivesSigkill()
    {
        int next = 0;

        // Kills at different depths, so some land around a WAL checkpoint (every ~1000 pages).
        foreach (int acksBeforeKill in new[] { 20, 600, 2500 })
        {
            int first = next;
            int lastAcked = await RunAndKill(first, acksBeforeKill);
            Assert.True(lastAcked >= first + acksBeforeKill - 1, $"only {lastAcked - first + 1} acknowledgements");

            using SqlitePreferenceBackend store = SqlitePreferenceBackend.Open(Folder);
            IReadOnlyDictionary<string, PrefValue> all = store.ReadAll();
            for (int i = 0; i <= lastAcked; i++)
            {
                Assert.True(all.TryGetValue(BurstEntry.Key(i), out PrefValue stored), $"acknowledged entry {i} is missing");
                Assert.Equal(BurstEntry.Value(i), stored);
            }

            // The step in flight when the kill came may or may not have landed, but nothing older.
            long last = all[BurstEntry.LAST_KEY].IntValue;
            Assert.InRange(last, lastAcked, lastAcked + 1);
            Assert.DoesNotContain(FilesInFolder(), f => f.Contains(SqlitePreferenceBackend.CORRUPT_INFIX, StringComparison.Ordinal));
            next = lastAcked + 1;
        }
    }

    /// <summary>Starts the writer at <paramref name="first"/>, kills it after some acknowledgements, returns the last one.</summary>
    private async Task<int> RunAndKill(int first, int acksBeforeKill)
    {
        using Process child = StartWriter(first);
        var errors = new System.Text.StringBuilder();
        child.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        child.BeginErrorReadLine();

        var lines = new List<string>();
        using var timeout = new CancellationTokenSource(patience);
        try
        {
            Assert.Equal("open", await child.StandardOutput.ReadLineAsync(timeout.Token));
            while (lines.Count < acksBeforeKill)
            {
                string? line = await child.StandardOutput.ReadLineAsync(timeout.Token);
                if (line == null)
                {
                    break;
                }

                lines.Add(line);
            }

            Assert.False(child.HasExited, $"the writer stopped before it was killed: {errors}");

            // SIGKILL on Unix: no finalizers, no Dispose, no chance to flush or checkpoint.
            child.Kill();
            await child.WaitForExitAsync(timeout.Token);

            // Lines already in the pipe were acknowledged before the kill, so they count too.
            while (await child.StandardOutput.ReadLineAsync(timeout.Token) is { } rest)
            {
                lines.Add(rest);
            }
        }
        finally
        {
            if (!child.HasExited)
            {
                child.Kill();
            }
        }

        return LastConsecutive(lines, first);
    }

    private Process StartWriter(int first)
    {
        // The writer project is referenced by this one, so its dll, deps and runtimeconfig sit beside ours.
        string writerDll = typeof(BurstEntry).Assembly.Location;
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(writerDll);
        start.ArgumentList.Add(Folder);
        start.ArgumentList.Add(first.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(BURST.ToString(CultureInfo.InvariantCulture));
        return Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
    }

    private static string DotnetHost()
    {
        string? fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }

        // The test host itself normally runs under the dotnet muxer.
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            return self;
        }

        return "dotnet";
    }

    /// <summary>
    /// The acknowledgements must count up from <paramref name="first"/>; a last line that breaks the run was
    /// torn by the kill and does not count.
    /// </summary>
    private static int LastConsecutive(List<string> lines, int first)
    {
        int expected = first;
        for (int n = 0; n < lines.Count; n++)
        {
            if (lines[n] == expected.ToString(CultureInfo.InvariantCulture))
            {
                expected++;
                continue;
            }

            Assert.True(n == lines.Count - 1, $"acknowledgement {n} reads '{lines[n]}', expected {expected}");
        }

        return expected - 1;
    }
}
