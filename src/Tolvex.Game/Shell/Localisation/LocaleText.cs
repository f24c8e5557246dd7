namespace Tolvex.Game.Shell.Localisation;

/// <summary>Puts a static label under a language listener, so scenes need no helper of their own.</summary>
public static class LocaleText
{
    /// <summary>
    /// Makes <paramref name="label"/> show the locale string of <paramref name="key"/> from its first
    /// frame on; it keeps its English text until then. A missing label (a frame without a title) is passed through.
    /// </summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(label))]
    public static Text? Follow(Text? label, string key)
    {
        label?.GameObject.AddComponent<LanguageChangeListner>().key = key;
        return label;
    }

    /// <summary>
    /// <see cref="Follow"/> for a one-line label that other languages may run past: it stays on one line
    /// and shrinks, down to <paramref name="minFontSize"/>, to fit its rectangle.
    /// </summary>
    public static Text FollowOnOneLine(Text label, string key, float minFontSize)
    {
        label.WordWrap = false;
        label.BestFit = true;
        label.MinFontSize = minFontSize;
        return Follow(label, key);
    }

    /// <summary>The locale string of <paramref name="key"/> in the current language, for texts set from code.</summary>
    public static string Of(string key) => LanguageManager.Instance.GetLocaleString(key);
}
