namespace Tolvex.Game.Shell.Localisation;

/// <summary>
/// Keeps the <see cref="Text"/> on its object showing the locale string of <see cref="key"/> in the
/// current language, from its first frame on and after every language change.
/// </summary>
public sealed class LanguageChangeListner : Component
{
    /// <summary>The locale key, set by the scene.</summary>
    public string key = string.Empty;

    /// <summary>The language code shown, read when the listener starts and updated on every change.</summary>
    public string lanKey = string.Empty;

    private LanguageManager? manager;
    private bool reportedNoText;

    /// <summary>Writes the current locale string of <see cref="key"/> into the object's text.</summary>
    public void UpdateText()
    {
        Text? text = GameObject.GetComponent<Text>();
        if (text == null)
        {
            if (!reportedNoText)
            {
                reportedNoText = true;
                Log.Warn($"Language listener on '{GameObject.HierarchyPath}' has no text to update.");
            }

            return;
        }

        text.Value = (manager ?? LanguageManager.Instance).GetLocaleString(key);
    }

    protected override void Start()
    {
        manager = LanguageManager.Instance;
        manager.OnLanguateChangedEvent += OnLanguageChanged;
        lanKey = manager.GetCurrentLanguage();
        if (!string.IsNullOrEmpty(lanKey))
        {
            UpdateText();
        }
    }

    protected override void OnDestroy()
    {
        if (manager != null)
        {
            manager.OnLanguateChangedEvent -= OnLanguageChanged;
            manager = null;
        }
    }

    private void OnLanguageChanged(string code)
    {
        lanKey = code;
        UpdateText();
    }
}
