using System.Text;

namespace Tolvex.Engine.TextShaping;

/// <summary>
/// Arabic shaping for a font drawn one code point at a time: each letter becomes the presentation form
/// that its neighbours call for (isolated, final, initial or medial), lam followed by alef becomes one
/// ligature, and <see cref="Shape"/> then puts every line in display order (<see cref="DisplayOrder"/>).
/// </summary>
/// <remarks>
/// Joining follows the joining types of the Unicode standard: a letter joins the one before it when that
/// one joins to its left (dual-joining letters, tatweel, zero-width joiner), and marks such as harakat
/// are skipped when neighbours are looked for. Marks stay after their letter, also in display order,
/// so that a renderer that draws a zero-width mark over the glyph before it puts it in the right place.
/// </remarks>
public static class ArabicShaper
{
    /// <summary>True when the text holds a letter, mark, digit or presentation form of the Arabic script.</summary>
    public static bool ContainsArabic(string? text)
    {
        if (text == null)
        {
            return false;
        }

        foreach (char c in text)
        {
            if (IsArabic(c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The text as it should be drawn: joined letters, each line in display order.</summary>
    /// <returns>The same instance when the text has nothing to shape or reorder.</returns>
    public static string Shape(string text) => DisplayOrder.Reorder(ShapeLetters(text));

    /// <summary>Joined letter forms in logical (reading) order; the same instance when nothing changes.</summary>
    public static string ShapeLetters(string text) => ShapeLetters(text, null);

    /// <summary>
    /// <see cref="ShapeLetters(string)"/> that also fills <paramref name="indexMap"/> (length + 1 entries):
    /// where each source character starts in the result. An alef taken into a lam-alef ligature (and
    /// any marks between them) maps past the ligature, so the ligature belongs to the lam's side.
    /// </summary>
    internal static string ShapeLetters(string text, int[]? indexMap)
    {
        int first = FirstJoiningLetter(text);
        if (first < 0)
        {
            FillIdentity(indexMap, 0, text.Length);
            return text;
        }

        var sb = new StringBuilder(text.Length);
        sb.Append(text, 0, first);
        FillIdentity(indexMap, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            SetMap(indexMap, i, sb.Length);
            char c = text[i];
            JoiningType type = ArabicLetters.TypeOf(c);
            if (type is not (JoiningType.Right or JoiningType.Dual))
            {
                sb.Append(c);
                continue;
            }

            bool joinsPrevious = JoinsToTheLeft(text, PreviousJoining(text, i));
            int next = NextJoining(text, i);
            if (c == ArabicLetters.LAM && next >= 0)
            {
                char ligature = ArabicLetters.LamAlef(text[next], joinsPrevious);
                if (ligature != '\0')
                {
                    sb.Append(ligature);
                    for (int m = i + 1; m < next; m++)
                    {
                        SetMap(indexMap, m, sb.Length);
                        sb.Append(text[m]);
                    }

                    SetMap(indexMap, next, sb.Length);
                    i = next;
                    continue;
                }
            }

            bool joinsNext = type == JoiningType.Dual && next >= 0
                && ArabicLetters.TypeOf(text[next]) is JoiningType.Right or JoiningType.Dual or JoiningType.Causing;
            sb.Append(ArabicLetters.FormOf(c, joinsPrevious, joinsNext));
        }

        SetMap(indexMap, text.Length, sb.Length);
        return sb.Equals(text.AsSpan()) ? text : sb.ToString();
    }

    /// <summary>Arabic, Arabic Supplement, Arabic Extended-A and both presentation-form blocks.</summary>
    internal static bool IsArabic(char c) =>
        c is (>= '\u0600' and <= '\u06FF') or (>= '\u0750' and <= '\u077F') or (>= '\u08A0' and <= '\u08FF')
            or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC');

    private static int FirstJoiningLetter(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] >= '\u0600' && ArabicLetters.TypeOf(text[i]) is JoiningType.Right or JoiningType.Dual)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool JoinsToTheLeft(string text, int index) =>
        index >= 0 && ArabicLetters.TypeOf(text[index]) is JoiningType.Dual or JoiningType.Causing;

    private static int PreviousJoining(string text, int i)
    {
        for (int j = i - 1; j >= 0; j--)
        {
            if (ArabicLetters.TypeOf(text[j]) != JoiningType.Transparent)
            {
                return j;
            }
        }

        return -1;
    }

    private static int NextJoining(string text, int i)
    {
        for (int j = i + 1; j < text.Length; j++)
        {
            if (ArabicLetters.TypeOf(text[j]) != JoiningType.Transparent)
            {
                return j;
            }
        }

        return -1;
    }

    private static void SetMap(int[]? map, int index, int value)
    {
        if (map != null)
        {
            map[index] = value;
        }
    }

    private static void FillIdentity(int[]? map, int from, int to)
    {
        if (map == null)
        {
            return;
        }

        for (int i = from; i <= to && i < map.Length; i++)
        {
            map[i] = i;
        }
    }
}
