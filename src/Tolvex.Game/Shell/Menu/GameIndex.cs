using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Games.Shoot2048;

namespace Tolvex.Game.Shell.Menu;

/// <summary>
/// The main menu, scene "GameIndex": five games (Tolvex at its current level, then the hexagonal game,
/// the block puzzle, Shoot 2048 and Drop 2048, each resuming its saved game), the coin balance, the
/// Tolvex level and two best scores, the sound and vibration switches and the side buttons for the
/// shared dialogs.
/// </summary>
public sealed class GameIndex : MenuController
{
    private const float TOP_ROW = 95f;
    private const float SIDE_X = 400f;

    /// <summary>Label of the Tolvex level.</summary>
    public Text? ballLevelText;

    /// <summary>Label of the Shoot 2048 best score.</summary>
    public Text? bestOf2048Merge;

    /// <summary>Label of the block-puzzle best score.</summary>
    public Text? bestOf1010;

    /// <summary>The sound switch, with children "On" and "Off".</summary>
    public GameObject? btnSound;

    /// <summary>The vibration switch, with a child "On".</summary>
    public GameObject? btnVibrate;

    /// <summary>Builds the scene: a root "Canvas" carrying the canvas and this menu.</summary>
    public static void Build()
    {
        MenuArt.EnsureRegistered();
        GameObject root = Ui.Ui.Canvas();

        // First, so the saved data is loaded before anything below reads it.
        GameIndex menu = root.AddComponent<GameIndex>();
        ShellScreens.Backdrop(root);

        GameObject top = Band(root, "Top", anchorY: 1f);
        menu.coinItem = CoinItem.Create(top, new Vector2(-300f, -TOP_ROW), menu.OnClickCoinItem).GameObject;

        Button sound = MenuKit.RoundButton(top, "BtnSound", MenuArt.BTN_SOUND_OFF, new Vector2(175f, -TOP_ROW), menu.OnClickSound, 116f);
        MenuKit.Picture(sound.GameObject, "On", MenuArt.BTN_SOUND_ON, sound.GameObject.SizeDelta, Vector2.Zero);
        MenuKit.Picture(sound.GameObject, "Off", MenuArt.BTN_SOUND_OFF, sound.GameObject.SizeDelta, Vector2.Zero);
        menu.btnSound = sound.GameObject;

        Button vibrate = MenuKit.RoundButton(top, "BtnVibrate", MenuArt.BTN_VIBRATE_OFF, new Vector2(305f, -TOP_ROW), menu.OnClickVibrate, 116f);
        MenuKit.Picture(vibrate.GameObject, "On", MenuArt.BTN_VIBRATE_ON, vibrate.GameObject.SizeDelta, Vector2.Zero);
        menu.btnVibrate = vibrate.GameObject;

        MenuKit.RoundButton(top, "BtnOptions", MenuArt.BTN_OPTIONS, new Vector2(435f, -TOP_ROW), menu.OnClickOptions, 116f);

        GameObject logo = ShellScreens.Logo(top, new Vector2(0f, -385f), 0.62f);
        Text tagline = MenuKit.Localise(MenuKit.Caption(logo, "Tagline", "Puzzle Collection", 64f, new Vector2(700f, 80f), new Vector2(0f, -300f)), LanKeys.LABEL_PUZZLE_COLLECTION);
        tagline.Color = Color.White.WithAlpha(0.92f);

        Button daily = MenuKit.RoundButton(top, "BtnDaily", MenuArt.BTN_DAILY, new Vector2(-SIDE_X, -290f), menu.OnClickDaily);
        MenuKit.RoundCaption(daily.GameObject, "Daily Tasks", LanKeys.LABEL_DAILY_TASKS);
        DailyTaskBadge badge = DailyTaskBadge.Create(daily.GameObject, new Vector2(48f, 48f), 60f);
        menu.roundCorner = badge.GameObject;
        menu.questDoneText = badge.countText;

        OnlineGift gift = OnlineGift.Create(top, new Vector2(-SIDE_X, -492f), menu.OnClickOnlineGift);
        gift.GameObject.LocalScale = new Vector2(0.8f, 0.8f);
        menu.onlineSec = gift.GameObject;

        Button rank = MenuKit.RoundButton(top, "BtnRank", MenuArt.BTN_RANK, new Vector2(SIDE_X, -290f), menu.OnClickRank);
        MenuKit.RoundCaption(rank.GameObject, "Leaderboard", LanKeys.LABEL_LEADERBOARD);
        Button vote = MenuKit.RoundButton(top, "BtnVote", MenuArt.BTN_RATE, new Vector2(SIDE_X, -480f), menu.OnClickVote);
        MenuKit.RoundCaption(vote.GameObject, "Rate us", LanKeys.LABEL_RATE_US);

        GameObject games = Ui.Ui.Node(root, "Games", new Vector2(980f, 1000f), new Vector2(0f, -230f));
        menu.ballLevelText = HeroCard(games, menu.OnPlayPellix);
        const float cardY = 40f;
        var cardSize = new Vector2(470f, 330f);
        GameCard(games, "BtnHex2048", MenuArt.GAME_HEX, "Hex 2048", LanKeys.LABEL_GAME_HEX2048, ("Merge the hexagons", LanKeys.LABEL_HEX2048_SUBTITLE), cardSize, new Vector2(-255f, cardY), menu.OnPlayHex2048);
        menu.bestOf1010 = GameCard(games, "Btn1010", MenuArt.GAME_BLOCK, "Block Puzzle", LanKeys.LABEL_GAME_BLOCK1010, null, cardSize, new Vector2(255f, cardY), menu.OnPlay1010);
        menu.bestOf2048Merge = GameCard(games, "BtnShoot2048", MenuArt.GAME_SHOOT, "Shoot 2048", LanKeys.LABEL_GAME_SHOOT2048, null, cardSize, new Vector2(-255f, cardY - 360f), menu.OnPlayShoot2048);
        GameCard(games, "BtnDrop2048", MenuArt.GAME_DROP, "Drop 2048", LanKeys.LABEL_GAME_DROP2048, ("Drop and merge", LanKeys.LABEL_DROP2048_SUBTITLE), cardSize, new Vector2(255f, cardY - 360f), menu.OnPlayDrop2048);

        menu.dialogLayer = Ui.Ui.Fill(root, "Dialogs");
        menu.messageDialog = MessageDialog.Create(root, new Vector2(0f, -520f));
    }


