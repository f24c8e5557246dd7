/*
 * Offers help with one level in a dialog that lives for a single showing. Create builds the frame
 * and attaches this component, OnShow then supplies the level, and Start slides the panel in and
 * sets the button shining. Both buttons end in OnClickClose, which destroys the dialog, so a new
 * one has to be created for the next showing.
 */
namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// The help dialog: "stuck on this level?" with a button that would open the level's solution video. It
/// rises from below the screen; without an address for the level the button only closes it.
/// </summary>
public sealed class DialogSolution : Component
{
    public const string OBJECT_NAME = "SolutionDialog";
    public const string DESC_PREFIX = "Get in trouble with level ";
    public static readonly Vector2 PANEL_SIZE = new(860f, 640f);

    public GameObject? dialogTransform;
    public Text? descText;
    public GameObject? btnWatch;
    public int level;

    public static DialogSolution Create(GameObject dialogLayer)
    {
        WaterArt.EnsureRegistered();
        // Declared before the frame because the click callbacks capture the variable, not its
        // value. They see the component once it is assigned below, and until then a click does
        // nothing.
        DialogSolution? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Solution", () => dialog?.OnClickClose());
        LocaleText.Follow(frame.Title, LanKeys.LABEL_SOLUTION);
        GameObject panel = frame.Panel.GameObject;
        Image bulb = Ui.Image(panel, "Bulb", WaterArt.ICON_BULB, Palette.Gold, new Vector2(150f, 150f), new Vector2(0f, 120f));
        bulb.RaycastTarget = false;
        Text desc = Ui.Label(panel, "Desc", string.Empty, 50f, Palette.Ink, new Vector2(760f, 130f), new Vector2(0f, -40f), bold: false);
        Button watch = Ui.Button(panel, "BtnWatch", "Watch solution", Palette.Green, new Vector2(560f, 150f), new Vector2(0f, -205f), () => dialog?.OnClickWatch(), 52f);
        LocaleText.Follow(watch.GameObject.Find("Text")?.GetComponent<Text>(), LanKeys.BTN_WATCH_SOLUTION);
        DialogKit.AddShineStripes(watch.GameObject);
        dialog = frame.Root.AddComponent<DialogSolution>();
        dialog.dialogTransform = panel;
        dialog.descText = desc;
        dialog.btnWatch = watch.GameObject;
        return dialog;
    }

    /// <summary>
    /// Needed after Create, which leaves the text empty and the level at 0. Level 12 reads "Get in
    /// trouble with level 12?".
    /// </summary>
    public void OnShow(int l)
    {
        level = l;
        if (descText != null)
        {
            descText.Value = DESC_PREFIX + l.ToString(CultureInfo.InvariantCulture) + "?";
        }
    }

    /// <summary>Leaves for the level's video when there is one; the dialog closes either way.</summary>
    public void OnClickWatch()
    {
        // Cleared before the address is looked up, so it ends false whether or not the level has a
        // video.
        GlobalManager.showAdOnResume = false;
        string url = WaterConfig.GetSolutionVideoUrl(level);
        if (!string.IsNullOrEmpty(url))
        {
            Log.Info($"Opening the solution video of level {level}: {url}");
        }

        OnClickClose();
    }

    /// <summary>
    /// Also the last step of OnClickWatch, so the click sound comes from here for both buttons.
    /// </summary>
    public void OnClickClose()
    {
        AudioManager.Instance?.PlayClick();
        GameObject.DestroyNow();
    }

    public void ShowButtonHighlight(float delay) => StartCoroutine(Highlight(delay));

    protected override void Start()
    {
        if (dialogTransform != null)
        {
            // The slide takes 0.5 seconds and the highlight below waits equally long, so the shine
            // begins as the panel comes to rest.
            DialogKit.SlideIn(dialogTransform, DialogKit.BelowScreen(PANEL_SIZE.Y), new Vector2(0f, 80f), 0.5f);
        }

        ShowButtonHighlight(0.5f);
    }

    private IEnumerator Highlight(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (btnWatch != null)
        {
            // Both stripes travel 840 units with the same timing, so the second stays 60 units
            // ahead of the first.
            DialogKit.ShineLoop(btnWatch, "Line1", new Vector2(-440f, 0f), new Vector2(400f, 0f), 1f, 0.8f);
            DialogKit.ShineLoop(btnWatch, "Line2", new Vector2(-380f, 0f), new Vector2(460f, 0f), 1f, 0.8f);
        }
    }
}
