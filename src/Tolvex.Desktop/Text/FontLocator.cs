/*
 * Turns a fontconfig pattern into a font file on disk and reads that file into a FontFile. Match
 * tries the cache first, then runs fc-match through Ask and stores what it finds; Load takes the
 * resulting Located and parses the face. Failures that are expected, such as a missing tool, a
 * timeout or an unreadable file, come back as null rather than as exceptions, so callers need to
 * check both steps.
 */
using System.ComponentModel;
using System.Diagnostics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Desktop.Text;

/// <summary>
/// Finds installed faces through fontconfig's fc-match, run as a plain process (no shell); its answers
/// are kept between runs (<see cref="FontMatchCache"/>), so a later start asks it nothing.
/// </summary>
internal static class FontLocator
{
    private const int TIMEOUT_MS = 5000;

    private static readonly Lazy<FontMatchCache> Cache = new(static () => new FontMatchCache(FontMatchCache.DefaultPath()));

    /// <summary>
    /// 0 until the first failure to run fc-match is logged, then 1 for the rest of the process.
    /// </summary>
    private static int reportedUnavailable;

    /// <summary>A face found on the system: its file, its index in a collection and its family name.</summary>
    public readonly record struct Located(string File, int Index, string Family);

    public static Located? Match(string pattern)
    {
        if (Cache.Value.TryGet(pattern, DateTime.UtcNow, out FontMatchCache.Match kept))
        {
            return new Located(kept.File, kept.Index, kept.Family);
        }

        // Only successes are stored, so a pattern that found nothing is asked again on the next
        // call.
        if (Ask(pattern) is not { } found)
        {
            return null;
        }

        Cache.Value.Put(pattern, new FontMatchCache.Match(found.File, found.Index, found.Family), DateTime.UtcNow);
        return found;
    }

    private static Located? Ask(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            psi.ArgumentList.Add("-f");
            // One value per line, in the order the parsing below relies on: file, index, family.
            psi.ArgumentList.Add("%{file}\n%{index}\n%{family}\n");
            // Passed as one separate argument, so spaces in a pattern need no quoting.
            psi.ArgumentList.Add(pattern);
            using Process? p = Process.Start(psi);
            if (p == null)
            {
                return null;
            }

            // Both pipes are drained while waiting; a full one would block fc-match until the
            // timeout.
            Task<string> output = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(TIMEOUT_MS))
            {
                p.Kill();
                Log.Warn($"fc-match '{pattern}' did not answer in time.");
                return null;
            }

            // A full answer such as "/x/a.ttf\n0\nSans\n" splits into four parts, the last one
            // empty. File and index are required, the family is optional.
            string[] lines = output.Result.Split('\n');
            if (lines.Length < 2 || string.IsNullOrWhiteSpace(lines[0]) || p.ExitCode != 0)
            {
                return null;
            }

            // A missing, malformed or negative index falls back to 0, the first face.
            int index = int.TryParse(lines[1].Trim(), out int i) && i >= 0 ? i : 0;
            string family = lines.Length > 2 ? lines[2].Trim() : string.Empty;
            return new Located(lines[0].Trim(), index, family);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // Exchange returns the old value, so just one caller sees 0 and logs, even when
            // several threads fail together.
            if (Interlocked.Exchange(ref reportedUnavailable, 1) == 0)
            {
                Log.Warn($"fc-match is not available ({e.Message}).");
            }

            return null;
        }
    }

    /// <summary>Reads a located face; null (logged) when the file is unusable.</summary>
    public static FontFile? Load(Located face)
    {
        // Lower-cased so that "A.TTF" passes; other formats are turned away before the file is
        // read.
        string ext = Path.GetExtension(face.File).ToLowerInvariant();
        if (ext is not (".ttf" or ".otf" or ".ttc" or ".otc"))
        {
            Log.Warn($"Font '{face.File}' is not a TrueType or OpenType file; skipped.");
            return null;
        }

        try
        {
            byte[] bytes = File.ReadAllBytes(face.File);
            FontFile? parsed = FontFile.TryParse(bytes, face.Index, out string? error);
            if (parsed == null)
            {
                Log.Warn($"Font '{face.File}' (face {face.Index}) is unusable: {error}.");
            }

            return parsed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Font '{face.File}' could not be read: {e.Message}");
            return null;
        }
    }
}
