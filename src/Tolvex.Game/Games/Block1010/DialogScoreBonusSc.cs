/*
 * Builds the milestone panel with its crown, spark effect and two reward buttons, and supplies the
 * texts and amounts that the PointsBonusDialog base class works with. Create binds the parts and
 * the host, then calls OnShow itself, so the dialog is returned already filled in. The free and
 * video amounts both come from Utils1010, and the inherited handlers answer the buttons.
 */
using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Block1010;

/// <summary>
/// Congratulates on a 2500-point milestone and offers its coins, free or eight times as much (at most 200)
/// after a video. It hands the amount to the host's coin bonus and removes itself; while it is open the
/// game-over test waits.
/// </summary>
public sealed class DialogScoreBonusSc : PointsBonusDialog
{
    public const string OBJECT_NAME = "BonusDialog";
    public static readonly Vector2 PANEL_SIZE = new(880f, 960f);

    public static DialogScoreBonusSc Create(GameObject dialogLayer, IGameCallback? host, int milestone)
    {
        Block1010Art.EnsureRegistered();
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, string.Empty, null);
        GameObject panel = frame.Panel.GameObject;
        DialogScoreBonusSc dialog = frame.Root.AddComponent<DialogScoreBonusSc>();

        Image rays = Ui.Image(panel, "Rays", Block1010Art.RAYS, Palette.Gold.WithAlpha(0.8f), new Vector2(520f, 520f), new Vector2(0f, 170f));
        rays.RaycastTarget = false;
        Block1010Kit.SpinForever(rays.GameObject, 30f);
        Image crown = Ui.Image(panel, "Crown", Block1010Art.ICON_CROWN, Color.White, new Vector2(220f, 220f), new Vector2(0f, 180f));
        crown.RaycastTarget = false;
        Text desc = Ui.Label(panel, "Desc", string.Empty, 40f, Palette.InkSoft, new Vector2(760f, 220f), new Vector2(0f, -70f), bold: false);
        desc.LineSpacing = 1.05f;

        // Both captions start empty; their text parts go to Bind below, because the amounts depend
        // on the milestone.
        Button get = Block1010Kit.CaptionButton(panel, "BtnGet", string.Empty, Palette.Blue, new Vector2(360f, 150f), new Vector2(-195f, -330f), dialog.OnClickGet, ArtNames.COIN);
        Button watch = Block1010Kit.CaptionButton(panel, "BtnWatch", string.Empty, Palette.Green, new Vector2(360f, 150f), new Vector2(195f, -330f), dialog.OnClickWatch, Block1010Art.ICON_VIDEO);
        DialogKit.AddShineStripes(watch.GameObject);

        GameObject effect = Ui.Node(panel, "BonusEffect", Vector2.Zero, new Vector2(0f, 180f));
        ParticleBurst burst = effect.AddComponent<ParticleBurst>();
        burst.Sprite = Block1010Art.SPARK;
        burst.Count = 40;
        burst.Colors = new[] { Palette.Gold, Palette.Pink, Palette.Blue, Color.White };
        // Stays inactive until the bonus is shown, so the sparks do not appear with the panel.
        effect.SetActive(false);

        // Bind must come before OnShow, which works on the parts handed over here. The lookups
        // need a child named "Text" in each button and would fail on null without it.
        dialog.Bind(frame, effect, desc, get.GameObject.Find("Text")!.GetComponent<Text>()!, watch.GameObject.Find("Text")!.GetComponent<Text>()!, -600f, host);
        dialog.OnShow(milestone);
        return dialog;
    }

    public void OnShow(int score) => ShowPoints(score);

    protected override float PanelWidth => PANEL_SIZE.X;

    /// <summary>
    /// The {0} stands for the points, so it has to stay in any changed wording.
    /// </summary>
    protected override string DescFormat => "Congratulations! You get {0} points in this game. \n\n Get your reward and continue.";

    protected override float VideoPayoutDelay => 0.25f;

    protected override int FreeBonusFor(int score) => Utils1010.MilestoneBonus(score);

    /// <summary>
    /// Worked out from the score itself and not from the free amount passed in, so the cap and the
    /// factor are kept in one place, MilestoneVideoBonus.
    /// </summary>
    protected override int VideoBonusFor(int score, int free) => Utils1010.MilestoneVideoBonus(score);

    /// <summary>
    /// The burst sits on the effect object made in Create and has to be started by hand; without
    /// the effect nothing happens.
    /// </summary>
    protected override void OnEffectShown() => bonusEffect?.GetComponent<ParticleBurst>()?.Play();
}
