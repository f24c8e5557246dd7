namespace Tolvex.Game.Shell.Menu;

/// <summary>Builders and small steps the two menus and the level map share.</summary>
internal static class MenuKit
{
    /// <summary>Size of a round side button on screen.</summary>
    public const float ROUND = 128f;

    /// <summary>A caption readable on the backdrop: white with a soft purple rim.</summary>
    public static Text Caption(GameObject parent, string name, string text, float fontSize, Vector2 size, Vector2 position, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        Text label = Ui.Ui.Label(parent, name, text, fontSize, Color.White, size, position, alignment);
        label.OutlineColor = new Color(0.16f, 0.1f, 0.38f, 0.6f);
        label.OutlineWidth = fontSize / 12f;
        label.WordWrap = false;
        label.BestFit = true;
        label.MinFontSize = fontSize * 0.6f;
        return label;
    }

    /// <summary>Makes a label follow the interface language; it shows its English text until the listener starts.</summary>
    public static Text Localise(Text label, string key)
    {
        label.GameObject.AddComponent<LanguageChangeListner>().key = key;
        return label;
    }

    /// <summary>
    /// A round button drawn by one sprite (face and glyph), with an optional caption below it; the
    /// button's object carries the image, so children added later ("On", "Off") sit on its face.
    /// </summary>
    public static Button RoundButton(GameObject parent, string name, string sprite, Vector2 position, Action onClick, float size = ROUND)
    {
        Vector2 drawn = MenuArt.ROUND_SIZE * (size / MenuArt.ROUND_SIZE.X);
        Image face = Ui.Ui.Image(parent, name, sprite, Color.White, drawn, position);
        face.RaycastTarget = true;
        Button button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A caption under a round button, named "Caption", localised.</summary>
    public static Text RoundCaption(GameObject button, string text, string key)
    {
        Text caption = Caption(button, "Caption", text, 34f, new Vector2(200f, 46f), new Vector2(0f, -(button.SizeDelta.Y / 2f) - 12f));
        return Localise(caption, key);
    }

    /// <summary>A sprite image that takes no taps.</summary>
    public static Image Picture(GameObject parent, string name, string sprite, Vector2 size, Vector2 position, Color? tint = null)
    {
        Image image = Ui.Ui.Image(parent, name, sprite, tint ?? Color.White, size, position);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The endless pulse of a glow: shown and at rest size at once, grows to <paramref name="scaleTo"/> over
    /// 1 s while it fades out over the second half, then rests 1 s; one loop every 2 s, carrying the glow
    /// object's instance id.
    /// </summary>
    public static TweenSequence GlowPulse(GameObject glow, CanvasGroup group, Vector2 scaleTo)
    {
        TweenSequence seq = Tween.Sequence().SetId(glow.InstanceId).SetLoops(-1, LoopType.Restart);
        seq.Append(group.TweenAlpha(1f, 0f));
        seq.Append(glow.TweenScale(Vector2.One, 0f));
        seq.Append(glow.TweenScale(scaleTo, 1f));
        seq.Insert(0.5f, group.TweenAlpha(0f, 0.5f));
        seq.AppendInterval(1f);
        return seq;
    }

    /// <summary>Ends a <see cref="GlowPulse"/> and leaves the glow hidden at rest size, ready to pulse again.</summary>
    public static void GlowRest(GameObject? glow, CanvasGroup? group)
    {
        if (glow != null)
        {
            Tween.Kill(glow.InstanceId);
            glow.LocalScale = Vector2.One;
        }

        if (group != null)
        {
            group.Alpha = 0f;
        }
    }

    /// <summary>A timed step: waits <paramref name="delay"/> seconds (0 means the next frame), then acts once.</summary>
    public static IEnumerator After(float delay, Action act)
    {
        yield return delay > 0f ? new WaitForSeconds(delay) : null;
        act();
    }
}
