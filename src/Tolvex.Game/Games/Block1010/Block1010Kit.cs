namespace Tolvex.Game.Games.Block1010;

/// <summary>Small builders that the block puzzle's dialogs share.</summary>
internal static class Block1010Kit
{
    public static readonly Color PanelInk = Palette.Ink;

    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A button with a caption and, optionally, an icon to its left; the caption is named "Text" and, given a
    /// locale key, follows the interface language.
    /// </summary>
    public static Button CaptionButton(GameObject parent, string name, string caption, Color color, Vector2 size, Vector2 position, Action onClick, string? icon = null, float fontSize = 56f, string? localeKey = null)
    {
        Button button = Ui.Button(parent, name, string.Empty, color, size, position, onClick);
        float textX = 0f;
        if (icon != null)
        {
            float iconSize = MathF.Min(size.Y - 50f, 84f);
            Image image = Ui.Image(button.GameObject, "Icon", icon, Color.White, new Vector2(iconSize, iconSize), new Vector2((-size.X / 2f) + 30f + (iconSize / 2f), 6f));
            image.RaycastTarget = false;
            textX = (iconSize + 10f) / 2f;
        }

        Text label = Ui.Label(button.GameObject, "Text", caption, fontSize, Color.White, new Vector2(size.X - 60f - (textX * 2f), size.Y - 30f), new Vector2(textX, 6f));
        label.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        label.OutlineWidth = 3f;
        label.BestFit = true;
        label.MinFontSize = 28f;
        if (localeKey != null)
        {
            label.GameObject.AddComponent<LanguageChangeListner>().key = localeKey;
        }

        return button;
    }

    /// <summary>
    /// A still picture of a shape under <paramref name="parent"/>; a rotatable shape shows its turning rotate
    /// mark, as it does in the tray, so the player knows it can be turned.
    /// </summary>
    public static Shape1010Sc Picture(GameObject parent, int shapeId, int color, float scale, Vector2 position = default)
    {
        Shape1010Sc view = Shape1010Sc.Create(parent);
        view.InitShapeInfo(shapeId, color, 0);
        view.HideHammer();
        view.GameObject.LocalPosition = position;
        view.GameObject.LocalScale = new Vector2(scale, scale);
        return view;
    }

    /// <summary>An image that turns endlessly by <paramref name="degreesPerSecond"/>, each second adding to the last.</summary>
    public static Tween SpinForever(GameObject go, float degreesPerSecond) =>
        go.TweenRotate(degreesPerSecond, 1f, RotateMode.Add).SetEase(Ease.Flash).SetLoops(-1, LoopType.Incremental).SetFrameRate(RewardKit.SLOW_SPIN_FRAME_RATE);

    /// <summary>A label with a soft dark outline for text on coloured or dark ground.</summary>
    public static Text Heading(GameObject parent, string name, string text, float size, Color color, Vector2 box, Vector2 position)
    {
        Text t = Ui.Label(parent, name, text, size, color, box, position);
        t.OutlineColor = new Color(0.08f, 0.06f, 0.2f, 0.45f);
        t.OutlineWidth = 4f;
        t.BestFit = true;
        t.MinFontSize = size * 0.5f;
        return t;
    }

    /// <summary>Shows a rewarded video for <paramref name="receiver"/>, or "Ads not ready..." on its banner.</summary>
    public static void RequestVideo(IRewardedCallback receiver, MessageDialog? banner)
    {
        if (AdsManager.IsRewardedAdReady())
        {
            AdsManager.ShowRewardedAd(receiver);
        }
        else
        {
            AudioManager.Instance?.PlayClick();
            banner?.ShowMessage("Ads not ready...");
        }
    }

    /// <summary>The quest button's badge: complete quests whose group is not collected yet, hidden at 0.</summary>
    public static void ShowQuestBadge(GameObject? questBtn)
    {
        int count = Quest1010Utils.GetBadgeCount();
        GameObject? corner = questBtn?.Find("Corner");
        GameObject? countText = questBtn?.Find("Count");
        corner?.SetActive(count > 0);
        countText?.SetActive(count > 0);
        if (count > 0 && countText?.GetComponent<Text>() is { } t)
        {
            t.Value = Number(count);
        }
    }
}
