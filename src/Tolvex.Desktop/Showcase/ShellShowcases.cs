/*
 * Shows a toast and a banner, each in a single call with nothing to wait for, so both return void;
 * without an object named Canvas the banner is skipped.
 */
using Tolvex.Engine.Scenes;
using Tolvex.Game.Services;
using Tolvex.Game.Shell;

namespace Tolvex.Desktop.Showcase;

/// <summary>Screen states of the shell's own messages.</summary>
internal static class ShellShowcases
{
    [Showcase("toast")]
    private static void Toast() => CommonUtils.ShowSysMessage(GlobalManager.EXIT_HINT);

    [Showcase("banner")]
    private static void Banner()
    {
        GameObject? canvas = GameObject.FindByName("Canvas");
        if (canvas != null)
        {
            MessageDialog.Create(canvas).ShowMessage("Not enough coins.");
        }
    }
}
