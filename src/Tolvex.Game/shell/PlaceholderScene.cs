using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;

namespace Tolvex.Game.Shell;

/// <summary>
/// Stands in for a scene whose controller and visuals are not here yet: it does what every game scene
/// does on creation (load the saved data, fit the canvas) and nothing else.
/// </summary>
internal sealed class PlaceholderScene : Component
{
    internal static void Build()
    {
        var root = new GameObject("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<PlaceholderScene>();
    }

    protected override void Awake()
    {
        GameConfig.InitAllUserData();
        Canvas? canvas = GetComponent<Canvas>();
        if (canvas != null)
        {
            LayoutUtils.FitCanvas(canvas);
        }
    }
}
