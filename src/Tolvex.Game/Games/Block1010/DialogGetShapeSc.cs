/*
 * Shows a collected shape over turning rays with a burst of sparks, then destroys itself. Create
 * builds the popup with the sparks switched off, and OnShow must follow to start them, add the
 * shape and begin the countdown in RemoveSelf.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>The short popup of the quest list when a group is collected: its first shape pops up, gone after 2.5 s.</summary>
public sealed class DialogGetShapeSc : Component
{
    public const string OBJECT_NAME = "DialogGetShape";

    public GameObject? particleStar;
    public GameObject? shapeBg;

    public static DialogGetShapeSc Create(GameObject parent)
    {
        Block1010Art.EnsureRegistered();
        GameObject root = Ui.Fill(parent, OBJECT_NAME);
        // The dimming layer takes no raycasts, so it does not catch taps meant for what lies
        // beneath.
        Ui.Blocker(root, alpha: 0.35f).RaycastTarget = false;
        Image rays = Ui.Image(root, "Rays", Block1010Art.RAYS, Palette.Gold.WithAlpha(0.8f), new Vector2(620f, 620f));
        rays.RaycastTarget = false;
        Block1010Kit.SpinForever(rays.GameObject, 30f);
        GameObject shapeBg = Ui.Node(root, "ShapeBg", new Vector2(330f, 330f));
        GameObject star = Ui.Node(root, "ParticleStar", Vector2.Zero);
        ParticleBurst burst = star.AddComponent<ParticleBurst>();
        burst.Sprite = Block1010Art.SPARK;
        burst.Count = 30;
        star.SetActive(false);
        DialogGetShapeSc popup = root.AddComponent<DialogGetShapeSc>();
        popup.particleStar = star;
        popup.shapeBg = shapeBg;
        return popup;
    }

    /// <summary>
    /// Adds a new shape view on each call, so it is meant to run once per popup. The shape grows
    /// from a tenth of its size to 1.7 times in half a second, overshooting slightly through
    /// OutBack.
    /// </summary>
    public void OnShow(int shapeId, int color)
    {
        particleStar?.SetActive(true);
        particleStar?.GetComponent<ParticleBurst>()?.Play();
        if (shapeBg != null)
        {
            Shape1010Sc view = Shape1010Sc.Create(shapeBg);
            view.InitShapeInfo(shapeId, color, 0);
            view.HideHammer();
            view.GameObject.LocalPosition = Vector2.Zero;
            view.GameObject.LocalScale = new Vector2(0.1f, 0.1f);
            view.GameObject.TweenScale(1.7f, 0.5f).SetEase(Ease.OutBack);
        }

        StartCoroutine(RemoveSelf());
    }

    /// <summary>
    /// The 2.5 seconds include the half second of growth, leaving about two seconds at full size.
    /// </summary>
    public IEnumerator RemoveSelf()
    {
        yield return new WaitForSeconds(2.5f);
        GameObject.DestroyNow();
    }
}
