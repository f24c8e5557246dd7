/*
 * Shows a newly offered shape in a panel with turning rays and a star burst, and waits for the
 * player to claim it. Create builds the panel but no shape; OnShow must follow, as it stores the
 * controller, starts the burst and creates the shape view. OnClickCollect passes that view to the
 * controller and then destroys the dialog.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>The end of the tutorial: presents the first rotatable shape and hands that very view to the controller.</summary>
public sealed class DialogFirstShapeSc : Component
{
    public const string OBJECT_NAME = "DialogFirstShape";
    public static readonly Vector2 PANEL_SIZE = new(860f, 900f);

    public GameObject? particleStar;
    public GameObject? shapeBg;
    public GameObject? dialogPanel;
    public Shape1010Sc? shapeObj;
    public Game1010Controller? controller;

    public static DialogFirstShapeSc Create(GameObject dialogLayer)
    {
        Block1010Art.EnsureRegistered();
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "New shape!", null);
        LocaleText.Follow(frame.Title, LanKeys.LABEL_NEW_SHAPE);
        GameObject panel = frame.Panel.GameObject;
        // Added before the button is built, because the button's callback is a method of this
        // component.
        DialogFirstShapeSc dialog = frame.Root.AddComponent<DialogFirstShapeSc>();
        Image rays = Ui.Image(panel, "Rays", Block1010Art.RAYS, Palette.Gold.WithAlpha(0.75f), new Vector2(560f, 560f), new Vector2(0f, 90f));
        rays.RaycastTarget = false;
        Block1010Kit.SpinForever(rays.GameObject, 24f);
        GameObject shapeBg = Ui.Node(panel, "ShapeBg", new Vector2(330f, 330f), new Vector2(0f, 90f));
        Text desc = LocaleText.Follow(Ui.Label(panel, "Desc", "Tap a shape with this mark to turn it.", 40f, Palette.InkSoft, new Vector2(760f, 110f), new Vector2(0f, -190f), bold: false), LanKeys.LABEL_TURN_SHAPE_HINT);
        desc.BestFit = true;
        Block1010Kit.CaptionButton(panel, "BtnCollect", "Claim", Palette.Green, new Vector2(480f, 150f), new Vector2(0f, -330f), dialog.OnClickCollect, localeKey: LanKeys.BTN_CLAIM);
        DialogKit.AddShineStripes(panel.Find("BtnCollect")!);

        GameObject star = Ui.Node(panel, "ParticleStar", Vector2.Zero, new Vector2(0f, 90f));
        ParticleBurst burst = star.AddComponent<ParticleBurst>();
        burst.Sprite = Block1010Art.SPARK;
        burst.Count = 30;
        burst.Colors = new[] { Palette.Gold, Color.White };
        // Stays inactive until OnShow activates it and plays the burst.
        star.SetActive(false);

        dialog.particleStar = star;
        dialog.shapeBg = shapeBg;
        dialog.dialogPanel = panel;
        return dialog;
    }

    public void OnShow(Game1010Controller host, int shapeId, int color)
    {
        controller = host;
        particleStar?.SetActive(true);
        particleStar?.GetComponent<ParticleBurst>()?.Play();
        // Without a holder no view is made, so shapeObj stays null and claiming just closes the
        // dialog.
        if (shapeBg == null)
        {
            return;
        }

        shapeObj = Shape1010Sc.Create(shapeBg);
        shapeObj.InitShapeInfo(shapeId, color, 0);
        shapeObj.HideHammer();
        shapeObj.GameObject.LocalPosition = Vector2.Zero;
        // Set after InitShapeInfo, so the view is enlarged to 1.3 and centred in its holder once
        // its shape is built.
        shapeObj.GameObject.LocalScale = new Vector2(1.3f, 1.3f);
    }

    public void OnClickCollect()
    {
        AudioManager.Instance?.PlayClick();
        if (controller != null && shapeObj != null)
        {
            // The view is still a child of this dialog here, and the dialog is destroyed right
            // after the call. To keep the view, CollectFirstShape has to move it to another parent
            // before it returns.
            controller.CollectFirstShape(shapeObj);
        }

        GameObject.Destroy();
    }
}
