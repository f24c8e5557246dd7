/*
 * Opens either the hex or the square merge game, puts a game-over panel on its dialog layer, adds
 * coins and asks the controller for a refresh. The panel's counter and the scene's own must then
 * show the same new amount.
 */
using System.Globalization;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using Tolvex.Game.Tests.Games.Hex2048;
using Tolvex.Game.Tests.Games.Merged;

namespace Tolvex.Game.Tests.Games.MergeGames;

public sealed class CoinRefreshTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACoinRefreshAlsoRedrawsTheGameOverPanelOfTheDialogLayer(bool merged)
    {
        // Just one of the two scenes is created, so the null checks below pick the host, callback,
        // layer and counter of that one.
        HexScene? hex = merged ? null : new HexScene();
        hex?.Open(restore: false);
        MergedScene? square = merged ? MergedScene.Open() : null;
        using IDisposable scene = (IDisposable?)hex ?? square!;
        HeadlessHost host = hex?.Host ?? square!.Host;
        (IGameCallback callback, GameObject layer, CoinItem counter) = hex != null
            ? ((IGameCallback)hex.Controller, hex.Controller.dialogLayer!, hex.Controller.coinItem!)
            : ((IGameCallback)square!.Controller, square.Controller.dialogLayer!, square.Controller.coinItem!);

        DialogGameOverSc panel = DialogGameOverSc.Create(layer);
        host.Step(2);
        // The stored amount changes first, and the refresh then has to carry it to both counters.
        UserData.AddCoin(45);
        callback.RefreshCoinAmount();

        // The scene must start with the default coins for this sum to hold.
        string shown = (GameConfig.DEFAULT_COIN_AMOUNT + 45).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(shown, panel.coinItem!.coinAmountText!.Value);
        Assert.Equal(shown, counter.coinAmountText!.Value);
    }
}
