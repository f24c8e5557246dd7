namespace Tolvex.Game.Services.Ads;

/// <summary>
/// The banner on screen: a house-advertisement card for the game itself across one edge of the window,
/// marked "Ad", on a kept canvas of its own above the scenes. Only the strip takes taps; everything
/// else of the window stays the game's.
/// </summary>
internal sealed class BannerStrip : Component, IPointerClickHandler
{
    public const string ROOT_NAME = LocalAdSdk.BANNER_ROOT_NAME;
    public const string STRIP_NAME = "Banner";

    /// <summary>An anchored adaptive banner on a phone-width canvas: about 56 points of a 360-point width.</summary>
    public const float ADAPTIVE_HEIGHT = 168f;

    private const float SHINE_PERIOD = 3.2f;
    private const float SHINE_SWEEP = 0.9f;

    private LocalBannerView? view;
    private GameObject? strip;
    private Image? shine;
    private float ctaHalfWidth;

    /// <summary>The strip object, for layout checks.</summary>
    public GameObject? Strip => strip;

    public static BannerStrip Create(LocalBannerView view, AdSize size)
    {
        AdArt.EnsureRegistered();
        GameObject root = Ui.Canvas(ROOT_NAME, LocalAdSdk.BANNER_SORT_ORDER);
        GameObject.DontDestroyOnLoad(root);

        float height = size.Height > 0f ? size.Height : ADAPTIVE_HEIGHT;
        Image back = Ui.Image(root, STRIP_NAME, AdArt.STRIP, Color.White, new Vector2(size.IsFullWidthAdaptive ? 0f : size.Width, height));
        back.RaycastTarget = true;
        GameObject s = back.GameObject;
        if (size.IsFullWidthAdaptive)
        {
            s.AnchorMin = new Vector2(0f, 0f);
            s.AnchorMax = new Vector2(1f, 0f);
        }

        Image tile = Plain(Ui.Image(s, "Icon", AdArt.ICON_TILE, Color.White, new Vector2(128f, 128f)));
        tile.GameObject.Anchor = new Vector2(0f, 0.5f);
        tile.GameObject.AnchoredPosition = new Vector2(36f + 64f, 0f);
        Plain(Ui.Image(tile.GameObject, "Emblem", ShellScreens.LOGO, Color.White, new Vector2(92f, 100f), new Vector2(0f, 2f)));

        Text title = Plain(Ui.Label(s, "Title", "Tolvex Puzzles", 46f, Palette.Ink, new Vector2(560f, 60f), alignment: TextAlignment.MiddleLeft));
        title.GameObject.Anchor = new Vector2(0f, 0.5f);
        title.GameObject.Pivot = new Vector2(0f, 0.5f);
        title.GameObject.AnchoredPosition = new Vector2(196f, 24f);
        Text note = LocaleText.Follow(Plain(Ui.Label(s, "Note", "Sort, pour and merge \u00B7 Free", 34f, Palette.InkSoft, new Vector2(560f, 48f), alignment: TextAlignment.MiddleLeft, bold: false)), LanKeys.AD_BANNER_NOTE);
        note.GameObject.Anchor = new Vector2(0f, 0.5f);
        note.GameObject.Pivot = new Vector2(0f, 0.5f);
        note.GameObject.AnchoredPosition = new Vector2(196f, -28f);
        note.WordWrap = false;
        note.BestFit = true;
        note.MinFontSize = 24f;

        // The call to action: a green pill with a light that sweeps across it now and then.
        Image cta = Plain(Ui.Image(s, "Cta", ArtNames.BUTTON, Palette.Green, new Vector2(220f, 104f)));
        cta.GameObject.Anchor = new Vector2(1f, 0.5f);
        cta.GameObject.AnchoredPosition = new Vector2(-36f - 110f, 0f);
        cta.GameObject.AddComponent<RectMask>();
        Image light = Plain(Ui.Image(cta.GameObject, "Shine", ArtNames.SHINE, Color.White.WithAlpha(0.7f), new Vector2(40f, 150f)));
        Text go = LocaleText.Follow(Plain(Ui.Label(cta.GameObject, "Text", "PLAY", 44f, Color.White, new Vector2(200f, 80f), new Vector2(0f, 5f))), LanKeys.AD_PLAY);
        go.OutlineColor = new Color(0f, 0f, 0f, 0.22f);
        go.OutlineWidth = 3f;

        bool test = view.IsTestUnit;
        Image badge = Plain(Ui.Image(s, "AdBadge", ArtNames.PILL, Palette.Gold, new Vector2(test ? 132f : 64f, 36f)));
        badge.GameObject.Anchor = new Vector2(0f, 1f);
        badge.GameObject.Pivot = new Vector2(0f, 1f);
        badge.GameObject.AnchoredPosition = new Vector2(10f, -10f);
        Text badgeText = LocaleText.Follow(Plain(Ui.Label(badge.GameObject, "Text", test ? "Test Ad" : "Ad", 24f, Palette.Ink, new Vector2(test ? 124f : 60f, 32f))), test ? LanKeys.AD_TEST_BADGE : LanKeys.AD_BADGE);
        badgeText.WordWrap = false;
        badgeText.BestFit = true;
        badgeText.MinFontSize = 12f;

        BannerStrip banner = root.AddComponent<BannerStrip>();
        banner.view = view;
        banner.strip = s;
        banner.shine = light;
        banner.ctaHalfWidth = 110f;
        banner.Animate();
        return banner;
    }

    /// <summary>Puts the strip against the top or the bottom edge.</summary>
    public void Place(AdPosition position)
    {
        if (strip == null)
        {
            return;
        }

        float edge = position == AdPosition.Top ? 1f : 0f;
        strip.AnchorMin = new Vector2(strip.AnchorMin.X, edge);
        strip.AnchorMax = new Vector2(strip.AnchorMax.X, edge);
        strip.Pivot = new Vector2(0.5f, edge);
        strip.AnchoredPosition = Vector2.Zero;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        SystemToast.Show(LocaleText.Of(LanKeys.AD_STORE_PAGE));
        view?.OnClicked();
    }

    protected override void Update() => Animate();

    private void Animate()
    {
        if (shine == null)
        {
            return;
        }

        // Real time: the light keeps sweeping while the game's clock is frozen. It fades at the ends so
        // the rounded corners, which the mask's rectangle does not cut, never show it.
        float t = (float)(Time.UnscaledTimeAsDouble % SHINE_PERIOD) / SHINE_SWEEP;
        GameObject light = shine.GameObject;
        light.SetActive(t < 1f);
        if (t >= 1f)
        {
            return;
        }

        float reach = ctaHalfWidth - 24f;
        light.AnchoredPosition = new Vector2(-reach + (t * 2f * reach), 0f);
        light.LocalRotation = -14f;
        shine.Color = Color.White.WithAlpha(0.65f * MathF.Sin(MathF.PI * t));
    }

    private static T Plain<T>(T graphic)
        where T : Graphic
    {
        graphic.RaycastTarget = false;
        return graphic;
    }
}
