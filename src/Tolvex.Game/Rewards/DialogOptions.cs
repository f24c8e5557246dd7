namespace Tolvex.Game.Rewards;

/// <summary>
/// The settings dialog that every menu and game opens: sound, music and vibration switches, a rate
/// button, and the game buttons (restart, home, levels, themes, quest). It writes the settings straight
/// into the profile and reaches its host only for restart and close.
/// </summary>
/// <remarks>
/// A game button is shown only where it can act: restart needs a host, and levels, themes and quest need
/// a controller on the scene's "GameController" object that serves them (<see cref="IDialogOptionsGame"/>).
/// The panel shrinks to what is shown, so a menu's dialog has no empty space.
/// </remarks>
public sealed class DialogOptions : Component
{
    /// <summary>The dialog's object name under a game's dialog layer.</summary>
    public const string OBJECT_NAME = "OptionDialog";

    /// <summary>The scene object that carries the game's controller.</summary>
    public const string GAME_CONTROLLER = "GameController";

    /// <summary>The dialog type of the main menu: no game buttons.</summary>
    public const int TYPE_MENU = 1;

    public const float PANEL_WIDTH = 900f;
    public const float SLIDE_SECONDS = 0.3f;

    private const float TOP_SPACE = 140f;
    private const float BOTTOM_SPACE = 56f;
    private const float ROW_WIDTH = 780f;
    private const float ROW_HEIGHT = 128f;
    private const float ROW_GAP = 18f;
    private const float RATE_HEIGHT = 112f;
    private const float GAME_BUTTON_WIDTH = 372f;
    private const float GAME_BUTTON_HEIGHT = 112f;
    private const float GAME_BUTTON_GAP = 20f;
    private const float SECTION_GAP = 40f;
    private const float SWITCH_WIDTH = 236f;
    private const float SWITCH_HEIGHT = 88f;

    public GameObject? dialogTransform;
    public GameObject? soundBtn;
    public GameObject? musicBtn;
    public GameObject? vibrateBtn;
    public GameObject? rateBtn;

    /// <summary>The section of game buttons.</summary>
    public GameObject? btnSection;

    public GameObject? btnRestart;
    public GameObject? btnHome;
    public GameObject? btnLevels;

    /// <summary>The themes button; its child "Hint" is hidden when the dialog opens.</summary>
    public GameObject? btnThemes;

    public GameObject? btnQuest;

    /// <summary>The host; may stay empty.</summary>
    public IGameCallback? dialogCb;

    private int dialogType;

    /// <summary>The dialog type set by <see cref="SetDialogType"/>; <see cref="TYPE_MENU"/> hides the game buttons.</summary>
    public int DialogType => dialogType;

    /// <summary>
    /// Builds the dialog as the last child of <paramref name="dialogLayer"/>, named "OptionDialog", for
    /// <paramref name="host"/> (null for none). Call <see cref="SetDialogType"/> with
    /// <see cref="TYPE_MENU"/> from the main menu.
    /// </summary>
    public static DialogOptions Create(GameObject dialogLayer, IGameCallback? host, string name = OBJECT_NAME)
    {
        DialogOptionsArt.EnsureRegistered();
        DialogDailyArt.EnsureRegistered();
        UserData.InitUserData();
        DialogOptions? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, name, new Vector2(PANEL_WIDTH, 1200f), "Options", () => dialog?.OnClickClose());
        dialog = frame.Root.AddComponent<DialogOptions>();
        dialog.dialogCb = host;
        GameObject panel = frame.Panel.GameObject;
        dialog.dialogTransform = panel;
        if (frame.Title != null)
        {
            Localise(frame.Title, LanKeys.LABEL_OPTIONS);
        }

        dialog.soundBtn = SwitchRow(panel, "BtnSound", "Sound", LanKeys.LABEL_SOUND, DialogOptionsArt.ICON_SOUND, Palette.Blue, dialog.OnClickSound);
        dialog.musicBtn = SwitchRow(panel, "BtnMusic", "Music", LanKeys.LABEL_MUSIC, DialogOptionsArt.ICON_MUSIC, Palette.Purple, dialog.OnClickMusic);
        dialog.vibrateBtn = SwitchRow(panel, "BtnVibrate", "Vibration", LanKeys.LABEL_VIBRATION, DialogOptionsArt.ICON_VIBRATE, Palette.Orange, dialog.OnClickVibrate);
        dialog.rateBtn = IconButton(panel, "BtnVote", "Rate", LanKeys.BTN_RATE, DialogOptionsArt.ICON_STAR, Palette.Gold, new Vector2(ROW_WIDTH - 120f, RATE_HEIGHT), dialog.OnClickVote);