    public void OnPlayHex2048() => Play(static () => SceneController.GotoGameHex2048(true));

    public void OnPlay1010() => Play(static () => SceneController.GotoGame1010(true));

    public void OnPlayShoot2048() => Play(static () => SceneController.GotoGameShoot2048(true));

    public void OnPlayDrop2048() => Play(static () => SceneController.GotoGameDrop2048(true));

    /// <summary>The coin counter: the watch-a-video offer.</summary>
    public void OnClickCoinItem()
    {
        if (dialogLayer != null)
        {
            AudioManager.Instance?.PlayDialogOpen();
            DialogWatchAd.Create(dialogLayer, this);
        }
    }

    /// <summary>Flips the sound switch; the click is heard only when sound is now on.</summary>
    public void OnClickSound()
    {
        UserData.SetSoundEnable(!UserData.soundEnable);
        UpdateButtonStatus();
        AudioManager.Instance?.PlayClick();
    }

    /// <summary>Flips the vibration switch; the short vibration is felt only when it is now on.</summary>
    public void OnClickVibrate()
    {
        UserData.SetVibrateEnable(!UserData.vibrateEnable);
        UpdateButtonStatus();
        CommonUtils.VibrateShort();
    }

    /// <summary>The options in their menu form, without the game buttons; the menu hears when they close.</summary>
    public override void OnClickOptions()
    {
        AudioManager.Instance?.PlayClick();
        if (dialogLayer != null)
        {
            DialogOptions.Create(dialogLayer, this).SetDialogType(DialogOptions.TYPE_MENU);
        }
    }

    /// <summary>The options may have changed the switches that the menu shows as well.</summary>
    public override void OnDialogClosed() => UpdateButtonStatus();

    /// <summary>Shows each switch's state: sound "On" or "Off", vibration "On" or not.</summary>
    public void UpdateButtonStatus()
    {
        btnSound?.Find("On")?.SetActive(UserData.soundEnable);
        btnSound?.Find("Off")?.SetActive(!UserData.soundEnable);
        btnVibrate?.Find("On")?.SetActive(UserData.vibrateEnable);
    }

    protected override void LoadSavedData() => GameConfig.InitAllUserData();

    protected override void OnCreated() => AudioManager.Instance?.PlayBgm();

    protected override void BeforeFirstVisit() => UpdateButtonStatus();

