using Tolvex.Engine.Assets;

namespace Tolvex.Game.Shell.Localisation;

/// <summary>
/// The interface language: loads the locale files, answers lookups with English as the fallback and
/// tells the language listeners when the language changes. One lives for the process, on an object
/// named "LanguageManager" that survives scene changes.
/// </summary>
public sealed class LanguageManager : Component
{
    public const string DEFAULT_LAN_KEY = "en";
    public const string PREF_KEY_LAN = "KEY_LANGUAGE";
    public const string FILE_NAME = "locale";

    /// <summary>Shown, followed by the key, for a key that neither the language nor English has.</summary>
    public const string NULL_STRING_PREFIX = "[Null] No locale string for key: ";

    public const string OBJECT_NAME = "LanguageManager";

    private const string LOCALE_FOLDER = "Locales/";

    private static LanguageManager? _mgr;

    private readonly HashSet<string> reportedMissingKeys = new(StringComparer.Ordinal);
    private Dictionary<string, string> localeDictionary = new(StringComparer.Ordinal);
    private Dictionary<string, string> defaultDictionary = new(StringComparer.Ordinal);
    private string? reportedStoredValue;

    /// <summary>The interface language in use, for hosts that draw per language ("en" until the manager starts).</summary>
    public static string ActiveCode { get; private set; } = DEFAULT_LAN_KEY;

    /// <summary>Called with the new language code after <see cref="ChangeLanguage"/>.</summary>
    public event Action<string>? OnLanguateChangedEvent;

    /// <summary>The manager of the process, created on first use.</summary>
    public static LanguageManager Instance
    {
        get
        {
            if (_mgr == null || _mgr.IsDestroyed)
            {
                var go = new GameObject(OBJECT_NAME);
                GameObject.DontDestroyOnLoad(go);
                _mgr = go.AddComponent<LanguageManager>();
            }

            return _mgr;
        }
    }

    internal int ListenerCount => OnLanguateChangedEvent?.GetInvocationList().Length ?? 0;

    /// <summary>The stored interface language; "en" when none is stored or the stored one is not ours.</summary>
    public string GetCurrentLanguage()
    {
        string stored = Prefs.GetString(PREF_KEY_LAN, DEFAULT_LAN_KEY);
        if (LanguageConfig.TryGetCode(stored, out string code))
        {
            return code;
        }

        // Listeners ask on every start; one line per bad value is enough.
        if (!string.Equals(reportedStoredValue, stored, StringComparison.Ordinal))
        {
            reportedStoredValue = stored;
            Log.Warn($"Stored language '{Shorten(stored)}' is not one of the shipped languages; using \"{DEFAULT_LAN_KEY}\".");
        }

        return DEFAULT_LAN_KEY;
    }

    /// <summary>The text of <paramref name="key"/> in the current language, else in English, else a "[Null]" note.</summary>
    public string GetLocaleString(string? key)
    {
        key ??= string.Empty;
        if (localeDictionary.TryGetValue(key, out string? value) || defaultDictionary.TryGetValue(key, out value))
        {
            return value;
        }

        if (reportedMissingKeys.Add(key))
        {
            Log.Warn($"No locale string for key '{key}'.");
        }

        return NULL_STRING_PREFIX + key;
    }

    /// <summary>Switches the language ("en" when empty or not ours), stores it and tells every listener.</summary>
    public void ChangeLanguage(string? lanKey)
    {
        string code = ToKnownCode(string.IsNullOrEmpty(lanKey) ? DEFAULT_LAN_KEY : lanKey);
        SetLanguage(code);
        ActiveCode = code;
        localeDictionary = DictionaryFor(code);

        Action<string>? listeners = OnLanguateChangedEvent;
        if (listeners == null)
        {
            return;
        }

        // One faulty listener must not leave the other labels in the old language.
        foreach (Delegate listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<string>)listener)(code);
            }
            catch (Exception e)
            {
                Log.Error($"A language listener failed: {e.Message}");
            }
        }
    }

    /// <summary>Stores the interface language; a code that is not ours is stored as "en".</summary>
    public void SetLanguage(string? lan) => Prefs.SetString(PREF_KEY_LAN, ToKnownCode(lan));

    protected override void Awake()
    {
        _mgr = this;
        defaultDictionary = LoadDictionary(DEFAULT_LAN_KEY) ?? new Dictionary<string, string>(StringComparer.Ordinal);
        ActiveCode = GetCurrentLanguage();
        localeDictionary = DictionaryFor(ActiveCode);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_mgr, this))
        {
            _mgr = null;
        }

        OnLanguateChangedEvent = null;
    }

    private static string ToKnownCode(string? value)
    {
        if (LanguageConfig.TryGetCode(value, out string code))
        {
            return code;
        }

        Log.Warn($"Language '{Shorten(value ?? string.Empty)}' is not one of the shipped languages; using \"{DEFAULT_LAN_KEY}\".");
        return DEFAULT_LAN_KEY;
    }

    /// <summary>The text of a language code from <see cref="LanguageConfig.LAN_LIST"/>, or null when it has no file.</summary>
    private static Dictionary<string, string>? LoadDictionary(string code)
    {
        string path = LOCALE_FOLDER + code + "/" + FILE_NAME;
        string? text = TextAssets.Load(path);
        return text == null ? null : LocaleFile.Parse(text, path);
    }

    private static string Shorten(string value) => value.Length <= 40 ? value : value[..40] + "...";

    /// <summary>The dictionary of a known code; English when it is English or its file is missing.</summary>
    private Dictionary<string, string> DictionaryFor(string code)
    {
        if (code == DEFAULT_LAN_KEY)
        {
            return defaultDictionary;
        }

        Dictionary<string, string>? dictionary = LoadDictionary(code);
        if (dictionary == null)
        {
            Log.Warn($"No locale file for language \"{code}\"; showing English.");
        }

        return dictionary ?? defaultDictionary;
    }
}
