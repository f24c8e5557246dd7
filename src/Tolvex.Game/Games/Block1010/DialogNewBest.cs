/*
 * Celebrates a best score with two unfolding wings, two spark bursts and a label that pops up.
 * Create lays the parts out with the bursts inactive; OnShow then starts every animation and sets
 * the timer that removes the whole object.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>A celebration of a new best score (wings, sparks and a label) that removes itself after 3 s; no scene opens it.</summary>
public sealed class DialogNewBest : Component
{
    public const string OBJECT_NAME = "DialogNewBest";

    public GameObject? dialogTransform;
    public ParticleBurst? particleBurst;
    public ParticleBurst? particleStar;
    public GameObject? wingLeft;
    public GameObject? wingRight;
    public GameObject? bestLabel;

    public static DialogNewBest Create(GameObject dialogLayer)
    {
        Block1010Art.EnsureRegistered();
        GameObject root = Ui.Fill(dialogLayer, OBJECT_NAME);
        GameObject panel = Ui.Node(root, "Dialog", new Vector2(800f, 400f));
        DialogNewBest dialog = root.AddComponent<DialogNewBest>();
        dialog.dialogTransform = panel;
        dialog.wingLeft = Ui.Image(panel, "WingLeft", Block1010Art.RAYS, Palette.Gold.WithAlpha(0.8f), new Vector2(160f, 160f), new Vector2(-200f, 0f)).GameObject;
        dialog.wingRight = Ui.Image(panel, "WingRight", Block1010Art.RAYS, Palette.Gold.WithAlpha(0.8f), new Vector2(160f, 160f), new Vector2(200f, 0f)).GameObject;
        Image label = Ui.Image(panel, "BestLabel", ArtNames.PILL, Palette.Pink, new Vector2(420f, 130f));
        LocaleText.FollowOnOneLine(Ui.Label(label.GameObject, "Text", "NEW BEST!", 64f, Color.White, new Vector2(400f, 110f)), LanKeys.LABEL_NEW_BEST, 34f);
        dialog.bestLabel = label.GameObject;
        dialog.particleBurst = Burst(panel, "ParticleBurst", 40);
        dialog.particleStar = Burst(panel, "ParticleStar", 24);
        return dialog;
    }

    /// <summary>
    /// Each burst is activated before Play, because Burst leaves its node inactive. The label is
    /// set to zero scale first so that it grows from nothing.
    /// </summary>
    public void OnShow()
    {
        particleBurst?.GameObject.SetActive(true);
        particleBurst?.Play();
        particleStar?.GameObject.SetActive(true);
        particleStar?.Play();
        Wing(wingLeft, 40f, -10f, 1f);
        Wing(wingRight, -40f, 10f, -1f);
        if (bestLabel != null)
        {
            bestLabel.LocalScale = Vector2.Zero;
            bestLabel.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
        }

        // The timer outlasts the animations, which take at most 0.6 seconds for the wings.
        GameObject.Destroy(3f);
    }

    /// <summary>
    /// The side value of 1 or -1 multiplies only the horizontal scale, so the right wing is a
    /// mirror image of the left. The left grows from (0.5, 0.5) to (2.1, 2.1) while turning from 40
    /// to -10 degrees; the right goes from (-0.5, 0.5) to (-2.1, 2.1) while turning from -40 to 10.
    /// </summary>
    private static void Wing(GameObject? wing, float from, float to, float side)
    {
        if (wing == null)
        {
            return;
        }

        wing.LocalRotation = from;
        wing.LocalScale = new Vector2(0.5f * side, 0.5f);
        wing.TweenRotate(to, 0.6f).SetEase(Ease.OutBack);
        wing.TweenScale(new Vector2(2.1f * side, 2.1f), 0.6f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Leaves the node inactive so that no sparks show before OnShow.
    /// </summary>
    private static ParticleBurst Burst(GameObject parent, string name, int count)
    {
        GameObject node = Ui.Node(parent, name, Vector2.Zero);
        ParticleBurst burst = node.AddComponent<ParticleBurst>();
        burst.Sprite = Block1010Art.SPARK;
        burst.Count = count;
        node.SetActive(false);
        return burst;
    }
}
