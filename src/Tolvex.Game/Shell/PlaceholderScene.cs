using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using Tolvex.Game.Shell.Ui;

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
        ShellScreens.Backdrop(root);
        ShellScreens.Logo(root, new Vector2(0f, 330f), 0.8f);
        Image card = Ui.Ui.Image(root, "Card", ArtNames.PANEL_SHADOW, Palette.PanelTop, new Vector2(820f, 300f), new Vector2(0f, -260f));
        card.RaycastTarget = false;
        Ui.Ui.Label(card.GameObject, "Title", SceneTitle(SceneManager.ActiveSceneName), 64f, Palette.Ink, new Vector2(760f, 100f), new Vector2(0f, 50f));
        Ui.Ui.Label(card.GameObject, "Note", "Coming soon", 48f, Palette.InkSoft, new Vector2(760f, 80f), new Vector2(0f, -50f), bold: false);
    }

    private static string SceneTitle(string scene) => scene switch
    {
        SceneController.INDEX_SCENE => "Main menu",
        SceneController.GAME_TOLVEX => "Tolvex",
        SceneController.GAME_HEX2048 => "Hex 2048",
        SceneController.GAME_1010 => "Block 1010",
        SceneController.GAME_SHOOT_2048 => "Shoot 2048",
        SceneController.GAME_DROP2048_SCENE => "Drop 2048",
        _ => scene,
    };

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
