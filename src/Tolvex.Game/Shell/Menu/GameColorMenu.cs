using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Shell.Menu;

/// <summary>
/// The menu given over to Tolvex alone, scene "GameColorMenu": the paged level map between a top bar
/// (coins, options, daily tasks, online gift, a video for 100 coins, leaderboard, rate-us) and a bottom
/// bar (page menu, play, locate). It loads only the profile and the Tolvex store. No scene change of the
/// shell opens it; it is registered so it can be opened by name.
/// </summary>
public class GameColorMenu : MenuController
{
    public const string SCENE_NAME = "GameColorMenu";

    /// <summary>The Tolvex menu's own wording, with one full stop.</summary>
    public const string ADS_NOT_READY = "Ads not ready.";

    /// <summary>The object that carries the level map.</summary>
    public GameObject? levelSection;

    /// <summary>The play button's level label.</summary>
    public Text? playLevelText;

    private LevelListController? Map => levelSection?.GetComponent<LevelListController>();

    /// <summary>Whose levels the menu and its map show.</summary>
    protected virtual MenuLevelProgress Progress => MenuLevelProgress.TOLVEX;

    /// <summary>Builds the scene: a root "Canvas" carrying the canvas and this menu.</summary>
    public static void Build() =>
        Build<GameColorMenu>("Tolvex", LanKeys.LABEL_GAME_TOLVEX, new Color(0.12f, 0.08f, 0.35f, 0.22f), LevelListController.Create);

    /// <summary>
    /// Builds a menu of this layout for a game: its title (localised when <paramref name="titleKey"/> is
    /// given), the tint under its map and the map itself, which reads the menu's progress.
    /// </summary>
    protected static void Build<TMenu>(string titleText, string? titleKey, Color mapTint, Func<GameObject, Vector2, LevelListController> createMap)
        where TMenu : GameColorMenu, new()
    {
        MenuArt.EnsureRegistered();
        GameObject root = Ui.Ui.Canvas();

        // First, so the stores are loaded before the level map reads the current level.
        TMenu menu = root.AddComponent<TMenu>();
        ShellScreens.Backdrop(root);

        float half = LayoutUtils.RealHeight() / 2f;
        float mapCentre = (LevelListController.BOTTOM_SPACE - LevelListController.TOP_SPACE) / 2f;
        float mapHeight = LevelListController.LayerHeight();
        Image mapBack = MenuKit.Picture(root, "MapBack", ArtNames.PANEL, new Vector2(1040f, mapHeight - 10f), new Vector2(0f, mapCentre), mapTint);
        mapBack.GameObject.SetSiblingIndex(1);
        menu.levelSection = createMap(root, new Vector2(0f, mapCentre)).GameObject;

        // Top bar: the balance, the title and the options; below them the side buttons.
        float row1 = half - 80f;
        float row2 = half - 222f;
        menu.coinItem = CoinItem.Create(root, new Vector2(-335f, row1)).GameObject;
        Text title = MenuKit.Caption(root, "Title", titleText, 84f, new Vector2(340f, 100f), new Vector2(40f, row1));
        if (titleKey != null)
        {
            MenuKit.Localise(title, titleKey);
        }

        MenuKit.RoundButton(root, "BtnOptions", MenuArt.BTN_OPTIONS, new Vector2(435f, row1), menu.OnClickOptions, 116f);

        Button daily = MenuKit.RoundButton(root, "BtnDaily", MenuArt.BTN_DAILY, new Vector2(-400f, row2), menu.OnClickDaily, 120f);
        DailyTaskBadge badge = DailyTaskBadge.Create(daily.GameObject, new Vector2(44f, 44f), 56f);
        menu.roundCorner = badge.GameObject;
        menu.questDoneText = badge.countText;

        OnlineGift gift = OnlineGift.Create(root, new Vector2(-200f, row2 + 4f), menu.OnClickOnlineGift);
        gift.GameObject.LocalScale = new Vector2(0.62f, 0.62f);
        menu.onlineSec = gift.GameObject;

        Button watch = MenuKit.RoundButton(root, "BtnWatch", MenuArt.BTN_VIDEO, new Vector2(0f, row2), menu.OnClickWatch4Gems, 120f);
        Image pill = MenuKit.Picture(watch.GameObject, "Reward", ArtNames.PILL, new Vector2(120f, 46f), new Vector2(0f, -56f), Palette.Gold);
        Text reward = Ui.Ui.Label(pill.GameObject, "Text", "+" + VIDEO_REWARD.ToString(CultureInfo.InvariantCulture), 32f, Color.FromRgb(0x7A3E00), new Vector2(110f, 40f), new Vector2(0f, 1f));
        reward.WordWrap = false;

        MenuKit.RoundButton(root, "BtnRank", MenuArt.BTN_RANK, new Vector2(200f, row2), menu.OnClickRank, 120f);
        MenuKit.RoundButton(root, "BtnVote", MenuArt.BTN_RATE, new Vector2(400f, row2), menu.OnClickVote, 120f);

        // Bottom bar, above the advertising banner.
        float bottom = -half + 250f;
        MenuKit.RoundButton(root, "BtnLevelMenu", MenuArt.BTN_LEVELS, new Vector2(-390f, bottom), menu.OnClickLevelMenu, 124f);
        Button play = Ui.Ui.Button(root, "BtnPlay", string.Empty, Palette.Green, new Vector2(520f, 150f), new Vector2(0f, bottom), menu.OnPlayPellix);
        MenuKit.Picture(play.GameObject, "Icon", MenuArt.BTN_PLAY, new Vector2(96f, 103f), new Vector2(-175f, 6f));
        Text playText = MenuKit.Caption(play.GameObject, "Text", "Play", 64f, new Vector2(300f, 74f), new Vector2(40f, 26f));
        MenuKit.Localise(playText, LanKeys.BTN_PLAY);
        menu.playLevelText = MenuKit.Caption(play.GameObject, "Level", string.Empty, 38f, new Vector2(300f, 46f), new Vector2(40f, -30f));
        DialogKit.AddShineStripes(play.GameObject);
        MenuKit.RoundButton(root, "BtnLocation", MenuArt.BTN_LOCATE, new Vector2(390f, bottom), menu.OnClickLocation, 124f);

        menu.dialogLayer = Ui.Ui.Fill(root, "Dialogs");
        menu.messageDialog = MessageDialog.Create(root, new Vector2(0f, -half + 420f));
    }

