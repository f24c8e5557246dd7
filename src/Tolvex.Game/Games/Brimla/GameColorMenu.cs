using Tolvex.Game.Shell.Menu;

namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// The Brimla copy of the Tolvex menu, scene "GameWaterMenu": the same screen and buttons over a level map
/// that reads the Brimla progress. Its play button and reached cells open the Tolvex scene at the Brimla
/// level number, as the copies always have. It loads only the profile and the Brimla store.
/// </summary>
public sealed class GameColorMenu : MenuController
{
    public const string SCENE_NAME = "GameWaterMenu";
    public const string ADS_NOT_READY = "Ads not ready.";

    public GameObject? levelSection;
    public Text? playLevelText;

    private LevelListController? Map => levelSection?.GetComponent<LevelListController>();

    public static void Build()
    {
        MenuArt.EnsureRegistered();
        GameObject root = Shell.Ui.Ui.Canvas();
        GameColorMenu menu = root.AddComponent<GameColorMenu>();
        ShellScreens.Backdrop(root);

        float half = LayoutUtils.RealHeight() / 2f;
        float mapCentre = (Shell.Menu.LevelListController.BOTTOM_SPACE - Shell.Menu.LevelListController.TOP_SPACE) / 2f;
        Image mapBack = MenuKit.Picture(root, "MapBack", ArtNames.PANEL, new Vector2(1040f, Shell.Menu.LevelListController.LayerHeight() - 10f), new Vector2(0f, mapCentre), new Color(0.05f, 0.2f, 0.35f, 0.22f));
        mapBack.GameObject.SetSiblingIndex(1);
        menu.levelSection = LevelListController.Create(root, new Vector2(0f, mapCentre)).GameObject;

        float row1 = half - 80f;
        float row2 = half - 222f;
        menu.coinItem = CoinItem.Create(root, new Vector2(-335f, row1)).GameObject;
        MenuKit.Caption(root, "Title", "Brimla", 84f, new Vector2(340f, 100f), new Vector2(40f, row1));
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
        Shell.Ui.Ui.Label(pill.GameObject, "Text", "+" + VIDEO_REWARD.ToString(CultureInfo.InvariantCulture), 32f, Color.FromRgb(0x7A3E00), new Vector2(110f, 40f), new Vector2(0f, 1f)).WordWrap = false;
        MenuKit.RoundButton(root, "BtnRank", MenuArt.BTN_RANK, new Vector2(200f, row2), menu.OnClickRank, 120f);
        MenuKit.RoundButton(root, "BtnVote", MenuArt.BTN_RATE, new Vector2(400f, row2), menu.OnClickVote, 120f);

        float bottom = -half + 250f;
        MenuKit.RoundButton(root, "BtnLevelMenu", MenuArt.BTN_LEVELS, new Vector2(-390f, bottom), menu.OnClickLevelMenu, 124f);
        Button play = Shell.Ui.Ui.Button(root, "BtnPlay", string.Empty, Palette.Green, new Vector2(520f, 150f), new Vector2(0f, bottom), menu.OnPlayPellix);
        MenuKit.Picture(play.GameObject, "Icon", MenuArt.BTN_PLAY, new Vector2(96f, 103f), new Vector2(-175f, 6f));
        MenuKit.Localise(MenuKit.Caption(play.GameObject, "Text", "Play", 64f, new Vector2(300f, 74f), new Vector2(40f, 26f)), LanKeys.BTN_PLAY);
        menu.playLevelText = MenuKit.Caption(play.GameObject, "Level", string.Empty, 38f, new Vector2(300f, 46f), new Vector2(40f, -30f));
        DialogKit.AddShineStripes(play.GameObject);
        MenuKit.RoundButton(root, "BtnLocation", MenuArt.BTN_LOCATE, new Vector2(390f, bottom), menu.OnClickLocation, 124f);

        menu.dialogLayer = Shell.Ui.Ui.Fill(root, "Dialogs");
        menu.messageDialog = MessageDialog.Create(root, new Vector2(0f, -half + 420f));
    }

    /// <summary>The Tolvex scene at the Brimla level.</summary>
    public new void OnPlayPellix()
    {
        AudioManager.Instance?.PlayClick();
        SceneController.GotoGameTolvex(DataWaterUtils.currentLevel);
    }

    public void OnClickLevelMenu()
    {
        AudioManager.Instance?.PlayClick();
        Map?.ShowLevelMenu();
    }

    public void OnClickLocation()
    {
        AudioManager.Instance?.PlayClick();
        Map?.Locate2CurrentLevel();
    }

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
        DataWaterUtils.InitUserData();
    }

    protected override void AfterFirstVisit()
    {
        if (playLevelText != null)
        {
            playLevelText.Value = "Level " + DataWaterUtils.currentLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start()
    {
        base.Start();
        if (GameObject.Find("BtnPlay") is { } play)
        {
            StartCoroutine(MenuKit.After(0.5f, () => DialogKit.ShineLoop(play, "Line1", new Vector2(-340f, 0f), new Vector2(340f, 0f), 1.2f, 1.4f)));
        }
    }
}
