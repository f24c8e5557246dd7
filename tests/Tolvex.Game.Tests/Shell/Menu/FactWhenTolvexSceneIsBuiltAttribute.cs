using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Shell.Menu;

/// <summary>A test that needs the real Tolvex game scene; skipped, saying why, while "GameTolvex" is still the stand-in.</summary>
public sealed class FactWhenTolvexSceneIsBuiltAttribute : FactAttribute
{
    public FactWhenTolvexSceneIsBuiltAttribute()
    {
        if (GameBoot.PLACEHOLDER_SCENES.Contains(SceneController.GAME_TOLVEX))
        {
            Skip = "\"GameTolvex\" is still the stand-in scene: its home button, which credits 10 coins, comes with the Tolvex game scene.";
        }
    }
}
