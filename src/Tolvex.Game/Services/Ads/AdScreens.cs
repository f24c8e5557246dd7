/*
 * Builds the widget tree of a full-window advertisement and hands its moving parts to an
 * AdOverlay. AdOverlay.Open calls Build, which makes the root and picks one of two layouts; each
 * layout stores the widgets it has in the overlay's fields and leaves the others null. From then
 * on the overlay's Refresh drives fade, countdown, buttons and motion, skipping null fields, so
 * nothing here runs per frame. Decoration goes through Plain so that only the blocker and the
 * buttons receive taps.
 */
namespace Tolvex.Game.Services.Ads;

/// <summary>
/// Lays out the full-window advertisements: a house advertisement for the game itself (interstitial and
/// app-open), and a short "video" of a ring being sorted (rewarded). Both carry the "Ad" mark at the top
/// left and their close control at the top right.
/// </summary>
internal static class AdScreens
{
    public const string STORE_PAGE_MESSAGE = "This ad would open its store page.";

    /// <summary>
    /// Children of the bar are anchored at its mid-height, so the badge and the buttons are centred
    /// 90 below the window's top edge.
    /// </summary>
    private const float TOP_BAR_HEIGHT = 180f;
    private const float EDGE = 40f;

    /// <summary>
    /// The stacks in BuildVideo hold indices into this array, so reordering it recolours the stage.
    /// </summary>
    private static readonly Color[] ringColors = { Palette.Blue, Palette.Pink, Palette.Gold };

    /// <summary>
    /// The overlay comes back without an advertisement or a start time. Open sets both and
    /// refreshes once; until then Refresh returns early and the Ad property throws.
    /// </summary>
    public static AdOverlay Build(LocalFullScreenAd ad)
    {
        AdArt.EnsureRegistered();
        GameObject root = Ui.Canvas(AdOverlay.ROOT_NAME, LocalAdSdk.OVERLAY_SORT_ORDER);
        // A scene change does not remove this root, so it has to be closed explicitly, which the
        // overlay asks of the SDK through CloseOverlay.
        GameObject.DontDestroyOnLoad(root);
        AdOverlay overlay = root.AddComponent<AdOverlay>();
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        // Starts invisible so that no full-strength frame precedes the fade; Refresh raises it
        // over 0.2 seconds, so it is 0.25 after 0.05 seconds.
        group.Alpha = 0f;
        overlay.group = group;

        // Only Rewarded gets the video. Any other format gets the house advertisement, where
        // AppOpen changes just the title and tagline.
        if (ad.Format == AdFormat.Rewarded)
        {
            BuildVideo(root, overlay, ad.IsTestUnit);
        }
        else
        {
            BuildHouseAd(root, overlay, ad.IsTestUnit, ad.Format == AdFormat.AppOpen);
        }

        return overlay;
    }

