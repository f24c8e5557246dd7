using System.Globalization;
using System.Text;

namespace Tolvex.Engine.TextShaping;

/// <summary>
/// Puts a line of mixed right-to-left and left-to-right text in display order, for a renderer that
/// draws code points left to right as given. A cut-down form of the Unicode bidirectional algorithm
/// that is enough for interface labels: no embeddings, overrides or isolates.
/// </summary>
/// <remarks>
/// A paragraph (text up to a line feed) runs right to left when its first strong character is Arabic or
/// Hebrew. Runs of Latin letters and of numbers (with their signs, separators and units) keep their
/// left-to-right order inside it, neutrals between two runs of one direction take that direction and
/// the paragraph's otherwise, trailing spaces stay at the paragraph's end, and brackets in right-to-left
/// runs are mirrored. Each line is resolved on its own, so a wrapped paragraph reads line by line.
/// </remarks>
public static class DisplayOrder
{
    [ThreadStatic]
    private static Scratch? scratch;

    /// <summary>True when the text holds any right-to-left character.</summary>
    public static bool HasRightToLeft(string? text)
    {
        if (text == null)
        {
            return false;
        }

        foreach (char c in text)
        {
            if (IsRightToLeftBlock(c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the text's first paragraph runs right to left (its first strong character).</summary>
    public static bool IsRightToLeft(string text)
    {
        int end = text.IndexOf('\n');
        return FirstStrongIsRightToLeft(text, 0, end < 0 ? text.Length : end);
    }

    /// <summary>Every line of the text in display order; the same instance when nothing runs right to left.</summary>
    public static string Reorder(string text)
    {
        if (!HasRightToLeft(text))
        {
            return text;
        }

        var sb = new StringBuilder(text.Length);
        var segments = new List<DisplaySegment>();
        int lineStart = 0;
        while (true)
        {
            int newline = text.IndexOf('\n', lineStart);
            int lineEnd = newline < 0 ? text.Length : newline;
            GetSegments(text, lineStart, lineEnd, segments);
            foreach (DisplaySegment segment in segments)
            {
                if (segment.RightToLeft)
                {
                    AppendReversed(sb, text, segment.Start, segment.End);
                }
                else
                {
                    sb.Append(text, segment.Start, segment.End - segment.Start);
                }
            }

            if (newline < 0)
            {
                return sb.ToString();
            }

            sb.Append('\n');
            lineStart = newline + 1;
        }
    }

    /// <summary>
    /// The characters [<paramref name="start"/>, <paramref name="end"/>) of one line, cut into
    /// segments listed left to right as they are drawn. The paragraph's direction is read from the
    /// text around the line, up to the line feeds on either side.
    /// </summary>
    internal static void GetSegments(string text, int start, int end, List<DisplaySegment> segments)
    {
        segments.Clear();
        if (end <= start)
        {
            return;
        }

        int paragraphStart = start == 0 ? 0 : text.LastIndexOf('\n', start - 1) + 1;
        int paragraphEnd = text.IndexOf('\n', end);
        bool rtl = FirstStrongIsRightToLeft(text, paragraphStart, paragraphEnd < 0 ? text.Length : paragraphEnd);

        int n = end - start;
        Scratch s = scratch ??= new Scratch();
        s.Ensure(n);
        ResolveLevels(text, start, n, rtl, s.Classes, s.Levels);
        Reverse(s, n);

        int k = 0;
        while (k < n)
        {
            int first = s.Order[k];
            bool odd = (s.Levels[k] & 1) != 0;
            int last = first;
            k++;
            while (k < n && ((s.Levels[k] & 1) != 0) == odd && s.Order[k] == last + (odd ? -1 : 1))
            {
                last = s.Order[k];
                k++;
            }

            segments.Add(odd
                ? new DisplaySegment(start + last, start + first + 1, true)
                : new DisplaySegment(start + first, start + last + 1, false));
        }
    }

    /// <summary>
    /// Appends [<paramref name="start"/>, <paramref name="end"/>) reversed for a right-to-left run:
    /// characters in reverse order with brackets mirrored, but each letter still followed by its marks
    /// and surrogate pairs kept whole.
    /// </summary>
    internal static void AppendReversed(StringBuilder sb, string text, int start, int end)
    {
        int clusterEnd = end;
        while (clusterEnd > start)
        {
            int clusterStart = clusterEnd - 1;
            while (clusterStart > start && IsMark(text[clusterStart]))
            {
                clusterStart--;
            }

            if (clusterStart > start && char.IsLowSurrogate(text[clusterStart]) && char.IsHighSurrogate(text[clusterStart - 1]))
            {
                clusterStart--;
            }

            for (int i = clusterStart; i < clusterEnd; i++)
            {
                sb.Append(Mirror(text[i]));
            }

            clusterEnd = clusterStart;
        }
    }

    internal static BidiClass ClassOf(char c)
    {
        if (c < 0x80)
        {
            return c switch
            {
                >= '0' and <= '9' => BidiClass.EN,
                >= 'A' and <= 'Z' or >= 'a' and <= 'z' => BidiClass.L,
                '+' or '-' => BidiClass.ES,
                '#' or '$' or '%' => BidiClass.ET,
                ',' or '.' or ':' or '/' => BidiClass.CS,
                ' ' or '\t' or '\r' => BidiClass.WS,
                _ => BidiClass.ON,
            };
        }

        switch (c)
        {
            case '\u00A0' or '\u060C':
                return BidiClass.CS;
            case '\u00B0' or '\u00B1' or '\u066A' or '\u2030':
                return BidiClass.ET;
            case '\u200E':
                return BidiClass.L;
            case '\u200F':
                return BidiClass.R;
            case (>= '\u0660' and <= '\u0669') or '\u066B' or '\u066C' or (>= '\u06F0' and <= '\u06F9'):
                return BidiClass.EN;
        }

        UnicodeCategory category = CharUnicodeInfo.GetUnicodeCategory(c);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
        {
            return BidiClass.NSM;
        }

        if (IsRightToLeftBlock(c))
        {
            return BidiClass.R;
        }

        return category switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber => BidiClass.L,
            UnicodeCategory.DecimalDigitNumber => BidiClass.EN,
            UnicodeCategory.CurrencySymbol => BidiClass.ET,
            UnicodeCategory.SpaceSeparator => BidiClass.WS,
            _ => BidiClass.ON,
        };
    }

    /// <summary>Hebrew, Arabic and their presentation forms.</summary>
    private static bool IsRightToLeftBlock(char c) =>
        c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC');

    private static bool FirstStrongIsRightToLeft(string text, int start, int end)
    {
        for (int i = start; i < end; i++)
        {
            BidiClass c = ClassOf(text[i]);
            if (c == BidiClass.L)
            {
                return false;
            }

            if (c == BidiClass.R)
            {
                return true;
            }
        }

        return false;
    }

    private static void ResolveLevels(string text, int start, int n, bool rtl, BidiClass[] classes, byte[] levels)
    {
        BidiClass embedding = rtl ? BidiClass.R : BidiClass.L;
        BidiClass previous = embedding;
        for (int i = 0; i < n; i++)
        {
            BidiClass c = ClassOf(text[start + i]);
            classes[i] = c == BidiClass.NSM ? previous : c;
            previous = classes[i];
        }

        // A single sign or separator between two digits belongs to the number: 1,000 and 3-2.
        for (int i = 1; i < n - 1; i++)
        {
            if ((classes[i] == BidiClass.ES || classes[i] == BidiClass.CS)
                && classes[i - 1] == BidiClass.EN && classes[i + 1] == BidiClass.EN)
            {
                classes[i] = BidiClass.EN;
            }
        }

        // Terminators next to a number join it: 50% and #3.
        for (int i = 0; i < n; i++)
        {
            if (classes[i] != BidiClass.ET)
            {
                continue;
            }

            int runEnd = i;
            while (runEnd < n && classes[runEnd] == BidiClass.ET)
            {
                runEnd++;
            }

            bool touchesNumber = (i > 0 && classes[i - 1] == BidiClass.EN) || (runEnd < n && classes[runEnd] == BidiClass.EN);
            for (int j = i; j < runEnd; j++)
            {
                classes[j] = touchesNumber ? BidiClass.EN : BidiClass.ON;
            }

            i = runEnd - 1;
        }

        // Digits after Latin text are part of it.
        BidiClass lastStrong = embedding;
        for (int i = 0; i < n; i++)
        {
            BidiClass c = classes[i];
            if (c is BidiClass.ES or BidiClass.CS)
            {
                classes[i] = BidiClass.ON;
            }
            else if (c is BidiClass.L or BidiClass.R)
            {
                lastStrong = c;
            }
            else if (c == BidiClass.EN && lastStrong == BidiClass.L)
            {
                classes[i] = BidiClass.L;
            }
        }

        // Neutrals take the direction around them when both sides agree (numbers count as
        // right-to-left here), else the paragraph's.
        for (int i = 0; i < n; i++)
        {
            if (!IsNeutral(classes[i]))
            {
                continue;
            }

            int runEnd = i;
            while (runEnd < n && IsNeutral(classes[runEnd]))
            {
                runEnd++;
            }

            BidiClass before = i > 0 ? StrongForNeutrals(classes[i - 1]) : embedding;
            BidiClass after = runEnd < n ? StrongForNeutrals(classes[runEnd]) : embedding;
            BidiClass resolved = before == after ? before : embedding;
            for (int j = i; j < runEnd; j++)
            {
                classes[j] = resolved;
            }

            i = runEnd - 1;
        }

        for (int i = 0; i < n; i++)
        {
            levels[i] = (classes[i], rtl) switch
            {
                (BidiClass.L, false) => 0,
                (BidiClass.R, _) => 1,
                _ => 2,
            };
        }

        // Trailing white space goes to the paragraph's side.
        for (int i = n - 1; i >= 0 && ClassOf(text[start + i]) == BidiClass.WS; i--)
        {
            levels[i] = rtl ? (byte)1 : (byte)0;
        }
    }

    private static bool IsNeutral(BidiClass c) => c is BidiClass.WS or BidiClass.ON;

    private static BidiClass StrongForNeutrals(BidiClass c) => c == BidiClass.L ? BidiClass.L : BidiClass.R;

    /// <summary>From the highest level down to the lowest odd one, reverse every run at that level or above.</summary>
    private static void Reverse(Scratch s, int n)
    {
        byte highest = 0;
        byte lowestOdd = byte.MaxValue;
        for (int i = 0; i < n; i++)
        {
            s.Order[i] = i;
            byte level = s.Levels[i];
            highest = Math.Max(highest, level);
            if ((level & 1) != 0)
            {
                lowestOdd = Math.Min(lowestOdd, level);
            }
        }

        if (lowestOdd == byte.MaxValue)
        {
            lowestOdd = (byte)(highest + 1 - (highest & 1));
        }

        for (int level = highest; level >= lowestOdd; level--)
        {
            int i = 0;
            while (i < n)
            {
                if (s.Levels[i] < level)
                {
                    i++;
                    continue;
                }

                int runEnd = i;
                while (runEnd < n && s.Levels[runEnd] >= level)
                {
                    runEnd++;
                }

                Array.Reverse(s.Order, i, runEnd - i);
                Array.Reverse(s.Levels, i, runEnd - i);
                i = runEnd;
            }
        }
    }

    private static bool IsMark(char c) =>
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '\u00AB' => '\u00BB',
        '\u00BB' => '\u00AB',
        '\u2039' => '\u203A',
        '\u203A' => '\u2039',
        _ => c,
    };

    private sealed class Scratch
    {
        public BidiClass[] Classes { get; private set; } = new BidiClass[64];

        public byte[] Levels { get; private set; } = new byte[64];

        public int[] Order { get; private set; } = new int[64];

        public void Ensure(int n)
        {
            if (Classes.Length < n)
            {
                int size = Math.Max(n, Classes.Length * 2);
                Classes = new BidiClass[size];
                Levels = new byte[size];
                Order = new int[size];
            }
        }
    }
}
