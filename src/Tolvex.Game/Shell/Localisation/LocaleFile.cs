namespace Tolvex.Game.Shell.Localisation;

/// <summary>
/// Reads a locale file: one "key=value" entry per line, lines ended by CR, LF or CR LF, blank lines
/// ignored. The line is cut at every "=" and empty pieces are dropped, so the first piece is the key
/// and the second the value ("a==b" reads as "a=b", and text after a further "=" is dropped). Both are
/// trimmed; the value then loses the double quotes at its start and end.
/// </summary>
/// <remarks>
/// A line without both a key and a value ("key=", "=value", "key", or a value of only quotes) is
/// skipped, so the English text shows instead. A key given twice keeps its last value, so a fix
/// appended to the end of a file wins. Each kind of problem is logged once per file, not per line.
/// </remarks>
internal static class LocaleFile
{
    public static Dictionary<string, string> Parse(string text, string source)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        int skipped = 0;
        int firstSkipped = 0;
        int repeated = 0;
        int lineNumber = 0;
        int pos = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        while (pos <= text.Length)
        {
            int end = text.AsSpan(pos).IndexOfAny('\r', '\n');
            end = end < 0 ? text.Length : pos + end;
            ReadOnlySpan<char> line = text.AsSpan(pos, end - pos);
            lineNumber++;
            pos = end + (end + 1 < text.Length && text[end] == '\r' && text[end + 1] == '\n' ? 2 : 1);
            if (line.IsWhiteSpace())
            {
                continue;
            }

            if (!TryReadEntry(line, out string key, out string value))
            {
                if (skipped++ == 0)
                {
                    firstSkipped = lineNumber;
                }

                continue;
            }

            if (!entries.TryAdd(key, value))
            {
                entries[key] = value;
                repeated++;
            }
        }

        if (skipped > 0)
        {
            Log.Warn($"Locale '{source}': {skipped} line(s) without a key and a value skipped, the first at line {firstSkipped}.");
        }

        if (repeated > 0)
        {
            Log.Warn($"Locale '{source}': {repeated} key(s) given more than once; the last value is kept.");
        }

        return entries;
    }

    private static bool TryReadEntry(ReadOnlySpan<char> line, out string key, out string value)
    {
        int pos = 0;
        ReadOnlySpan<char> keyPiece = NextPiece(line, ref pos).Trim();
        ReadOnlySpan<char> valuePiece = NextPiece(line, ref pos).Trim().Trim('"');
        key = keyPiece.ToString();
        value = valuePiece.ToString();
        return keyPiece.Length > 0 && valuePiece.Length > 0;
    }

    /// <summary>The next non-empty piece between equals signs; empty at the end of the line.</summary>
    private static ReadOnlySpan<char> NextPiece(ReadOnlySpan<char> line, ref int pos)
    {
        while (pos < line.Length && line[pos] == '=')
        {
            pos++;
        }

        int start = pos;
        while (pos < line.Length && line[pos] != '=')
        {
            pos++;
        }

        return line[start..pos];
    }
}