    private static void BuildHouseAd(GameObject root, AdOverlay overlay, bool test, bool appOpen)
    {
        // The backdrop is the blocker: the overlay takes every tap while it is up.
        Ui.FillImage(root, AdOverlay.BLOCKER_NAME, ArtNames.BACKDROP, Color.White).RaycastTarget = true;
        Plain(Ui.Image(root, "Glow", ArtNames.GLOW, Color.White.WithAlpha(0.22f), new Vector2(1100f, 1100f), new Vector2(0f, 430f)));

        Image card = Plain(Ui.Image(root, "Card", ArtNames.PANEL_SHADOW, Palette.PanelTop, new Vector2(900f, 1180f), new Vector2(0f, -30f)));
        GameObject c = card.GameObject;
        Image icon = Plain(Ui.Image(c, "Icon", ShellScreens.LOGO, Color.White, new Vector2(280f, 303f), new Vector2(0f, 330f)));
        overlay.bobbing = icon.GameObject;
        // Must equal the icon's y above: Animate writes the height outright as this base plus or
        // minus 14, so another value would make the icon jump on the first refresh.
        overlay.bobBaseY = 330f;

        Text title = Plain(Ui.Label(c, "Title", appOpen ? "Welcome back!" : "Tolvex", appOpen ? 100f : 132f, Palette.Ink, new Vector2(820f, 160f), new Vector2(0f, 100f)));
        LocaleText.FollowOnOneLine(title, appOpen ? LanKeys.AD_WELCOME_BACK : LanKeys.LABEL_GAME_TOLVEX, 56f);
        LocaleText.FollowOnOneLine(Plain(Ui.Label(c, "Tagline", appOpen ? "Seven puzzle games are waiting" : "Seven puzzle games in one app", 46f, Palette.InkSoft, new Vector2(820f, 70f), new Vector2(0f, -5f), bold: false)), appOpen ? LanKeys.AD_GAMES_WAITING : LanKeys.AD_GAMES_IN_ONE, 30f);

        GameObject rating = Ui.Node(c, "Rating", new Vector2(560f, 70f), new Vector2(0f, -105f));
        for (int i = 0; i < 5; i++)
        {
            // Centres run from -160 to -160 + 4 * 66 = 104, so the last star ends at 133, clear of
            // the score label that starts at 165.
            Plain(Ui.Image(rating, "Star" + i, AdArt.STAR, Palette.Gold, new Vector2(58f, 58f), new Vector2(-160f + (i * 66f), 0f)));
        }

        Plain(Ui.Label(rating, "Score", "4.8", 46f, Palette.Ink, new Vector2(110f, 64f), new Vector2(220f, 0f), TextAlignment.MiddleLeft));
        LocaleText.FollowOnOneLine(Plain(Ui.Label(c, "Games", "Rings \u00B7 Water \u00B7 Blocks \u00B7 2048", 38f, Palette.InkSoft, new Vector2(820f, 60f), new Vector2(0f, -195f), bold: false)), LanKeys.AD_GAME_KINDS, 26f);

        // A tap only shows a toast; the overlay stays up and its clock keeps running.
        Button cta = Ui.Button(c, "Cta", "PLAY FREE", Palette.Green, new Vector2(640f, 156f), new Vector2(0f, -380f), static () => SystemToast.Show(LocaleText.Of(LanKeys.AD_STORE_PAGE)), 62f);
        // The caption is reached through the child's name, so it follows the language only while
        // that child is called "Text".
        LocaleText.Follow(cta.GameObject.Find("Text")?.GetComponent<Text>(), LanKeys.AD_PLAY_FREE);

        Text footer = LocaleText.FollowOnOneLine(Plain(Ui.Label(root, "Footer", "Sponsored \u00B7 Tolvex Puzzles", 36f, Color.White.WithAlpha(0.85f), new Vector2(900f, 60f), bold: false)), LanKeys.AD_SPONSORED, 24f);
        // Anchored to the bottom edge, the footer stays 90 above it at any window height.
        footer.GameObject.Anchor = new Vector2(0.5f, 0f);
        footer.GameObject.AnchoredPosition = new Vector2(0f, 90f);

        GameObject bar = TopBar(root);
        Badge(bar, test);
        // Here the disc shows the wait until closing is allowed; the video uses its countdown chip
        // instead.
        CloseControl(bar, overlay, withTimer: true);
    }

