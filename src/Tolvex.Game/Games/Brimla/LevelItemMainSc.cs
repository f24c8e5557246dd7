using Tolvex.Game.Shell.Menu;
using ShellCell = Tolvex.Game.Shell.Menu.LevelItemMainSc;

namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// One level cell of the Brimla map: the Tolvex map's cell, looked at through the Brimla progress. A tap on a
/// reached level opens the Tolvex scene at that number, as the Tolvex map's cells do.
/// </summary>
public sealed class LevelItemMainSc : Component
{
    private const float TEXT_OUTLINE = 4f;

    public GameObject? itemContainer;
    public Text? levelTxt;
    public Image? bgImage;
    public Image? statusImage;
    public GameObject? glowImage;
    public GameObject? arrow;
    public string[] bgImages = MenuArt.CellSprites;
    public string[] statusImages = MenuArt.StatusSprites;
    public int level;

    public LevelCellState State { get; private set; }

    /// <summary>The Tolvex cell's objects, with this component in place of the Tolvex one.</summary>
    public static LevelItemMainSc Create(GameObject parent)
    {
        ShellCell shell = ShellCell.Create(parent);
        LevelItemMainSc cell = shell.GameObject.AddComponent<LevelItemMainSc>();
        cell.itemContainer = shell.itemContainer;
        cell.levelTxt = shell.levelTxt;
        cell.bgImage = shell.bgImage;
        cell.statusImage = shell.statusImage;
        cell.glowImage = shell.glowImage;
        cell.arrow = shell.arrow;
        Button? button = shell.bgImage?.GetComponent<Button>();
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(cell.OnClickLevel);
        shell.DestroyComponent();
        return cell;
    }

    public void SetLevel(int pos, int page)
    {
        level = LevelMapMath.LevelAt(pos, page);
        if (arrow != null)
        {
            ArrowPose pose = LevelMapMath.ArrowOf(level, pos);
            arrow.LocalRotation = pose.Rotation;
            arrow.AnchoredPosition = pose.Position;
        }

        CanvasGroup? glowGroup = glowImage?.GetComponent<CanvasGroup>();
        MenuKit.GlowRest(glowImage, glowGroup);
        State = LevelMapMath.CellStateOf(level, DataWaterUtils.currentLevel);
        bool locked = State == LevelCellState.Locked;
        Color tint = locked ? Color.White.WithAlpha(0.3f) : Color.White;
        if (levelTxt != null)
        {
            levelTxt.Value = level.ToString(CultureInfo.InvariantCulture);
            levelTxt.Color = levelTxt.Color.WithAlpha(locked ? 0.3f : 1f);
            levelTxt.OutlineWidth = locked ? 0f : TEXT_OUTLINE;
        }

        if (bgImage != null)
        {
            bgImage.Sprite = bgImages[(int)State];
            bgImage.Color = tint;
        }

        if (statusImage != null)
        {
            statusImage.Sprite = statusImages[(int)State];
            statusImage.Color = State == LevelCellState.Current ? Color.White.WithAlpha(0f) : tint;
            statusImage.SetNativeSize();
        }

        if (State == LevelCellState.Current && glowImage != null && glowGroup != null)
        {
            MenuKit.GlowPulse(glowImage, glowGroup, new Vector2(1.25f, 1.25f));
        }
    }

    public void OnClickLevel()
    {
        if (DataWaterUtils.currentLevel < level)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        SceneController.GotoGameTolvex(level);
    }

    public void HideObj() => itemContainer?.SetActive(false);

    public void ShowObj() => itemContainer?.SetActive(true);

    public bool IsCurrentLevel() => level == DataWaterUtils.currentLevel;

    public int GetLevel() => level;
}