    /// <summary>The Tolvex scene at the menu's current level.</summary>
    public new void OnPlayPellix()
    {
        AudioManager.Instance?.PlayClick();
        SceneController.GotoGameTolvex(Progress.CurrentLevel);
    }

    /// <summary>The page menu of the level map.</summary>
    public void OnClickLevelMenu()
    {
        AudioManager.Instance?.PlayClick();
        Map?.ShowLevelMenu();
    }

    /// <summary>Back to the current level's page and row.</summary>
    public void OnClickLocation()
    {
        AudioManager.Instance?.PlayClick();
        Map?.Locate2CurrentLevel();
    }

    /// <summary>A rewarded video for 100 coins; without a loaded video, a click and a message.</summary>
    public void OnClickWatch4Gems()
    {
        if (AdsManager.IsRewardedAdReady())
        {
            AdsManager.ShowRewardedAd(this);
            return;
        }

        AudioManager.Instance?.PlayClick();
        ShowMessage(ADS_NOT_READY);
    }

    /// <summary>The options, as they come: no host, no menu form.</summary>
    public override void OnClickOptions()
    {
        AudioManager.Instance?.PlayClick();
        if (dialogLayer != null)
        {
            DialogOptions.Create(dialogLayer, null);
        }
    }

    protected override void LoadSavedData()
    {
        UserData.InitUserData();
        LoadGameStore();
    }

    /// <summary>The store of the game whose levels the menu shows.</summary>
    protected virtual void LoadGameStore() => DataRingUtils.InitUserData();

    protected override void AfterFirstVisit()
    {
        if (playLevelText != null)
        {
            playLevelText.Value = "Level " + Progress.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start()
    {
        base.Start();
        GameObject? play = GameObject.Find("BtnPlay");
        if (play != null)
        {
            StartCoroutine(MenuKit.After(0.5f, () => DialogKit.ShineLoop(play, "Line1", new Vector2(-340f, 0f), new Vector2(340f, 0f), 1.2f, 1.4f)));
        }
    }
}
