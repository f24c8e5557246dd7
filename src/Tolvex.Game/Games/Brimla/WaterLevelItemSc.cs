namespace Tolvex.Game.Games.Brimla;

/// <summary>A cell of a level picker: done levels blue with a tick, the current one gold, later ones grey. A tap on a reached level plays it in the water scene.</summary>
public sealed class WaterLevelItemSc : Component
{
    public Text? levelTxt;
    public Image? bgImage;
    public GameObject? tickImgRect;
    public GameObject? dialogParent;
    public int level;

    public void SetParent(GameObject parentObj) => dialogParent = parentObj;

    public void SetLevel(int lv, int index)
    {
        level = lv;
        if (levelTxt != null)
        {
            levelTxt.Value = lv.ToString(CultureInfo.InvariantCulture);
        }

        int cur = DataWaterUtils.currentLevel;
        int rgb = lv < cur ? 0x3B88C0 : lv == cur ? 0xFFBA23 : 0x959595;
        if (bgImage != null)
        {
            bgImage.Color = Utils.Hex2RgbColor(rgb, 1f);
        }

        if (tickImgRect != null)
        {
            float s = lv < cur ? 1f : 0f;
            tickImgRect.LocalScale = new System.Numerics.Vector2(s, s);
        }

        int id = GameObject.InstanceId;
        Tween.Kill(id);
        CanvasGroup group = GameObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.TweenAlpha(1f, 0.2f).SetDelay((index % 200) / 5 * 0.02f).SetId(id);
    }

    /// <summary>A reached level restarts the running water scene at that level.</summary>
    public void OnClickLevel()
    {
        if (DataWaterUtils.currentLevel < level)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        GameObject.FindByName(GameWaterController.OBJECT_NAME)?.GetComponent<GameWaterController>()?.OnPlayLevel(level);
        dialogParent?.Destroy();
    }

    public bool IsCurrentLevel() => level == DataWaterUtils.currentLevel;

    public int GetLevel() => level;
}