    private static void BuildVideo(GameObject root, AdOverlay overlay, bool test)
    {
        Ui.FillImage(root, AdOverlay.BLOCKER_NAME, AdArt.VIDEO_BACK, Color.White).RaycastTarget = true;

        Text caption = LocaleText.FollowOnOneLine(Plain(Ui.Label(root, "Caption", "Sort the rings!", 76f, Color.White, new Vector2(900f, 110f), new Vector2(0f, 560f))), LanKeys.AD_SORT_THE_RINGS, 48f);
        caption.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        caption.OutlineWidth = 4f;

        // The "video": three poles and a ring that keeps moving onto the matching stack.
        GameObject stage = Ui.Node(root, "Stage", new Vector2(960f, 640f), new Vector2(0f, 70f));
        Plain(Ui.Image(stage, "Glow", ArtNames.GLOW, Color.White.WithAlpha(0.12f), new Vector2(1000f, 700f), new Vector2(0f, 40f)));
        float[] poles = { -290f, 0f, 290f };
        foreach (float x in poles)
        {
            Plain(Ui.Image(stage, "Pole", AdArt.POLE, Color.White, new Vector2(48f, 520f), new Vector2(x, -10f)));
        }

        // Over the poles' feet, so they stand in the base rather than on it.
        Plain(Ui.Image(stage, "Floor", ArtNames.PILL, AdArt.Wood, new Vector2(900f, 56f), new Vector2(0f, -290f)));

        // One row per pole from left to right, each listed from the bottom up. The left and middle
        // poles hold two rings each, so slot 2 is free on both for the moving ring.
        int[][] stacks = { new[] { 0, 1 }, new[] { 2, 2 }, new[] { 0, 1, 1 } };
        for (int p = 0; p < stacks.Length; p++)
        {
            for (int k = 0; k < stacks[p].Length; k++)
            {
                Ring(stage, ringColors[stacks[p][k]], new Vector2(poles[p], RingY(k)));
            }
        }

        // Created after the stacks so that it passes in front of them. It is gold, like the two
        // rings on the middle pole where it lands.
        overlay.hopRing = Ring(stage, Palette.Gold, new Vector2(poles[0], RingY(2))).GameObject;
        overlay.hopFrom = new Vector2(poles[0], RingY(2));
        overlay.hopTo = new Vector2(poles[1], RingY(2));
        // The poles end at -10 + 260 = 250. At 340 the ring's lower edge is at 304, so it clears
        // them while crossing.
        overlay.hopTop = 340f;

        LocaleText.FollowOnOneLine(Plain(Ui.Label(root, "Tagline", "Tolvex \u00B7 Free puzzle game", 44f, Color.White.WithAlpha(0.8f), new Vector2(900f, 70f), new Vector2(0f, -370f), bold: false)), LanKeys.AD_FREE_PUZZLE_GAME, 30f);
        Button cta = Ui.Button(root, "Cta", "PLAY FREE", Palette.Green, new Vector2(560f, 140f), new Vector2(0f, -540f), static () => SystemToast.Show(LocaleText.Of(LanKeys.AD_STORE_PAGE)), 56f);
        LocaleText.Follow(cta.GameObject.Find("Text")?.GetComponent<Text>(), LanKeys.AD_PLAY_FREE);

        Image track = Plain(Ui.Image(root, "AdProgressTrack", ArtNames.PILL, Color.White.WithAlpha(0.18f), new Vector2(900f, 22f)));
        track.GameObject.Anchor = new Vector2(0.5f, 0f);
        track.GameObject.AnchoredPosition = new Vector2(0f, 120f);
        // Starts as wide as it is high, which is also the least width Refresh gives it, so its
        // ends stay round.
        Image fill = Plain(Ui.Image(track.GameObject, AdOverlay.PROGRESS_NAME, ArtNames.PILL, Palette.Gold, new Vector2(22f, 22f)));
        fill.GameObject.Anchor = new Vector2(0f, 0.5f);
        // With the pivot on the left edge, a wider bar grows to the right only.
        fill.GameObject.Pivot = new Vector2(0f, 0.5f);
        overlay.progressBar = fill.GameObject;
        // Has to match the track's width above: Refresh multiplies it by the share of time passed,
        // so halfway the bar is 450 wide.
        overlay.progressWidth = 900f;

        GameObject bar = TopBar(root);
        float badgeWidth = Badge(bar, test);
        // Both chips start 18 past the badge: at 40 + 100 + 18 = 158, or at 248 with the wider
        // test badge.
        float chipX = EDGE + badgeWidth + 18f;

        Image chip = Plain(Ui.Image(bar, AdOverlay.COUNTDOWN_NAME, ArtNames.PILL, AdArt.Chip, new Vector2(300f, 64f)));
        LeftAligned(chip.GameObject, chipX);
        overlay.countdownChip = chip.GameObject;
        // Refresh writes the text as whole seconds rounded up and never below 1, so 4.2 seconds
        // left reads 5.
        overlay.countdownText = Plain(Ui.Label(chip.GameObject, "Text", string.Empty, 34f, Color.White, new Vector2(280f, 56f), new Vector2(0f, 2f)));

        Image earned = Plain(Ui.Image(bar, AdOverlay.EARNED_NAME, ArtNames.PILL, Palette.Gold, new Vector2(360f, 64f)));
        LeftAligned(earned.GameObject, chipX);
        Plain(Ui.Image(earned.GameObject, "Coin", ArtNames.COIN, Color.White, new Vector2(48f, 48f), new Vector2(-140f, 0f)));
        LocaleText.FollowOnOneLine(Plain(Ui.Label(earned.GameObject, "Text", "Reward earned!", 34f, Palette.Ink, new Vector2(280f, 56f), new Vector2(24f, 2f))), LanKeys.AD_REWARD_EARNED, 22f);
        // Shares its place with the countdown chip. Refresh switches the two only when the reward
        // time is above zero, so this one has to start hidden.
        earned.GameObject.SetActive(false);
        overlay.earnedChip = earned.GameObject;

        Image skip = Ui.Image(bar, AdOverlay.SKIP_NAME, ArtNames.PILL, AdArt.Chip, new Vector2(180f, 72f));
        RightAligned(skip.GameObject);
        // The pill is not passed through Plain, since it must receive the tap; its label is, so
        // that it does not catch the tap instead.
        skip.GameObject.AddComponent<Button>().OnClick.AddListener(overlay.OnSkipClicked);
        LocaleText.Follow(Plain(Ui.Label(skip.GameObject, "Text", "Skip", 36f, Color.White, new Vector2(160f, 60f), new Vector2(0f, 2f))), LanKeys.BTN_SKIP);
        overlay.skipButton = skip.GameObject;

        // Close takes the same place as skip. Refresh hides skip once the reward is earned and
        // shows close once CanClose holds, so an advertisement closable before its reward would
        // show both at once.
        CloseControl(bar, overlay, withTimer: false);
    }