        GameObject section = Ui.Node(panel, "BtnSection", new Vector2(ROW_WIDTH, 400f));
        dialog.btnSection = section;
        Image divider = Ui.Image(section, "Divider", null, Palette.InkSoft.WithAlpha(0.18f), new Vector2(ROW_WIDTH - 80f, 4f));
        divider.RaycastTarget = false;
        var size = new Vector2(GAME_BUTTON_WIDTH, GAME_BUTTON_HEIGHT);
        dialog.btnRestart = IconButton(section, "BtnRestart", "Restart", LanKeys.BTN_RESTART, DialogOptionsArt.ICON_RESTART, Palette.Orange, size, dialog.OnClickRestart);
        dialog.btnHome = IconButton(section, "BtnHome", "Home", LanKeys.BTN_HOME, DialogOptionsArt.ICON_HOME, Palette.Blue, size, dialog.OnClickHome);
        dialog.btnLevels = IconButton(section, "BtnLevels", "Levels", LanKeys.LABEL_LEVELS, DialogOptionsArt.ICON_LEVELS, Palette.Purple, size, dialog.OnClickLevels);
        dialog.btnThemes = IconButton(section, "BtnThemes", "Themes", LanKeys.LABEL_THEMES, DialogOptionsArt.ICON_THEMES, Palette.Pink, size, dialog.OnClickThemes);
        Image hint = Ui.Image(dialog.btnThemes, "Hint", DialogDailyArt.BADGE, Color.White, new Vector2(44f, 44f), new Vector2((GAME_BUTTON_WIDTH / 2f) - 14f, (GAME_BUTTON_HEIGHT / 2f) - 10f));
        hint.RaycastTarget = false;
        dialog.btnQuest = IconButton(section, "BtnQuest", "Daily Tasks", LanKeys.LABEL_DAILY_TASKS, DialogOptionsArt.ICON_QUEST, Palette.Green, size, dialog.OnClickQuest);

