namespace Tolvex.Game.Shell.Localisation;

/// <summary>The interface languages that ship with a locale file.</summary>
public static class LanguageConfig
{
    /// <summary>Language code and the name shown for it, in menu order.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> LAN_LIST =
    [
        new("en", "English"),
        new("es", "Espanhol"),
        new("pt", "Português"),
        new("ja", "日本語"),
        new("ko", "한국어"),
        new("zh-hans", "简体中文"),
        new("zh-hant", "繁體中文"),
        new("ar", "árabe"),
    ];

    /// <summary>The language whose CJK face a host draws with when CJK text meets no face of the language.</summary>
    public const string DEFAULT_FONT_LANGUAGE = "zh-cn";

    /// <summary>
    /// The fontconfig language of the CJK face that draws an interface language: Japanese, Korean,
    /// Simplified and Traditional Chinese each write the shared characters their own way.
    /// </summary>
    public static string FontLanguageOf(string? code) => code switch
    {
        "ja" => "ja",
        "ko" => "ko",
        "zh-hant" => "zh-tw",
        _ => DEFAULT_FONT_LANGUAGE,
    };

    /// <summary>
    /// The listed code that <paramref name="value"/> names (spaces and letter case aside). Locale paths
    /// are built only from these codes, never from a stored or passed-in text.
    /// </summary>
    public static bool TryGetCode(string? value, out string code)
    {
        string wanted = value?.Trim() ?? string.Empty;
        foreach (KeyValuePair<string, string> language in LAN_LIST)
        {
            if (string.Equals(language.Key, wanted, StringComparison.OrdinalIgnoreCase))
            {
                code = language.Key;
                return true;
            }
        }

        code = string.Empty;
        return false;
    }
}