    /// <summary>
    /// Slots count from 0 at the bottom: -226, -164, -102. The step of 62 is 10 less than a ring's
    /// height, so each ring's lip covers the top of the one below, and slot 0 rests on the floor's
    /// top at -262.
    /// </summary>
    private static float RingY(int slot) => -226f + (slot * 62f);

    private static Image Ring(GameObject parent, Color color, Vector2 position) =>
        Plain(Ui.Image(parent, "Ring", AdArt.RING, color, new Vector2(220f, 72f), position));

    /// <summary>
    /// The anchors span the window's width, so a width delta of 0 means full width, and the top
    /// pivot makes the bar hang down from the edge.
    /// </summary>
    private static GameObject TopBar(GameObject root) => new("TopBar", root)
    {
        AnchorMin = new Vector2(0f, 1f),
        AnchorMax = new Vector2(1f, 1f),
        Pivot = new Vector2(0.5f, 1f),
        SizeDelta = new Vector2(0f, TOP_BAR_HEIGHT),
    };

    /// <summary>The gold "Ad" mark (or "Test Ad" for the sample units); returns its width.</summary>
    private static float Badge(GameObject bar, bool test)
    {
        // The width is fixed before any text is measured, because BuildVideo places its chips from
        // the returned value.
        float width = test ? 190f : 100f;
        Image badge = Plain(Ui.Image(bar, "AdBadge", ArtNames.PILL, Palette.Gold, new Vector2(width, 60f)));
        LeftAligned(badge.GameObject, EDGE);
        Text badgeText = LocaleText.Follow(Plain(Ui.Label(badge.GameObject, "Text", test ? "Test Ad" : "Ad", 34f, Palette.Ink, new Vector2(width - 16f, 52f), new Vector2(0f, 2f))), test ? LanKeys.AD_TEST_BADGE : LanKeys.AD_BADGE);
        badgeText.WordWrap = false;
        // A longer translation shrinks, down to size 16, instead of wrapping or widening the
        // badge.
        badgeText.BestFit = true;
        badgeText.MinFontSize = 16f;
        return width;
    }

