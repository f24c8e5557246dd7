using System.Globalization;

namespace Tolvex.Engine.TextShaping;

/// <summary>
/// The Arabic letters we shape: their joining type and their presentation forms. Forms come in the
/// order isolated, final, initial, medial, starting at the isolated form.
/// </summary>
internal static class ArabicLetters
{
    public const char LAM = '\u0644';
    public const char TATWEEL = '\u0640';
    public const char ALEF_MAKSURA = '\u0649';

    private const char FIRST = '\u0621';
    private const char LAST = '\u064A';

    /// <summary>Alef maksura joins both sides but its initial and medial forms live in the A block.</summary>
    private const char ALEF_MAKSURA_INITIAL = '\uFBE8';
    private const char ALEF_MAKSURA_MEDIAL = '\uFBE9';

    /// <summary>
    /// U+0621 to U+064A: the isolated form and the number of forms (1 isolated only, 2 isolated and
    /// final, 4 all). Letters without presentation forms (U+063B..U+063F) and tatweel have none.
    /// </summary>
    private static readonly (char Isolated, byte Count)[] basic =
    [
        ('\uFE80', 1), // hamza
        ('\uFE81', 2), // alef with madda above
        ('\uFE83', 2), // alef with hamza above
        ('\uFE85', 2), // waw with hamza above
        ('\uFE87', 2), // alef with hamza below
        ('\uFE89', 4), // yeh with hamza above
        ('\uFE8D', 2), // alef
        ('\uFE8F', 4), // beh
        ('\uFE93', 2), // teh marbuta
        ('\uFE95', 4), // teh
        ('\uFE99', 4), // theh
        ('\uFE9D', 4), // jeem
        ('\uFEA1', 4), // hah
        ('\uFEA5', 4), // khah
        ('\uFEA9', 2), // dal
        ('\uFEAB', 2), // thal
        ('\uFEAD', 2), // reh
        ('\uFEAF', 2), // zain
        ('\uFEB1', 4), // seen
        ('\uFEB5', 4), // sheen
        ('\uFEB9', 4), // sad
        ('\uFEBD', 4), // dad
        ('\uFEC1', 4), // tah
        ('\uFEC5', 4), // zah
        ('\uFEC9', 4), // ain
        ('\uFECD', 4), // ghain
        ('\0', 0), // U+063B..U+063F: no presentation forms
        ('\0', 0),
        ('\0', 0),
        ('\0', 0),
        ('\0', 0),
        ('\0', 0), // tatweel
        ('\uFED1', 4), // feh
        ('\uFED5', 4), // qaf
        ('\uFED9', 4), // kaf
        ('\uFEDD', 4), // lam
        ('\uFEE1', 4), // meem
        ('\uFEE5', 4), // noon
        ('\uFEE9', 4), // heh
        ('\uFEED', 2), // waw
        ('\uFEEF', 2), // alef maksura (isolated and final here; see ALEF_MAKSURA_INITIAL)
        ('\uFEF1', 4), // yeh
    ];

    /// <summary>Persian and Urdu letters that Arabic-script texts commonly use.</summary>
    private static readonly (char Letter, char Isolated, byte Count)[] extended =
    [
        ('\u0671', '\uFB50', 2), // alef wasla
        ('\u067E', '\uFB56', 4), // peh
        ('\u0686', '\uFB7A', 4), // tcheh
        ('\u0698', '\uFB8A', 2), // jeh
        ('\u06A9', '\uFB8E', 4), // keheh
        ('\u06AF', '\uFB92', 4), // gaf
        ('\u06CC', '\uFBFC', 4), // farsi yeh
    ];

    public static JoiningType TypeOf(char c)
    {
        if (c < '\u0300')
        {
            return JoiningType.None;
        }

        if (c == TATWEEL || c == '\u200D')
        {
            return JoiningType.Causing;
        }

        if (c == ALEF_MAKSURA)
        {
            return JoiningType.Dual;
        }

        if (TryGetForms(c, out _, out int count))
        {
            return count switch
            {
                4 => JoiningType.Dual,
                2 => JoiningType.Right,
                _ => JoiningType.None,
            };
        }

        if (c == '\u200C')
        {
            return JoiningType.None;
        }

        UnicodeCategory category = CharUnicodeInfo.GetUnicodeCategory(c);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format
            ? JoiningType.Transparent
            : JoiningType.None;
    }

    /// <summary>The presentation form of a letter for its joins; the letter itself when it has none.</summary>
    public static char FormOf(char c, bool joinsPrevious, bool joinsNext)
    {
        if (!TryGetForms(c, out char isolated, out int count))
        {
            return c;
        }

        if (c == ALEF_MAKSURA && joinsNext)
        {
            return joinsPrevious ? ALEF_MAKSURA_MEDIAL : ALEF_MAKSURA_INITIAL;
        }

        int offset = count switch
        {
            4 when joinsPrevious && joinsNext => 3,
            4 when joinsNext => 2,
            >= 2 when joinsPrevious => 1,
            _ => 0,
        };
        return (char)(isolated + offset);
    }

    /// <summary>The lam-alef ligature for lam followed by <paramref name="alef"/>; '\0' when it is no alef.</summary>
    public static char LamAlef(char alef, bool joinsPrevious)
    {
        char isolated = alef switch
        {
            '\u0622' => '\uFEF5',
            '\u0623' => '\uFEF7',
            '\u0625' => '\uFEF9',
            '\u0627' => '\uFEFB',
            _ => '\0',
        };
        return isolated == '\0' ? '\0' : joinsPrevious ? (char)(isolated + 1) : isolated;
    }

    private static bool TryGetForms(char c, out char isolated, out int count)
    {
        if (c >= FIRST && c <= LAST)
        {
            (isolated, byte n) = basic[c - FIRST];
            count = n;
            return n > 0;
        }

        foreach ((char letter, char iso, byte n) in extended)
        {
            if (letter == c)
            {
                isolated = iso;
                count = n;
                return true;
            }
        }

        isolated = '\0';
        count = 0;
        return false;
    }
}
