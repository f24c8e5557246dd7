/*
 * Splits the generated levels into fixed blocks and writes each block as one numbered file, with
 * Content building the bytes and Write putting them on disk.
 */
using System.Text;

namespace Tolvex.Tools.LevelGen;

/// <summary>The shipped layout: files "0" to "19" of 500 lines, joined by line feeds with none after the last.</summary>
internal static class LevelFiles
{
    internal const int FILES = 20;
    internal const int LINES_PER_FILE = 500;

    /// <summary>
    /// File 3 holds list positions 1500 to 1999; a list that ends early gives a shorter or empty
    /// result, not an error.
    /// </summary>
    internal static byte[] Content(IReadOnlyList<GeneratedLevel> levels, int file)
    {
        IEnumerable<string> lines = levels.Skip(file * LINES_PER_FILE).Take(LINES_PER_FILE).Select(static l => l.Text);
        return Encoding.ASCII.GetBytes(string.Join('\n', lines));
    }

    internal static int Write(string dir, IReadOnlyList<GeneratedLevel> levels)
    {
        Directory.CreateDirectory(dir);
        for (int file = 0; file < FILES; file++)
        {
            File.WriteAllBytes(Path.Combine(dir, file.ToString(System.Globalization.CultureInfo.InvariantCulture)), Content(levels, file));
        }

        Console.WriteLine($"LevelGen: wrote {FILES} files to {dir}.");
        return 0;
    }
}