    /// <summary>
    /// The round close button; with a timer, a ring fills and counts down first and the button only
    /// appears when it can be used.
    /// </summary>
    private static void CloseControl(GameObject bar, AdOverlay overlay, bool withTimer)
    {
        // The timer disc and the button are both centred in this area, so one replaces the other
        // without a shift.
        GameObject area = Ui.Node(bar, "AdCloseArea", new Vector2(112f, 112f));
        RightAligned(area);

        if (withTimer)
        {
            Image disc = Plain(Ui.Image(area, AdOverlay.CLOSE_TIMER_NAME, ArtNames.CIRCLE, AdArt.Chip, new Vector2(104f, 104f)));
            Image ring = Plain(Ui.Image(disc.GameObject, "Ring", AdArt.TIMER, Color.White.WithAlpha(0.9f), new Vector2(104f, 104f)));
            ring.FillMethod = FillMethod.Radial360;
            ring.FillOrigin = 2;
            ring.FillClockwise = true;
            // Setting this field switches on the countdown part of Refresh, which fills the ring
            // by elapsed over closing time: one second of four gives a quarter.
            overlay.closeTimer = ring;
            overlay.closeTimerDisc = disc.GameObject;
            overlay.closeCount = Plain(Ui.Label(disc.GameObject, "Count", "2", 44f, Color.White, new Vector2(80f, 60f), new Vector2(0f, 2f)));
        }

        Image face = Ui.Image(area, AdOverlay.CLOSE_NAME, ArtNames.CIRCLE, AdArt.Chip, new Vector2(104f, 104f));
        // OnCloseClicked checks CanClose again, so the tap does not rely on the button having been
        // hidden in time.
        face.GameObject.AddComponent<Button>().OnClick.AddListener(overlay.OnCloseClicked);
        Plain(Ui.Image(face.GameObject, "Icon", AdArt.CLOSE, Color.White, new Vector2(44f, 44f)));
        // Created active; the refresh inside Open sets it from CanClose before Open returns.
        overlay.closeButton = face.GameObject;
    }

    /// <summary>
    /// Anchor and pivot are both on the left, so x is the distance from the bar's left edge to the
    /// widget's own left edge, whatever its width.
    /// </summary>
    private static void LeftAligned(GameObject go, float x)
    {
        go.Anchor = new Vector2(0f, 0.5f);
        go.Pivot = new Vector2(0f, 0.5f);
        go.AnchoredPosition = new Vector2(x, 0f);
    }

    private static void RightAligned(GameObject go)
    {
        go.Anchor = new Vector2(1f, 0.5f);
        go.Pivot = new Vector2(1f, 0.5f);
        // Negative because x grows to the right: the widget's right edge ends 40 inside the bar,
        // so skip and close line up despite their different widths.
        go.AnchoredPosition = new Vector2(-EDGE, 0f);
    }

    /// <summary>
    /// Returns the graphic with its own type, so a creation call can be wrapped in place and its
    /// result still used as a Text or Image.
    /// </summary>
    private static T Plain<T>(T graphic)
        where T : Graphic
    {
        graphic.RaycastTarget = false;
        return graphic;
    }
}
