using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;

namespace Tolvex.Game.Tests.Games.ColumnGames;

/// <summary>Where nodes lie on the canvas, for layout checks: none of the column games' nodes is rotated.</summary>
internal static class CanvasRects
{
    public static Rect Of(GameObject go)
    {
        Vector2 a = go.TransformPoint(go.Rect.Min);
        Vector2 b = go.TransformPoint(go.Rect.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    public static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    public static void AssertApart(GameObject a, GameObject b) =>
        Assert.False(Overlap(Of(a), Of(b)), $"'{a.Name}' {Of(a)} overlaps '{b.Name}' {Of(b)}.");

    public static void AssertInside(GameObject inner, GameObject outer) =>
        Assert.True(Inside(Of(inner), Of(outer)), $"'{inner.Name}' {Of(inner)} is not inside '{outer.Name}' {Of(outer)}.");

    /// <summary>Fails when <paramref name="a"/> overlaps anything drawn under <paramref name="root"/>, such as a label that hangs below its row.</summary>
    public static void AssertApartFromDrawn(GameObject a, GameObject root)
    {
        foreach (Graphic g in root.GetComponentsInChildren<Graphic>())
        {
            if (g.Color.A > 0f)
            {
                AssertApart(a, g.GameObject);
            }
        }
    }

    /// <summary>Fails when a dialog panel, its title or its close button overlaps anything drawn in <paramref name="row"/>.</summary>
    public static void AssertDialogClearOf(GameObject panel, GameObject row)
    {
        AssertApartFromDrawn(panel, row);
        AssertApartFromDrawn(panel.Find("TitleBar")!, row);
        AssertApartFromDrawn(panel.Find("BtnClose")!, row);
    }
}
