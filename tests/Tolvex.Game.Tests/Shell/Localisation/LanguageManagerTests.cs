/*
 * Checks how the language manager chooses, stores and announces the language, using the small
 * locale files that LocaleFixture writes to a temporary folder. Each test has its own fixture, and
 * a test that needs a stored language writes it to Prefs before it first touches
 * LanguageManager.Instance. Label tests attach a LanguageChangeListner beside a Text and step one
 * frame so that it fills in; after that, ChangeLanguage updates the label within the call.
 */
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.UI;
using Tolvex.Game.Shell.Localisation;

namespace Tolvex.Game.Tests.Shell.Localisation;

public sealed class LanguageManagerTests : IDisposable
{
    private readonly LocaleFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Case is ignored, so "ES" selects es. Japanese is listed but has no file here, so it stays
    /// the current language while its texts come from English, and nothing is reported. Paths, the
    /// unlisted "fr" and the empty string all give en with a warning.
    /// </summary>
    [Theory]
    [InlineData(null, "en", "Hello", false)]
    [InlineData("es", "es", "Hola", false)]
    [InlineData("ES", "es", "Hola", false)]
    [InlineData("ja", "ja", "Hello", false)]
    [InlineData("../Secret", "en", "Hello", true)]
    [InlineData("../../etc", "en", "Hello", true)]
    [InlineData("Locales/es", "en", "Hello", true)]
    [InlineData("fr", "en", "Hello", true)]
    [InlineData("", "en", "Hello", true)]
    public void TheStoredLanguageIsUsedOnlyWhenItIsOneOfOurs(string? stored, string language, string hello, bool reported)
    {
        // Null stands for a player with nothing stored, which is not reported, unlike the empty
        // string, which is stored and rejected.
        if (stored != null)
        {
            Prefs.SetString(LanguageManager.PREF_KEY_LAN, stored);
        }

        LanguageManager manager = LanguageManager.Instance;

        Assert.Equal(language, manager.GetCurrentLanguage());
        Assert.Equal(language, manager.GetCurrentLanguage());
        Assert.Equal(hello, manager.GetLocaleString("HELLO"));
        Assert.Equal("English only", manager.GetLocaleString("ONLY_EN"));
        // A rejected value is left as it was: "fr" is still stored while en is in use. For null,
        // the default given here supplies "en".
        Assert.Equal(stored ?? "en", Prefs.GetString(LanguageManager.PREF_KEY_LAN, "en"));

        // Asked three times (the manager itself and twice here), reported once; the stored value stays.
        int reports = fixture.Game.Host.LogLines.Count(l => l.StartsWith("Warning: Stored language", StringComparison.Ordinal));
        Assert.Equal(reported ? 1 : 0, reports);
    }

    [Fact]
    public void KeysFallBackToEnglishThenToTheNullText()
    {
        Prefs.SetString(LanguageManager.PREF_KEY_LAN, "es");
        LanguageManager manager = LanguageManager.Instance;

        Assert.Equal("Hola", manager.GetLocaleString("HELLO"));
        Assert.Equal("English only", manager.GetLocaleString("ONLY_EN"));
        // A key found in neither file gives a visible text that names the key, not null or an
        // exception.
        Assert.Equal("[Null] No locale string for key: MISSING", manager.GetLocaleString("MISSING"));
    }

    [Fact]
    public void ChangingTheLanguageStoresItAndUpdatesEveryListener()
    {
        Text label = AddListener("HELLO");
        fixture.Game.Host.Step();
        Assert.Equal("Hello", label.Value);

        var heard = new List<string>();
        LanguageManager manager = LanguageManager.Instance;
        // Added ahead of the recorder on purpose: a plain event call would stop at this exception
        // and leave heard empty, so each handler has to be called on its own.
        manager.OnLanguateChangedEvent += _ => throw new InvalidOperationException("faulty listener");
        manager.OnLanguateChangedEvent += heard.Add;

        manager.ChangeLanguage("es");
        Assert.Equal("Hola", label.Value);
        Assert.Equal("es", label.GameObject.GetComponent<LanguageChangeListner>()!.lanKey);
        Assert.Equal("es", Prefs.GetString(LanguageManager.PREF_KEY_LAN, "en"));

        manager.ChangeLanguage("../Secret");
        manager.ChangeLanguage(null);

        Assert.Equal("Hello", label.Value);
        // The rejected path and the null both become en, and the second is announced although en
        // is already in use.
        Assert.Equal(["es", "en", "en"], heard);
        Assert.Equal("en", Prefs.GetString(LanguageManager.PREF_KEY_LAN, "en"));
    }

    [Fact]
    public void AListenerSubscribesBeforeItsFirstFrameAndLeavesWhenDestroyed()
    {
        Text label = AddListener("ONLY_EN");
        Assert.Equal(string.Empty, label.Value);

        fixture.Game.Host.Step();
        Assert.Equal("English only", label.Value);
        Assert.Equal(1, LanguageManager.Instance.ListenerCount);

        label.GameObject.DestroyNow();
        // No frame runs in between, so the listener has to unsubscribe during DestroyNow itself.
        Assert.Equal(0, LanguageManager.Instance.ListenerCount);
        LanguageManager.Instance.ChangeLanguage("es");
    }

    [Fact]
    public void TheManagerSurvivesSceneChangesButNotTheProcess()
    {
        // The scene builds nothing, so a manager found after the load can only be the one from
        // before it.
        SceneManager.Register("LocaleTestScene", () => { });
        LanguageManager manager = LanguageManager.Instance;

        fixture.Game.Host.LoadScene("LocaleTestScene");
        fixture.Game.Host.Step();

        Assert.Same(manager, LanguageManager.Instance);
        Assert.Same(manager.GameObject, GameObject.FindByName(LanguageManager.OBJECT_NAME));

        // Written past the manager, which therefore keeps its own language; only the manager made
        // after the restart reads it.
        Prefs.SetString(LanguageManager.PREF_KEY_LAN, "es");
        fixture.Game.Restart();

        Assert.True(manager.IsDestroyed);
        Assert.Equal("Hola", LanguageManager.Instance.GetLocaleString("HELLO"));
    }

    private static Text AddListener(string key)
    {
        var go = new GameObject("Label");
        Text text = go.AddComponent<Text>();
        // The key is set after the component is added, which is early enough because the text is
        // looked up on the first frame.
        go.AddComponent<LanguageChangeListner>().key = key;
        return text;
    }

    [Theory]
    [InlineData("ja", "ja")]
    [InlineData("ko", "ko")]
    [InlineData("zh-hans", "zh-cn")]
    [InlineData("zh-hant", "zh-tw")]
    [InlineData("en", "zh-cn")]
    [InlineData("ar", "zh-cn")]
    public void EachCjkLanguageIsDrawnWithAFaceOfItsOwnLanguage(string language, string fontLanguage)
    {
        // Starting from en makes every row but the en one a real change. Apart from en, these
        // languages have no file in the fixture, so the test concerns the active code, not the
        // texts.
        Prefs.SetString(LanguageManager.PREF_KEY_LAN, "en");
        LanguageManager manager = LanguageManager.Instance;
        Assert.Equal("en", LanguageManager.ActiveCode);

        // The host follows the language in use, so a change of language changes the face at once.
        manager.ChangeLanguage(language);
        Assert.Equal(fontLanguage, LanguageConfig.FontLanguageOf(LanguageManager.ActiveCode));
    }
}