        dialog.RefreshSwitches();
        dialog.RefreshButtons();
        return dialog;
    }

    public void SetGameCallBack(IGameCallback cb)
    {
        dialogCb = cb;
        RefreshButtons();
    }

    /// <summary>Type <see cref="TYPE_MENU"/> hides the game buttons; any other type changes nothing.</summary>
    public void SetDialogType(int type)
    {
        if (type == TYPE_MENU)
        {
            dialogType = type;
            RefreshButtons();
        }
    }

    public void OnClickSound()
    {
        UserData.SetSoundEnable(!UserData.soundEnable);
        RefreshSwitches();

        // Heard only when sound is now on.
        AudioManager.Instance?.PlayClick();
    }

    public void OnClickMusic()
    {
        UserData.SetMusicEnable(!UserData.musicEnable);
        RefreshSwitches();
        AudioManager? audio = AudioManager.Instance;
        if (UserData.musicEnable)
        {
            audio?.PlayBgm();
        }
        else
        {
            audio?.StopBgm();
        }

        audio?.PlayClick();
    }

    public void OnClickVibrate()
    {
        UserData.SetVibrateEnable(!UserData.vibrateEnable);
        RefreshSwitches();

        // Felt only when vibration is now on.
        CommonUtils.VibrateMedium();
    }

    /// <summary>The store page; the player counts as having rated. The dialog stays open.</summary>
    public void OnClickVote()
    {
        AudioManager.Instance?.PlayClick();
        CommonUtils.GoToStore();
    }

    /// <summary>Asks the host to restart; the host closes its dialogs or reloads the scene.</summary>
    public void OnClickRestart()
    {
        AudioManager.Instance?.PlayClick();
        dialogCb?.OnRestart();
    }

    public void OnClickHome()
    {
        AudioManager.Instance?.PlayClick();
        SceneController.GotoIndexScene();
    }

    public void OnClickLevels() => OnGameButton(DialogOptionsGameButton.Levels);

    public void OnClickThemes() => OnGameButton(DialogOptionsGameButton.Themes);

    public void OnClickQuest() => OnGameButton(DialogOptionsGameButton.Quest);

    /// <summary>The close button: leave the dialog layer, tell the host, and go.</summary>
    public void OnClickClose()
    {
        AudioManager.Instance?.PlayClick();
        GameObject.SetParent(null, true);
        dialogCb?.OnDialogClosed();
        GameObject.DestroyNow();
    }

    /// <summary>The scene's game controller that serves <paramref name="button"/>, if there is one.</summary>
    internal static IDialogOptionsGame? FindController(DialogOptionsGameButton button)
    {
        IDialogOptionsGame? controller = GameObject.FindByName(GAME_CONTROLLER)?.GetComponent<IDialogOptionsGame>();
        return controller != null && controller.HasOptionsButton(button) ? controller : null;
    }

    protected override void Start()
    {
        RefreshSwitches();
        btnThemes?.Find("Hint")?.SetActive(false);
        RefreshButtons();
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.LeftOfScreen(dialogTransform.SizeDelta.X), Vector2.Zero, SLIDE_SECONDS);
        }
    }

    private void OnGameButton(DialogOptionsGameButton button)
    {
        AudioManager.Instance?.PlayClick();

        // Checked again at the tap: the controller may have left the scene since the dialog opened.
        IDialogOptionsGame? controller = FindController(button);
        if (controller == null)
        {
            Log.Warn($"Options: no game controller in this scene serves {button}; the button is hidden.");
            RefreshButtons();
            return;
        }

        controller.OnOptionsButton(button);
        GameObject.Destroy();
    }

    private void RefreshSwitches()
    {
        ShowSwitch(soundBtn, UserData.soundEnable);
        ShowSwitch(musicBtn, UserData.musicEnable);
        ShowSwitch(vibrateBtn, UserData.vibrateEnable);
    }

    private static void ShowSwitch(GameObject? row, bool on)
    {
        row?.Find("On")?.SetActive(on);
        row?.Find("Off")?.SetActive(!on);
    }

    /// <summary>Shows the game buttons that can act in this scene and fits the panel to what is shown.</summary>
    private void RefreshButtons()
    {
        btnRestart?.SetActive(dialogCb != null);
        btnHome?.SetActive(true);
        btnLevels?.SetActive(FindController(DialogOptionsGameButton.Levels) != null);
        btnThemes?.SetActive(FindController(DialogOptionsGameButton.Themes) != null);
        btnQuest?.SetActive(FindController(DialogOptionsGameButton.Quest) != null);
        btnSection?.SetActive(dialogType != TYPE_MENU);
        Layout();
    }

    private void Layout()
    {
        if (dialogTransform == null)
        {
            return;
        }

        var column = new List<(GameObject Node, float Height)>();
        foreach (GameObject? row in new[] { soundBtn, musicBtn, vibrateBtn })
        {
            if (row != null)
            {
                column.Add((row, ROW_HEIGHT));
            }
        }

        if (rateBtn != null)
        {
            column.Add((rateBtn, RATE_HEIGHT));
        }

        var shown = new List<GameObject>();
        foreach (GameObject? b in new[] { btnRestart, btnHome, btnLevels, btnThemes, btnQuest })
        {
            if (b is { ActiveSelf: true })
            {
                shown.Add(b);
            }
        }

        float sectionHeight = 0f;
        if (btnSection is { ActiveSelf: true } && shown.Count > 0)
        {
            int lines = (shown.Count + 1) / 2;
            sectionHeight = SECTION_GAP + (lines * GAME_BUTTON_HEIGHT) + ((lines - 1) * GAME_BUTTON_GAP);
        }

        float height = TOP_SPACE + BOTTOM_SPACE + sectionHeight;
        foreach ((_, float h) in column)
        {
            height += h;
        }

        height += (column.Count - 1) * ROW_GAP;
        dialogTransform.SizeDelta = new Vector2(PANEL_WIDTH, height);
        PlaceChrome(dialogTransform, height);

        float y = (height / 2f) - TOP_SPACE;
        foreach ((GameObject node, float h) in column)
        {
            node.AnchoredPosition = new Vector2(0f, y - (h / 2f));
            y -= h + ROW_GAP;
        }

        y += ROW_GAP;
        if (btnSection == null || sectionHeight == 0f)
        {
            return;
        }

        btnSection.SizeDelta = new Vector2(ROW_WIDTH, sectionHeight);
        btnSection.AnchoredPosition = new Vector2(0f, y - (sectionHeight / 2f));
        GameObject? divider = btnSection.Find("Divider");
        if (divider != null)
        {
            divider.AnchoredPosition = new Vector2(0f, (sectionHeight / 2f) - (SECTION_GAP / 2f));
        }

        float top = (sectionHeight / 2f) - SECTION_GAP;
        for (int i = 0; i < shown.Count; i++)
        {
            int line = i / 2;
            bool alone = i == shown.Count - 1 && shown.Count % 2 == 1;
            float x = alone ? 0f : (i % 2 == 0 ? -1f : 1f) * ((GAME_BUTTON_WIDTH + GAME_BUTTON_GAP) / 2f);
            shown[i].AnchoredPosition = new Vector2(x, top - (GAME_BUTTON_HEIGHT / 2f) - (line * (GAME_BUTTON_HEIGHT + GAME_BUTTON_GAP)));
        }

    }

    // The frame's title ribbon and close button follow the panel's top edge.
    private static void PlaceChrome(GameObject panel, float height)
    {
        GameObject? ribbon = panel.Find("TitleBar");
        if (ribbon != null)
        {
            ribbon.AnchoredPosition = new Vector2(0f, (height / 2f) - 20f);
        }

        GameObject? close = panel.Find("BtnClose");
        if (close != null)
        {
            close.AnchoredPosition = new Vector2((PANEL_WIDTH / 2f) - 30f, (height / 2f) - 30f);
        }
    }

    /// <summary>A settings row that toggles when tapped anywhere: icon, caption, and a switch drawn as "On" and "Off".</summary>
    private static GameObject SwitchRow(GameObject panel, string name, string caption, string key, string icon, Color iconColor, Action onClick)
    {
        Image back = Ui.Image(panel, name, ArtNames.PANEL, Color.FromRgb(0xF3E8D6), new Vector2(ROW_WIDTH, ROW_HEIGHT));
        Button button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        button.PressScale = 0.97f;
        button.OnClick.AddListener(onClick);
        GameObject row = back.GameObject;

        Image badge = Ui.Image(row, "Icon", ArtNames.CIRCLE, iconColor, new Vector2(92f, 92f), new Vector2(-(ROW_WIDTH / 2f) + 74f, 0f));
        badge.RaycastTarget = false;
        Image glyph = Ui.Image(badge.GameObject, "Glyph", icon, Color.White, new Vector2(60f, 60f));
        glyph.RaycastTarget = false;
        Text label = Ui.Label(row, "Label", caption, 50f, Palette.Ink, new Vector2(360f, 80f), new Vector2(-(ROW_WIDTH / 2f) + 140f + 180f, 0f), TextAlignment.MiddleLeft);
        label.BestFit = true;
        label.MinFontSize = 30f;
        label.WordWrap = false;
        Localise(label, key);

        float switchX = (ROW_WIDTH / 2f) - 28f - (SWITCH_WIDTH / 2f);
        SwitchFace(row, "On", true, switchX);
        SwitchFace(row, "Off", false, switchX);
        return row;
    }

    private static void SwitchFace(GameObject row, string name, bool on, float x)
    {
        Image track = Ui.Image(row, name, ArtNames.PILL, on ? Palette.Green : Color.FromRgb(0xB9BDCC), new Vector2(SWITCH_WIDTH, SWITCH_HEIGHT), new Vector2(x, 0f));
        track.RaycastTarget = false;
        float knobSize = SWITCH_HEIGHT - 6f;
        float knobX = ((SWITCH_WIDTH - SWITCH_HEIGHT) / 2f) * (on ? 1f : -1f);

        // The caption sits in the part of the track that the knob leaves free.
        float free = SWITCH_WIDTH - knobSize - 28f;
        float textX = (on ? -1f : 1f) * ((SWITCH_WIDTH / 2f) - 12f - (free / 2f));
        Text text = Ui.Label(track.GameObject, "Text", on ? "ON" : "OFF", 32f, Color.White, new Vector2(free, SWITCH_HEIGHT - 24f), new Vector2(textX, 2f));
        text.BestFit = true;
        text.MinFontSize = 18f;
        text.WordWrap = false;
        Localise(text, on ? LanKeys.LABEL_ON : LanKeys.LABEL_OFF);
        Image knob = Ui.Image(track.GameObject, "Knob", DialogOptionsArt.KNOB, Color.White, new Vector2(knobSize, knobSize), new Vector2(knobX, 0f));
        knob.RaycastTarget = false;
    }

    /// <summary>A glossy button with a white glyph before its caption.</summary>
    internal static GameObject IconButton(GameObject parent, string name, string caption, string key, string icon, Color color, Vector2 size, Action onClick)
    {
        Button button = Ui.Button(parent, name, caption, color, size, Vector2.Zero, onClick, 48f);
        GameObject go = button.GameObject;
        float iconSize = MathF.Min(64f, size.Y - 50f);
        const float SPACING = 16f;
        Text? text = go.Find("Text")?.GetComponent<Text>();
        if (text != null)
        {
            text.BestFit = true;
            text.MinFontSize = 26f;
            text.WordWrap = false;
            Localise(text, key);
        }

        // Icon and caption centred together; a long caption squeezes to the room left of the icon.
        float room = size.X - 60f - iconSize - SPACING;
        float captionWidth = text == null ? 0f : MathF.Min(room, text.PreferredWidth);
        float total = iconSize + SPACING + captionWidth;
        float left = -total / 2f;
        Image glyph = Ui.Image(go, "Icon", icon, Color.White, new Vector2(iconSize, iconSize), new Vector2(left + (iconSize / 2f), 4f));
        glyph.RaycastTarget = false;
        if (text != null)
        {
            text.GameObject.SizeDelta = new Vector2(room, text.GameObject.SizeDelta.Y);
            text.Alignment = TextAlignment.MiddleLeft;
            text.GameObject.AnchoredPosition = new Vector2(left + iconSize + SPACING + (room / 2f), 6f);
        }

        return go;
    }

    private static void Localise(Text text, string key) => text.GameObject.AddComponent<LanguageChangeListner>().key = key;
}
