/*
 * Assembles the milestone bonus panel and overrides the hooks its base dialog calls. Create builds
 * the frame, art, text and two buttons, then passes them to Bind in one call, so the object it
 * returns is already wired. The button amounts start empty, and OnShow hands the score to
 * ShowPoints to fill the texts. OnEffectShown starts the looping spin and shine.
 */
using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Rings;

/// <summary>
/// A score-milestone coin bonus: a small bonus for free or eight times as much after a video. It pays
/// through its host's coin bonus and then removes itself. No screen of the ring game opens it.
/// </summary>
public sealed class DialogBallBonus : PointsBonusDialog
{
    public const string OBJECT_NAME = "BonusDialog";
    public const float VIDEO_PAYOUT_DELAY = 0.5f;

    public static readonly Vector2 PANEL_SIZE = new(880f, 1000f);

    /// <summary>Builds the dialog as the last child of <paramref name="dialogLayer"/>.</summary>
    public static DialogBallBonus Create(GameObject dialogLayer, IGameCallback? host)
    {
        RingArt.EnsureRegistered();
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, string.Empty, null);
        GameObject panel = frame.Panel.GameObject;
        DialogBallBonus dialog = frame.Root.AddComponent<DialogBallBonus>();

        Image rays = Ui.Image(panel, "BonusEffect", RingArt.RAYS, Palette.Gold.WithAlpha(0.85f), new Vector2(560f, 560f), new Vector2(0f, 210f));
        rays.RaycastTarget = false;
        rays.GameObject.SetActive(false);
        Image star = Ui.Image(panel, "Star", RingArt.ICON_BONUS, Color.White, new Vector2(230f, 230f), new Vector2(0f, 210f));
        star.RaycastTarget = false;
        Text desc = Ui.Label(panel, "Desc", string.Empty, 44f, Palette.InkSoft, new Vector2(780f, 170f), new Vector2(0f, -30f), bold: false);

        // The caption is empty because Amount draws a coin and a number on the button instead. The
        // lambda can use dialog directly, since the component was added before the buttons were
        // made.
        Button get = Ui.Button(panel, "BtnGet", string.Empty, Palette.Blue, new Vector2(360f, 170f), new Vector2(-200f, -300f), () => dialog.OnClickGet());
        Text getAmount = Amount(get.GameObject, new Vector2(0f, 8f));
        Button watch = Ui.Button(panel, "BtnWatch", string.Empty, Palette.Green, new Vector2(360f, 170f), new Vector2(200f, -300f), () => dialog.OnClickWatch());
        Text watchAmount = Amount(watch.GameObject, new Vector2(40f, 8f));
        RewardKit.VideoIcon(watch.GameObject, new Vector2(-110f, 8f));
        DialogKit.AddShineStripes(watch.GameObject);

        // The offset works out as -(1000 / 2) - 120 = -620, which is 120 units below the lower
        // edge of a panel centred on zero.
        dialog.Bind(frame, rays.GameObject, desc, getAmount, watchAmount, -(PANEL_SIZE.Y / 2f) - 120f, host);
        return dialog;
    }

    /// <summary>Fills the texts for a milestone score; the two further numbers are not used.</summary>
    public void OnShow(int score, int bonus1, int bonus2) => ShowPoints(score);

    protected override float PanelWidth => PANEL_SIZE.X;

    protected override void OnEffectShown()
    {
        if (bonusEffect != null)
        {
            // A full turn in 10 seconds at linear ease is 36 degrees per second, and each restart
            // begins at the angle where the last turn ended, so the loop shows no jump.
            bonusEffect.TweenRotate(360f, 10f, RotateMode.Full).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetId(bonusEffect.InstanceId).SetFrameRate(RewardKit.SLOW_SPIN_FRAME_RATE);
        }

        // The lookup goes by the object name given in Create; if the two names differ, the shine
        // is left out without an error.
        if (dialogTransform?.Find("BtnWatch") is { } watch)
        {
            DialogKit.ShineLoop(watch, "Line1", new Vector2(-420f, 0f), new Vector2(460f, 0f), 1f, 0.6f);
            // Line2 starts and ends 60 units further right than Line1 and covers the same 880
            // units in the same time, so the gap between the stripes stays constant.
            DialogKit.ShineLoop(watch, "Line2", new Vector2(-360f, 0f), new Vector2(520f, 0f), 1f, 0.6f);
        }
    }

    private static Text Amount(GameObject button, Vector2 position)
    {
        // The coin sits 70 units left of the position and the number 50 units right. The watch
        // button passes x = 40, giving -30 and 90, which leaves its left side for the video icon
        // at -110.
        Image coin = Ui.Image(button, "Coin", ArtNames.COIN, Color.White, new Vector2(80f, 80f), position - new Vector2(70f, 0f));
        coin.RaycastTarget = false;
        Text text = Ui.Label(button, "Amount", string.Empty, 60f, Color.White, new Vector2(170f, 90f), position + new Vector2(50f, 0f));
        text.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        text.OutlineWidth = 3f;
        return text;
    }
}
