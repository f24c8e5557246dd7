/*
 * Shows one background theme as a list cell; the in-use label is compared with the shared current
 * id only when RefreshStatus runs, so call it again after that id changes.
 */
namespace Tolvex.Game.Games.Brimla;

/// <summary>A cell of a background list: the preview and an in-use label.</summary>
public sealed class WaterBgThemeItemSc : Component
{
    public Image? bgImage;
    public GameObject? labelUsing;
    public GameObject? themeDialog;
    public BgTheme themeInfo;

    public void SetThemeInfo(BgTheme info)
    {
        // Stored before RefreshStatus runs, which reads the bid from this field.
        themeInfo = info;
        if (bgImage != null)
        {
            // Invariant formatting keeps the path the same under every locale: bid 3 gives
            // "Images/bg/3".
            bgImage.Sprite = "Images/bg/" + info.bid.ToString(CultureInfo.InvariantCulture);
        }

        RefreshStatus();
    }

    public void RefreshStatus() => labelUsing?.SetActive(themeInfo.bid == DataWaterUtils.currentBgId);

    public void SetParentDialog(GameObject dlg) => themeDialog = dlg;

    public void OnClickUnlock()
    {
    }

    public void OnClickUse()
    {
    }
}
