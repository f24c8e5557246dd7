/*
 * Plays the start-up and the scene changes frame by frame and checks where the player lands. Most
 * changes pass through the loading scene, which reads the saved data, records the day's login and
 * then moves on to a target. That target is a scene opened by name, the one stored by an earlier
 * change, or a choice made from the highest completed level. The routes share static state, such
 * as the target scene, the hand-over level and the restore flags, so tests set preferences before
 * the first scene loads.
 */
using System.Globalization;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Engine.Tweening;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests;

/// <summary>Scripts of the start-up and of the scene changes, played on the headless host.</summary>
public sealed class LoadingSceneTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the canvas test replaces the host with one of another screen size;
    /// disposal then closes the replacement.
    /// </summary>
    private GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    [Fact]
    public void NewPlayerGoesStraightIntoTolvexAfterHalfASecond()
    {
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Assert.Equal("LoadingScene", SceneManager.ActiveSceneName);

        // 30 frames are exactly the half second of waiting, so the loading scene is still active
        // here and the change must come within the next three frames.
        Host.Step(30);
        Assert.Equal("LoadingScene", SceneManager.ActiveSceneName);
        Assert.Equal(0.5, Time.TimeAsDouble, 6);

        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == "GameTolvex", maxFrames: 3));
        string[] loads = Host.LogLines.Where(l => l.Contains("Scene loaded:", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[] { "Info: Scene loaded: LoadingScene", "Info: Scene loaded: GameTolvex" }, loads);
    }

    /// <summary>
    /// Levels 0 and 1 still lead to the ring game after the wait, 30 frames plus 3 to spare; from
    /// level 2 the menu opens within 3 frames. The load count of 2 shows that no other scene came
    /// between.
    /// </summary>
    [Theory]
    [InlineData(0, "GameTolvex", 33)]
    [InlineData(1, "GameTolvex", 33)]
    [InlineData(2, "GameIndex", 3)]
    [InlineData(250, "GameIndex", 3)]
    public void ColdStartChoosesTheMenuOnceTheTutorialIsDone(int maxCompleteLevel, string landing, int withinFrames)
    {
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, maxCompleteLevel);

        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step(withinFrames);

        Assert.Equal(landing, SceneManager.ActiveSceneName);
        Assert.Equal(2, SceneManager.LoadCount);
    }

    [Theory]
    [InlineData("GameTolvex")]
    [InlineData("GameIndex")]
    public void ASceneOpenedByNameStartsThroughTheLoadingSceneAndThenOpensInPlaceOfTheUsualOne(string scene)
    {
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 2);
        // FirstSceneFor does more than return a name: it also remembers the asked scene, which the
        // loading scene then opens. With level 2 completed the usual landing would be the menu, so
        // the ring game row proves the redirect.
        Host.LoadScene(GameBoot.FirstSceneFor(scene));
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == scene, maxFrames: 10));

        // The start-up ran: the login is recorded, the global manager counts the gift's time and takes Back.
        Assert.Equal(game.Today.ToString(CultureInfo.InvariantCulture), Prefs.GetString(UserData.KEY_LOGIN_DAYS));
        Host.StepSeconds(2f);
        // The frames spent reaching the scene add to the two seconds, so the countdown may already
        // show the next lower second.
        Assert.Contains(Host.DrawnTexts(), t => t == "09:58" || t == "09:57");
        Host.PressBack();
        Assert.Equal(GlobalManager.EXIT_HINT, Tolvex.Game.Shell.Ui.SystemToast.Current?.Message);

        // Only the first pass is redirected: later changes go where they are sent.
        SceneController.GotoIndexScene();
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.INDEX_SCENE, maxFrames: 10));
    }

    [Theory]
    [InlineData("Game1010")]
    [InlineData("GameHex2048")]
    [InlineData("GameMerged")]
    [InlineData("Drop2048")]
    [InlineData("Shoot2048")]
    [InlineData("GameWater")]
    [InlineData("GameWaterMenu")]
    [InlineData("GameColorMenu")]
    public void EveryGameSceneOpenedByNameGoesThroughTheStartUp(string scene)
    {
        Assert.Contains(scene, GameBoot.GAME_SCENES);
        // This call is also what sets the redirect, so the test needs it even apart from the
        // assertion. Without it a new player would wait 30 frames and land in the ring game,
        // beyond the 10 frames allowed below.
        Assert.Equal(GameBoot.FIRST_SCENE, GameBoot.FirstSceneFor(scene));
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == scene, maxFrames: 10));
        Assert.Equal(game.Today.ToString(CultureInfo.InvariantCulture), Prefs.GetString(UserData.KEY_LOGIN_DAYS));
        Host.PressBack();
        Assert.Equal(GlobalManager.EXIT_HINT, Tolvex.Game.Shell.Ui.SystemToast.Current?.Message);
    }

    /// <summary>
    /// No scene is loaded here: FirstSceneFor alone must turn on the flag of the game it is given.
    /// Clearing all five flags first keeps a default or a leftover value from passing the test.
    /// </summary>
    [Theory]
    [InlineData("Game1010")]
    [InlineData("GameHex2048")]
    [InlineData("GameMerged")]
    [InlineData("Drop2048")]
    [InlineData("Shoot2048")]
    public void AGameOpenedByNameIsToldToResumeAsTheMenuButtonTellsIt(string scene)
    {
        // As after a Restart in an earlier pass: every game told to start afresh.
        UserData.restoreGame = UtilsHex.restoreGame = UtilsMerged.restoreGame = false;
        Drop2048Utils.restoreGame = Shoot2048Utils.restoreGame = false;

        GameBoot.FirstSceneFor(scene);

        bool resume = scene switch
        {
            "Game1010" => UserData.restoreGame,
            "GameHex2048" => UtilsHex.restoreGame,
            "GameMerged" => UtilsMerged.restoreGame,
            "Drop2048" => Drop2048Utils.restoreGame,
            _ => Shoot2048Utils.restoreGame,
        };
        Assert.True(resume);
    }

    [Fact]
    public void TheBlockPuzzleOpenedByNameKeepsItsSavedGame()
    {
        // The saved game must be in the store before the loading scene reads it. A new game
        // started in its place would show up as a changed score or board.
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 2);
        Prefs.SetString(Data1010Utils.KEY_1010_UNLOCKED_SHAPES, "1100");
        Prefs.SetString(Data1010Utils.KEY_1010_BOARD, "0,0,1,0,1,2,5,5,3");
        Prefs.SetInt(Data1010Utils.KEY_1010_SCORE, 1200);
        Prefs.SetInt(Data1010Utils.KEY_1010_GAME_OVER, 0);

        Host.LoadScene(GameBoot.FirstSceneFor(SceneController.GAME_1010));
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_1010, maxFrames: 10));
        Host.StepSeconds(1f);

        Assert.Equal(1200, Prefs.GetInt(Data1010Utils.KEY_1010_SCORE));
        Assert.Equal("0,0,1,0,1,2,5,5,3", Prefs.GetString(Data1010Utils.KEY_1010_BOARD));
        Assert.Contains("1200", Host.DrawnTexts());
    }

    /// <summary>
    /// A name that needs no start-up is returned unchanged instead of being swapped for the loading
    /// scene.
    /// </summary>
    [Fact]
    public void AHostsOwnSceneOpensAsItIs() => Assert.Equal("DesktopSelfTest", GameBoot.FirstSceneFor("DesktopSelfTest"));

    /// <summary>
    /// No frame is stepped, so all of this must happen while the scene is being created, before its
    /// first update.
    /// </summary>
    [Fact]
    public void LoadingSceneLoadsTheSavedDataAndRecordsTheLoginOnCreation()
    {
        Host.LoadScene(GameBoot.FIRST_SCENE);

        Assert.True(UserData.dataInited);
        Assert.True(DataRingUtils.dataInited);
        Assert.True(UserData.loginCalled);
        Assert.True(UserData.firstLoginToday);
        Assert.Equal(game.Today.ToString(CultureInfo.InvariantCulture), Prefs.GetString(UserData.KEY_LOGIN_DAYS));
    }

    /// <summary>
    /// The clock moves 11 hours but must stay within the same date. The write count is taken after
    /// the restart, so it covers the second run alone, and 40 frames stay well short of the 30
    /// seconds after which the online time is written.
    /// </summary>
    [Fact]
    public void SecondRunTheSameDayChangesNothing()
    {
        Prefs.SetInt(DailyTaskUtils.KEY_DAILY_LEVEL_DONE, 3);
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step(40);
        Prefs.SetInt(DailyTaskUtils.KEY_DAILY_LEVEL_DONE, 6);
        game.SetNow(game.Now.AddHours(11));

        game.Restart();
        int writes = Prefs.WriteCount;
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step(40);

        Assert.False(UserData.firstLoginToday);
        Assert.Equal(writes, Prefs.WriteCount);
        Assert.Equal(game.Today.ToString(CultureInfo.InvariantCulture), Prefs.GetString(UserData.KEY_LOGIN_DAYS));
        Assert.Equal(6, Prefs.GetInt(DailyTaskUtils.KEY_DAILY_LEVEL_DONE));
    }

    [Fact]
    public void DayThatBeginsDuringPlayIsRecordedAtTheNextSceneChange()
    {
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step(40);
        Prefs.SetInt(DailyTaskUtils.KEY_DAILY_LEVEL_DONE, 8);
        // Midnight of the next day is enough, since logins go by date. The change is asked for
        // outside a frame, so the loading scene has recorded the login by the time the call
        // returns.
        game.SetNow(game.Now.Date.AddDays(1));

        SceneController.GotoIndexScene();

        Assert.True(UserData.firstLoginToday);
        Assert.Equal(2, UserData.GetTotalLoginDays());
        // The default of -1 tells a counter reset to 0 from a key that is missing.
        Assert.Equal(0, Prefs.GetInt(DailyTaskUtils.KEY_DAILY_LEVEL_DONE, -1));
    }

    /// <summary>
    /// Once a target is stored it wins over the cold-start choice, so even loading the loading
    /// scene directly leads back to the menu. The endless tween sits on an object that outlives
    /// scenes, so only an explicit clearing could stop it.
    /// </summary>
    [Fact]
    public void AfterGoingToTheMenuEveryPassGoesToTheStoredTarget()
    {
        // A new player: the cold-start choice would be Tolvex after half a second.
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step(40);
        Assert.Equal("GameTolvex", SceneManager.ActiveSceneName);
        var kept = new GameObject("Spinner");
        GameObject.DontDestroyOnLoad(kept);
        kept.TweenRotate(360f, 1f, RotateMode.Add).SetLoops(-1).SetId(kept.InstanceId);

        // Going back to the menu clears no tweens.
        SceneController.GotoIndexScene();
        Assert.Equal("LoadingScene", SceneManager.ActiveSceneName);
        Assert.True(Tween.IsPlaying(kept.InstanceId));
        Host.Step(2);
        Assert.Equal("GameIndex", SceneManager.ActiveSceneName);

        Host.LoadScene(SceneController.LOADING_SCENE);
        Host.Step(2);
        Assert.Equal("GameIndex", SceneManager.ActiveSceneName);
        Assert.Equal("GameIndex", SceneController.TARGET_SCENE);
    }

    /// <summary>
    /// Each operation stores its target and its hand-over value, stops running tweens and enters
    /// the loading scene at once. The value must survive that pass and reach the game.
    /// </summary>
    [Theory]
    [InlineData("tolvex7", "GameTolvex")]
    [InlineData("tolvex", "GameTolvex")]
    [InlineData("1010", "Game1010")]
    [InlineData("drop", "Drop2048")]
    [InlineData("shoot", "Shoot2048")]
    public void GameOperationsHandOverTheirValueAndPassThroughTheLoadingScene(string operation, string landing)
    {
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 5);
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step(3);
        Assert.Equal("GameIndex", SceneManager.ActiveSceneName);
        // A level no operation hands over: if it is still there at the end, the other games left
        // the ring game's value alone.
        UtilsBall.playingLevel = -9;
        var kept = new GameObject("Spinner");
        GameObject.DontDestroyOnLoad(kept);
        kept.TweenRotate(360f, 1f, RotateMode.Add).SetLoops(-1).SetId(kept.InstanceId);
        Assert.True(Tween.IsPlaying(kept.InstanceId));

        switch (operation)
        {
            case "tolvex7": SceneController.GotoGameTolvex(7); break;
            case "tolvex": SceneController.GotoGameTolvex(); break;
            case "1010": SceneController.GotoGame1010(true); break;
            case "drop": SceneController.GotoGameDrop2048(false); break;
            case "shoot": SceneController.GotoGameShoot2048(false); break;
        }

        Assert.Equal("LoadingScene", SceneManager.ActiveSceneName);
        Assert.Equal(landing, SceneController.TARGET_SCENE);
        Assert.False(Tween.IsPlaying(kept.InstanceId));
        Host.Step(3);
        Assert.Equal(landing, SceneManager.ActiveSceneName);

        if (landing == SceneController.GAME_TOLVEX)
        {
            // The ring game takes the hand-over level once (0: the current level) and clears it.
            GameObject controller = HeadlessHost.Require("GameController");
            Assert.Equal(operation == "tolvex7" ? 7 : DataRingUtils.currentLevel, controller.GetComponent<GameTolvexController>()!.Level);
            Assert.Equal(0, UtilsBall.playingLevel);
        }
        else
        {
            Assert.Equal(-9, UtilsBall.playingLevel);
        }
        // Each game's operation changes only its own flag. The block puzzle's is off unless asked
        // for, while the other two are on until their operation passes false.
        Assert.Equal(operation == "1010", UserData.restoreGame);
        Assert.Equal(operation != "drop", Drop2048Utils.restoreGame);
        Assert.Equal(operation != "shoot", Shoot2048Utils.restoreGame);
    }

    /// <summary>
    /// The request comes from a component's update, where an immediate load would replace the scene
    /// while it is being updated. One step therefore ends in the loading scene, and two more reach
    /// the game.
    /// </summary>
    [Fact]
    public void SceneChangeAskedForInsideAFrameHappensAtItsEnd()
    {
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 5);
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step(3);
        new GameObject("Button").AddComponent<PressOnFirstFrame>().Press = () => SceneController.GotoGame1010(false);

        Host.Step();
        Assert.Equal("LoadingScene", SceneManager.ActiveSceneName);
        Host.Step(2);
        Assert.Equal("Game1010", SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// This operation skips the loading scene, so the login is not recorded although the date has
    /// moved on: one more load, the same stored days and still a total of 1.
    /// </summary>
    [Fact]
    public void HexGameOpensDirectlyWithoutAPassThroughTheLoadingScene()
    {
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step(40);
        string loginDays = Prefs.GetString(UserData.KEY_LOGIN_DAYS);
        int loads = SceneManager.LoadCount;
        game.SetNow(game.Now.AddDays(1));
        UtilsHex.restoreGame = false;

        SceneController.GotoGameHex2048(true);

        Assert.Equal("GameHex2048", SceneManager.ActiveSceneName);
        Assert.Equal("GameHex2048", SceneController.TARGET_SCENE);
        Assert.True(UtilsHex.restoreGame);
        Assert.Equal(loads + 1, SceneManager.LoadCount);
        Assert.Equal(loginDays, Prefs.GetString(UserData.KEY_LOGIN_DAYS));
        Assert.Equal(1, UserData.GetTotalLoginDays());
        // The start-up's own pass through the loading scene is in the log too, so the search
        // begins only at the line where the ring game was loaded.
        Assert.DoesNotContain(Host.LogLines.SkipWhile(l => !l.EndsWith("GameTolvex", StringComparison.Ordinal)), l => l.EndsWith("Scene loaded: LoadingScene", StringComparison.Ordinal));

        // The scene switched to directly stays the target of the next pass.
        Host.LoadScene(SceneController.LOADING_SCENE);
        Host.Step(2);
        Assert.Equal("GameHex2048", SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// A match of 0 scales the canvas by width and 1 by height, switching at the same ratio as the
    /// layout helper: 1908 / 1080 is exactly 53/30, and 1907 falls just below. Both the loading
    /// scene and the menu are checked.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1440, 2560, 0f)]
    [InlineData(1080, 2340, 0f)]
    [InlineData(1080, 1908, 0f)]
    [InlineData(1080, 1907, 1f)]
    [InlineData(1536, 2048, 1f)]
    public void EveryScenesCanvasFitsByWidthFrom53Over30(int width, int height, float match)
    {
        // The screen size is given when a host is created, so the first host is closed before
        // another takes its place.
        game.Dispose();
        game = new GameTestHost(width, height);
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 5);

        Host.LoadScene(GameBoot.FIRST_SCENE);
        Assert.Equal(match, CanvasMatch());
        Assert.Equal(match == 0f, LayoutUtils.IsFixWidth());

        Host.Step(3);
        Assert.Equal("GameIndex", SceneManager.ActiveSceneName);
        Assert.Equal(match, CanvasMatch());
    }

    private static float CanvasMatch() => HeadlessHost.Require("Canvas").GetComponent<Canvas>()!.MatchWidthOrHeight;

    /// <summary>A stand-in for a button that calls a scene operation from inside a frame.</summary>
    private sealed class PressOnFirstFrame : Component
    {
        public Action? Press { get; set; }

        protected override void Update()
        {
            // Cleared before it is invoked, so the action runs once even if this component is
            // updated again.
            Action? press = Press;
            Press = null;
            press?.Invoke();
        }
    }
}
