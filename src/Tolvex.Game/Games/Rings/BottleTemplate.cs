namespace Tolvex.Game.Games.Rings;

/// <summary>
/// The pole and ring templates: builders that make a fresh pole (body, base, stick, stick top, ring layer,
/// glow, cap, completion effect and the tutorial hand) or a fresh ring under a parent.
/// </summary>
public static class BottleTemplate
{
    /// <summary>Alpha of a new pole; it fades in as it slides into place.</summary>
    public const float TEMPLATE_ALPHA = 0f;

    /// <summary>Makes a pole under <paramref name="parent"/>, not yet built (see <see cref="BottleSc.InitBottle(int, int, int, IReadOnlyList{int})"/>).</summary>
    public static BottleSc CreateBottle(GameObject parent, string name = "Bottle")
    {
        var root = new GameObject(name, parent) { Pivot = new Vector2(0.5f, 0f), SizeDelta = BottleSc.DEFAULT_CONTENT_SIZE };
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        group.Alpha = TEMPLATE_ALPHA;

        // The hit area: invisible, but it takes the pole's taps (rings' taps bubble up to it).
        Image hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;

        GameObject content = Child(root, "Content", BottleSc.DEFAULT_CONTENT_SIZE, Vector2.Zero);
        content.Pivot = new Vector2(0.5f, 0f);
        Image baseImage = Ui.Image(root, "Base", RingArt.POLE_BASE, Color.White, new Vector2(176f, 88f));
        baseImage.RaycastTarget = false;
        Bottom(baseImage.GameObject, new Vector2(0f, 6f));

        GameObject pole = Child(root, "Pole", new Vector2(BottleSc.STICK_WIDTH, 280f), new Vector2(0f, 140f));

        // The rod stands in the base's socket rather than on the base's front edge.
        var rod = new GameObject("Rod", pole) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(0f, -14f), AnchoredPosition = new Vector2(0f, 7f) };
        Image rodImage = rod.AddComponent<Image>();
        rodImage.Sprite = RingArt.POLE_STICK;
        rodImage.RaycastTarget = false;

        Image top = Ui.Image(root, "PoleTop", RingArt.POLE_TOP, Color.White, new Vector2(40f, 40f));
        top.RaycastTarget = false;
        Bottom(top.GameObject, new Vector2(0f, 260f));

        Image glow = Ui.Image(root, "Glow", ArtNames.GLOW, Color.Clear, new Vector2(300f, 420f));
        glow.RaycastTarget = false;
        Bottom(glow.GameObject, new Vector2(0f, 150f));
        glow.GameObject.SetActive(false);

        GameObject rings = Child(root, "Rings", Vector2.Zero, Vector2.Zero);

        Image capImage = Ui.Image(root, "Cap", RingArt.POLE_CAP, Color.White, new Vector2(72f, 60f));
        capImage.RaycastTarget = false;
        Bottom(capImage.GameObject, new Vector2(0f, 290f));
        capImage.GameObject.SetActive(false);

        GameObject effect = Child(root, "CompleteParticle", Vector2.Zero, new Vector2(0f, 250f));
        effect.SetActive(false);
        ParticleBurst burst = effect.AddComponent<ParticleBurst>();
        burst.Sprite = RingArt.SPARKLE;
        burst.Count = 22;
        burst.MinSpeed = 260f;
        burst.MaxSpeed = 620f;
        burst.MinLifetime = 0.45f;
        burst.MaxLifetime = 0.85f;
        burst.Gravity = -900f;
        burst.StartSize = 42f;
        burst.EndSize = 8f;
        burst.EmitRadius = 40f;
        PoleCompleteEffect fx = effect.AddComponent<PoleCompleteEffect>();
        fx.burst = burst;
        fx.glow = glow;
        fx.cap = capImage.GameObject;

        Image hand = Ui.Image(root, "Cursor", RingArt.HAND, Color.White.WithAlpha(0f), new Vector2(124f, 155f));
        hand.RaycastTarget = false;
        GameObject cursor = hand.GameObject;
        cursor.Anchor = new Vector2(0.5f, 0f);
        cursor.Pivot = new Vector2(38f / 128f, 1f - (6f / 160f));
        cursor.AnchoredPosition = new Vector2(22.4f, 245f);
        cursor.SetActive(false);

        BottleSc bottle = root.AddComponent<BottleSc>();
        bottle.contentRect = content;
        bottle.poleTrans = pole;
        bottle.poleTopTrans = top.GameObject;
        bottle.ringLayer = rings;
        bottle.cap = capImage.GameObject;
        bottle.completeParticle = effect;
        bottle.cursorRect = cursor;

        Button button = root.AddComponent<Button>();
        button.PressScale = 1f;
        button.TargetGraphic = hit;
        button.OnClick.AddListener(bottle.OnClickBottle);
        return bottle;
    }

    /// <summary>Makes a ring object under <paramref name="parent"/>; <see cref="RingSc.InitBlock"/> gives it its colour.</summary>
    public static RingSc CreateRing(GameObject parent)
    {
        var go = new GameObject("Ring", parent) { SizeDelta = RingSc.RING_SIZE };
        return go.AddComponent<RingSc>();
    }

    // A child placed from the pole's foot (the pole's pivot is its bottom centre).
    private static GameObject Child(GameObject parent, string name, Vector2 size, Vector2 position)
    {
        var go = new GameObject(name, parent) { SizeDelta = size };
        Bottom(go, position);
        return go;
    }

    private static void Bottom(GameObject go, Vector2 position)
    {
        go.Anchor = new Vector2(0.5f, 0f);
        go.AnchoredPosition = position;
    }
}
