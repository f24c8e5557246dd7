/*
 * Checks, for four games, that a controller's coin refresh updates its own counter and also an
 * open game-over panel. Open turns a game name into a running scene and hands back the parts the
 * test needs. The test then creates the panel on the controller's dialog layer, changes the
 * balance and triggers the refresh through IGameCallback.
 */
using System.Globalization;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using Tolvex.Game.Tests.Games.Brimla;
using Tolvex.Game.Tests.Games.Hex2048;
using Tolvex.Game.Tests.Games.Merged;
using Tolvex.Game.Tests.Games.Rings;

namespace Tolvex.Game.Tests.Games.Sorting;

/// <summary>A host's coin refresh reaches a game-over panel named "DialogGameOver" on its dialog layer.</summary>
public sealed class CoinRefreshTests
{
    [Theory]
    [InlineData("rings")]
    [InlineData("water")]
    [InlineData("hex")]
    [InlineData("merged")]
    public void ACoinRefreshAlsoRedrawsAGameOverPanelOfTheDialogLayer(string game)
    {
        (IDisposable scene, HeadlessHost host, IGameCallback callback, GameObject layer, CoinItem counter) = Open(game);
        using (scene)
        {
            DialogGameOverSc panel = DialogGameOverSc.Create(layer);
            host.Step(2);
            // The added 45 makes the expected text differ from the default amount, so text left at
            // the default fails.
            UserData.AddCoin(45);
            callback.RefreshCoinAmount();

            string shown = (GameConfig.DEFAULT_COIN_AMOUNT + 45).ToString(CultureInfo.InvariantCulture);
            Assert.Equal(shown, panel.coinItem!.coinAmountText!.Value);
            Assert.Equal(shown, counter.coinAmountText!.Value);
        }
    }

    /// <summary>
    /// The caller owns the returned scene and must dispose it; the other values belong to that
    /// scene, so use them before then.
    /// </summary>
    private static (IDisposable, HeadlessHost, IGameCallback, GameObject, CoinItem) Open(string game)
    {
        switch (game)
        {
            case "rings":
                RingScene rings = RingScene.At(5);
                return (rings, rings.Host, rings.Controller, rings.Controller.dialogLayer!, rings.Controller.coinItem!);
            case "water":
                WaterScene water = WaterScene.At(5);
                return (water, water.Host, water.Controller, water.Controller.dialogLayer!, water.Controller.coinItem!);
            case "hex":
                var hex = new HexScene();
                hex.Open(restore: false);
                return (hex, hex.Host, hex.Controller, hex.Controller.dialogLayer!, hex.Controller.coinItem!);
            // Names without a case, here "merged", end in this branch, so a new game needs its own
            // case above.
            default:
                MergedScene square = MergedScene.Open();
                return (square, square.Host, square.Controller, square.Controller.dialogLayer!, square.Controller.coinItem!);
        }
    }
}
