/*
 * Opens game scenes and dialogs with a chosen language stored and compares what they show with
 * that language's locale file. Open stores the code and goes through the loading scene to the
 * target; the dialog test then builds one dialog from the table on a canvas over the 1010 scene.
 * AssertListenersShow compares the labels with the file, and AssertNotDrawn searches the drawn
 * text for leftover English. A separate test covers the store message, which is set from code and
 * read from the toast.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Services;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Localisation;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game.Tests.Shell.Localisation;

/// <summary>
/// The games' static texts in a language other than English: every label under a language listener
/// shows that language's own text of its key, and the games' captions no longer show in English.
/// </summary>
public sealed class GameTextsTests
{
    /// <summary>Dialogs built over a loaded game scene, each by its own builder.</summary>
    private static readonly Dictionary<string, Action<GameObject>> dialogs = new()
    {
        ["block-first-shape"] = layer => DialogFirstShapeSc.Create(layer),
        ["block-game-over"] = layer => DialogGameOverSc.Create(layer),
        ["block-over"] = layer => DialogOver1010.Create(layer),
        ["block-new-best"] = layer => DialogNewBest.Create(layer),
        ["block-quests"] = layer => DialogQuest1010Sc.Create(layer, Game1010Controller.QUEST_DIALOG_NAME),
        ["block-quest-complete"] = layer => Quest1010Complete.Create(layer),
        ["shoot-collection"] = layer => DialogCollectionShoot.Create(layer),
        ["water-solution"] = layer => DialogSolution.Create(layer),
        ["hex-over"] = layer => DialogHexOver.Create(layer).OnShow(900, 900),
        ["hex-revive"] = layer => DialogHexRevive.Create(layer),
        ["merged-over"] = layer => DialogOverMerged.Create(layer).OnShow(900, 900),
        ["merged-revive"] = layer => DialogMergedRevive.Create(layer),
    };

    /// <summary>
    /// Each row holds a language code, a scene and the English captions that must be gone from it.
    /// With an empty list, as for pt, only the listener check has anything to prove.
    /// </summary>
    public static TheoryData<string, string, string[]> Scenes => new()
    {
        { "es", SceneController.INDEX_SCENE, ["Merge the hexagons", "Drop and merge", "Puzzle Collection"] },
        { "pt", SceneController.GAME_TOLVEX, [] },
        { "ko", BrimlaScene.SCENE_NAME, ["Tube"] },
        { "zh-hans", SceneController.GAME_DROP2048_SCENE, ["Sort, pour and merge \u00B7 Free", "PLAY", "Ad"] },
        { "zh-hant", SceneController.GAME_SHOOT_2048, ["Cancel"] },
    };

    /// <summary>
    /// The second value must be a key of the dialogs table, or the lookup in the test throws.
    /// </summary>
    public static TheoryData<string, string, string[]> Dialogs => new()
    {
        { "es", "block-first-shape", ["New shape!", "Tap a shape with this mark to turn it."] },
        { "ja", "block-game-over", ["Game Over"] },
        { "pt", "block-over", ["Game Over", "Score", "NEW BEST!"] },
        { "ar", "block-new-best", ["NEW BEST!"] },
        { "zh-hans", "block-quests", ["Quests"] },
        { "ko", "block-quest-complete", ["Quest complete!", "Collect it in the quest list"] },
        { "ja", "shoot-collection", ["Collection"] },
        { "es", "water-solution", ["Solution", "Watch solution"] },
        { "pt", "hex-over", ["Game Over", "Score", "New best!"] },
        { "ja", "hex-revive", ["No room left!", "Clear the middle and play on!", "No, thanks"] },
        { "es", "merged-over", ["Game Over", "Score", "New Best!"] },
        { "ko", "merged-revive", ["Revive?", "No, thanks", "No room for the piece!", "Clear the middle and play on."] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void AGameSceneShowsItsCaptionsInTheChosenLanguage(string code, string scene, string[] english)
    {
        using var game = new GameTestHost();
        Open(game, code, scene);

        // The two checks cover different failures: this one finds labels with a wrong or missing
        // translation, and the next finds listed captions still in English even where no listener
        // is attached.
        AssertListenersShow(code);
        AssertNotDrawn(game.Host, english);
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void ADialogShowsItsCaptionsInTheChosenLanguage(string code, string dialog, string[] english)
    {
        using var game = new GameTestHost();
        Open(game, code, SceneController.GAME_1010);
        GameObject layer = Ui.Canvas("LocaleTestCanvas", 50);
        dialogs[dialog](layer);
        // A listener fills its label when it starts, so frames have to run between building the
        // dialog and checking it.
        game.Host.Step(90);

        AssertListenersShow(code);
        AssertNotDrawn(game.Host, english);
    }

    /// <summary>
    /// The en row expects the message constant unchanged, while the other rows expect a translated
    /// sentence with the same store link at its end.
    /// </summary>
    [Theory]
    [InlineData("es", "Página de la tienda: " + CommonUtils.STORE_LINK)]
    [InlineData("ja", "ストアページ：" + CommonUtils.STORE_LINK)]
    [InlineData("en", CommonUtils.STORE_MESSAGE)]
    public void AMessageSetFromCodeIsLookedUpInTheChosenLanguage(string code, string expected)
    {
        using var game = new GameTestHost();
        Open(game, code, SceneController.INDEX_SCENE);

        CommonUtils.GoToStore();

        Assert.Equal(expected, SystemToast.Current?.Message);
    }

    private static void Open(GameTestHost game, string code, string scene)
    {
        // The language and the target must both be set before the load, because the loading scene
        // moves on to TARGET_SCENE by itself while the host steps.
        Prefs.SetString(LanguageManager.PREF_KEY_LAN, code);
        SceneController.TARGET_SCENE = scene;
        game.Host.LoadScene(SceneController.LOADING_SCENE);
        // Gives the loading scene at most 240 frames; if the target is not active by then, the
        // test fails here and not in a later text check.
        Assert.True(game.Host.StepUntil(() => SceneManager.ActiveSceneName == scene, 240), "the scene opens");
        // An active scene is not yet a finished one, since labels get their text only as frames
        // run.
        game.Host.Step(240);
    }

    /// <summary>Every started listener's text (a hidden one starts when first shown) is the language's own value of its key, read straight from the file.</summary>
    private static void AssertListenersShow(string code)
    {
        Dictionary<string, string> locale = ReadLocale(code);
        // Inactive objects are searched too, and lanKey tells which listeners have applied a
        // language: it is empty until then and holds a code such as "es" afterwards.
        List<LanguageChangeListner> listeners = SceneManager.SceneRoots
            .SelectMany(r => r.GetComponentsInChildren<LanguageChangeListner>(includeInactive: true))
            .Where(l => l.lanKey.Length > 0)
            .ToList();


        Assert.All(listeners, l =>
        {
            // The key has to be in this language's own file, so a label that merely falls back to
            // English fails even though it shows text.
            Assert.True(locale.TryGetValue(l.key, out string? expected), $"'{l.key}' is in the {code} file");
            // A listener with no Text beside it yields null here and fails the comparison.
            Assert.Equal(expected, l.GameObject.GetComponent<Text>()?.Value);
        });
    }

    private static void AssertNotDrawn(HeadlessHost host, string[] english)
    {
        List<string> drawn = host.DrawnTexts();
        // Whole strings are compared, so "Score" fails only when a drawn text is exactly "Score",
        // not when it is part of a longer one.
        Assert.All(english, e => Assert.DoesNotContain(e, drawn));
    }

    private static Dictionary<string, string> ReadLocale(string code)
    {
        // The path is built here without asking the manager, so a manager that picks the wrong
        // file cannot also change the expected values.
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "Locales", code, LanguageManager.FILE_NAME);
        return LocaleFile.Parse(File.ReadAllText(path), path);
    }
}
