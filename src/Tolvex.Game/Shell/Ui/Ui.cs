namespace Tolvex.Game.Shell.Ui;

/// <summary>Small builders for the scenes' objects, so a screen reads as a list of what is on it.</summary>
public static class Ui
{
    /// <summary>The root "Canvas" of a scene, fitted to the screen by <see cref="LayoutUtils.IsFixWidth"/>.</summary>
    public static GameObject Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var root = new GameObject(name);
        Engine.UI.Canvas canvas = root.AddComponent<Engine.UI.Canvas>();
        canvas.SortOrder = sortOrder;
        LayoutUtils.FitCanvas(canvas);
        return root;
    }

    /// <summary>An empty node of a given size at a position relative to its parent's centre.</summary>
    public static GameObject Node(GameObject parent, string name, Vector2 size, Vector2 position = default)
    {
        return new GameObject(name, parent) { SizeDelta = size, AnchoredPosition = position };
    }

    /// <summary>A node that fills its parent (less an inset on every side).</summary>
    public static GameObject Fill(GameObject parent, string name, float inset = 0f)
    {
        return new GameObject(name, parent)
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            SizeDelta = new Vector2(-2f * inset, -2f * inset),
        };
    }

    /// <summary>An image on a new node.</summary>
    public static Image Image(GameObject parent, string name, string? sprite, Color color, Vector2 size, Vector2 position = default)
    {
        GameObject go = Node(parent, name, size, position);
        Image image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>An image that fills its parent.</summary>
    public static Image FillImage(GameObject parent, string name, string? sprite, Color color)
    {
        Image image = Fill(parent, name).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>A text label on a new node.</summary>
    public static Text Label(GameObject parent, string name, string text, float fontSize, Color color, Vector2 size, Vector2 position = default, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = true)
    {
        GameObject go = Node(parent, name, size, position);
        Text label = go.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }

    /// <summary>A glossy button with a centred caption; the caption object is named "Text".</summary>
    public static Button Button(GameObject parent, string name, string caption, Color color, Vector2 size, Vector2 position, Action onClick, float fontSize = 56f)
    {
        Image face = Image(parent, name, ArtNames.BUTTON, color, size, position);
        face.RaycastTarget = true;
        Button button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        if (!string.IsNullOrEmpty(caption))
        {
            Text label = Label(face.GameObject, "Text", caption, fontSize, Color.White, size - new Vector2(40f, 30f), new Vector2(0f, 6f));
            label.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
            label.OutlineWidth = 3f;
        }

        return button;
    }

    /// <summary>A full-screen shade that takes every tap, for dialogs that block what lies below them.</summary>
    public static Image Blocker(GameObject parent, string name = "Shade", float alpha = 0.62f)
    {
        Image shade = FillImage(parent, name, null, Palette.Shade.WithAlpha(alpha));
        shade.RaycastTarget = true;
        return shade;
    }
}