    protected override void AfterFirstVisit()
    {
        if (ballLevelText != null)
        {
            ballLevelText.Value = "Level " + DataRingUtils.currentLevel.ToString(CultureInfo.InvariantCulture);
        }

        if (bestOf1010 != null)
        {
            bestOf1010.Value = Data1010Utils.bestScore.ToString(CultureInfo.InvariantCulture);
        }

        if (bestOf2048Merge != null)
        {
            bestOf2048Merge.Value = DataShootUtils.bestScore.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A node the width of the canvas pinned to its top (1) or bottom (0) edge.</summary>
    private static GameObject Band(GameObject root, string name, float anchorY)
    {
        return new GameObject(name, root)
        {
            AnchorMin = new Vector2(0f, anchorY),
            AnchorMax = new Vector2(1f, anchorY),
            Pivot = new Vector2(0.5f, anchorY),
            SizeDelta = Vector2.Zero,
        };
    }

    /// <summary>The wide Tolvex card: its tile, its name, the level reached and a play button.</summary>
    private static Text HeroCard(GameObject parent, Action onClick)
    {
        Button card = Card(parent, "BtnTolvex", new Vector2(980f, 320f), new Vector2(0f, 400f), onClick);
        GameObject go = card.GameObject;
        MenuKit.Picture(go, "Icon", MenuArt.GAME_TOLVEX, new Vector2(240f, 240f), new Vector2(-335f, 4f));
        Text title = Ui.Ui.Label(go, "Title", "Tolvex", 92f, Palette.Ink, new Vector2(420f, 110f), new Vector2(10f, 52f), TextAlignment.MiddleLeft);
        MenuKit.Localise(title, LanKeys.LABEL_GAME_TOLVEX);

        Image pill = MenuKit.Picture(go, "LevelPill", ArtNames.PILL, new Vector2(300f, 84f), new Vector2(-50f, -52f), Palette.Blue);
        Text level = Ui.Ui.Label(pill.GameObject, "Level", string.Empty, 48f, Color.White, new Vector2(270f, 70f), new Vector2(0f, 2f));
        level.WordWrap = false;
        level.BestFit = true;
        level.MinFontSize = 30f;

        MenuKit.Picture(go, "Play", MenuArt.BTN_PLAY, MenuArt.ROUND_SIZE * 1.3f, new Vector2(350f, -4f));
        return level;
    }

    /// <summary>
    /// A square game card: tile, name and a line below it (a fixed text, or a best score when
    /// <paramref name="subtitle"/> is null, whose number label is returned).
    /// </summary>
    private static Text? GameCard(GameObject parent, string name, string icon, string title, string titleKey, (string Text, string Key)? subtitle, Vector2 size, Vector2 position, Action onClick)
    {
        Button card = Card(parent, name, size, position, onClick);
        GameObject go = card.GameObject;
        MenuKit.Picture(go, "Icon", icon, new Vector2(170f, 170f), new Vector2(0f, 56f));
        Text caption = Ui.Ui.Label(go, "Title", title, 52f, Palette.Ink, new Vector2(size.X - 40f, 64f), new Vector2(0f, -66f));
        caption.WordWrap = false;
        caption.BestFit = true;
        caption.MinFontSize = 34f;
        MenuKit.Localise(caption, titleKey);

        Text? best = null;
        if (subtitle != null)
        {
            Text line = MenuKit.Localise(Ui.Ui.Label(go, "Subtitle", subtitle.Value.Text, 36f, Palette.InkSoft, new Vector2(size.X - 40f, 50f), new Vector2(0f, -120f), bold: false), subtitle.Value.Key);
            line.WordWrap = false;
            line.BestFit = true;
            line.MinFontSize = 26f;
        }
        else
        {
            GameObject row = Ui.Ui.Node(go, "Best", new Vector2(size.X - 40f, 50f), new Vector2(0f, -120f));
            Text label = Ui.Ui.Label(row, "Label", "Best", 36f, Palette.InkSoft, new Vector2(200f, 50f), new Vector2(-105f, 0f), TextAlignment.MiddleRight, bold: false);
            MenuKit.Localise(label, LanKeys.LABEL_BEST);
            best = Ui.Ui.Label(row, "Score", string.Empty, 40f, Palette.Orange, new Vector2(200f, 50f), new Vector2(105f, 0f), TextAlignment.MiddleLeft);
            best.WordWrap = false;
        }

        return best;
    }

    private static Button Card(GameObject parent, string name, Vector2 size, Vector2 position, Action onClick)
    {
        Image face = Ui.Ui.Image(parent, name, ArtNames.PANEL_SHADOW, Palette.PanelTop, size, position);
        face.RaycastTarget = true;
        Button button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressScale = 0.96f;
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static void Play(Action go)
    {
        AudioManager.Instance?.PlayClick();
        go();
    }
}
