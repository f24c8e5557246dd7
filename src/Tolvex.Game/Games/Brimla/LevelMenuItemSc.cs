using Tolvex.Game.Shell.Menu;
using ShellEntry = Tolvex.Game.Shell.Menu.LevelMenuItemSc;

namespace Tolvex.Game.Games.Brimla;

/// <summary>One entry of the Brimla map's page menu: the Tolvex entry, looked at through the Brimla progress.</summary>
public sealed class LevelMenuItemSc : Component
{
    public Text? levelLabel;
    public Text? levelRangeTxt;
    public Image? bgImage;
    public GameObject? iconLocked;
    public GameObject? iconPlaying;
    public GameObject? iconDone;
    public GameObject? glowImage;
    public string[] bgImages = MenuArt.PageSprites;
    public GameObject? levelSection;
    public int pageId;
    public int levelStart;
    public int levelEnd;

    public PageState State { get; private set; }

    /// <summary>The Tolvex entry's objects, with this component in place of the Tolvex one.</summary>
    public static LevelMenuItemSc Create(GameObject parent)
    {
        ShellEntry shell = ShellEntry.Create(parent);
        LevelMenuItemSc entry = shell.GameObject.AddComponent<LevelMenuItemSc>();
        entry.levelLabel = shell.levelLabel;
        entry.levelRangeTxt = shell.levelRangeTxt;
        entry.bgImage = shell.bgImage;
        entry.iconLocked = shell.iconLocked;
        entry.iconPlaying = shell.iconPlaying;
        entry.iconDone = shell.iconDone;
        entry.glowImage = shell.glowImage;
        Button? button = shell.bgImage?.GetComponent<Button>();
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(entry.OnClickMenu);
        shell.DestroyComponent();
        return entry;
    }

    public void SetPageID(int page, GameObject panelObj)
    {
        levelSection = panelObj;
        pageId = page;
        levelStart = LevelMapMath.FirstLevelOf(page);
        levelEnd = LevelMapMath.LastLevelOf(page);
        if (levelRangeTxt != null)
        {
            levelRangeTxt.Value = LevelMapMath.RangeText(page);
        }

        RefreshStatus();
    }

    public void RefreshStatus()
    {
        CanvasGroup? glowGroup = glowImage?.GetComponent<CanvasGroup>();
        MenuKit.GlowRest(glowImage, glowGroup);
        State = LevelMapMath.PageStateOf(pageId, DataWaterUtils.currentLevel);
        bool locked = State == PageState.Locked;
        foreach (Text? text in new[] { levelLabel, levelRangeTxt })
        {
            if (text != null)
            {
                text.Color = text.Color.WithAlpha(locked ? 0.3f : 1f);
                text.OutlineWidth = locked ? 0f : text.FontSize / 12f;
            }
        }

        if (locked && levelRangeTxt != null)
        {
            levelRangeTxt.Value = ShellEntry.LOCKED_RANGE;
        }

        if (bgImage != null)
        {
            bgImage.Sprite = bgImages[(int)State];
            bgImage.Color = locked ? Color.White.WithAlpha(0.3f) : Color.White;
        }

        iconDone?.SetActive(State == PageState.Done);
        iconPlaying?.SetActive(State == PageState.Playing);
        iconLocked?.SetActive(locked);
        if (State == PageState.Playing && glowImage != null && glowGroup != null)
        {
            MenuKit.GlowPulse(glowImage, glowGroup, new System.Numerics.Vector2(1.05f, 1.15f));
        }
    }

    public void OnClickMenu()
    {
        if (DataWaterUtils.currentLevel < levelStart)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        levelSection?.GetComponent<LevelListController>()?.ShowLevelList(pageId);
    }
}
