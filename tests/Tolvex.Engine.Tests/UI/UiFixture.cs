using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;

namespace Tolvex.Engine.Tests.UI;

/// <summary>Small builders for UI trees on the 1080 x 1920 canvas.</summary>
internal static class UiFixture
{
    public static GameObject AddCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    public static GameObject Box(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        return new GameObject(name, parent) { AnchoredPosition = position, SizeDelta = size };
    }

    /// <summary>An image that covers its parent, as a dialog's dimmed backdrop does.</summary>
    public static GameObject FullScreenImage(GameObject parent, string name)
    {
        var go = new GameObject(name, parent) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>An image with a button that counts its clicks.</summary>
    public static Button AddButton(GameObject parent, string name, Vector2 position, Vector2 size, Action? onClick = null)
    {
        GameObject go = Box(parent, name, position, size);
        go.AddComponent<Image>();
        Button button = go.AddComponent<Button>();
        if (onClick != null)
        {
            button.OnClick.AddListener(onClick);
        }

        return button;
    }

    public static Vector2 Center(GameObject go) => go.TransformPoint(go.Rect.Center);
}
