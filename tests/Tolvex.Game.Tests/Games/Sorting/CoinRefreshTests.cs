using System.Globalization;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using Tolvex.Game.Tests.Games.Brimla;
using Tolvex.Game.Tests.Games.Rings;

namespace Tolvex.Game.Tests.Games.Sorting;

public sealed class CoinRefreshTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACoinRefreshAlsoRedrawsAGameOverPanelOfTheDialogLayer(bool water)
    {
        RingScene? rings = water ? null : RingScene.At(5);
        WaterScene? brimla = water ? WaterScene.At(5) : null;
        using IDisposable scene = (IDisposable?)rings ?? brimla!;
        HeadlessHost host = rings?.Host ?? brimla!.Host;
        (IGameCallback callback, GameObject layer, CoinItem counter) = rings != null
            ? ((IGameCallback)rings.Controller, rings.Controller.dialogLayer!, rings.Controller.coinItem!)
            : ((IGameCallback)brimla!.Controller, brimla.Controller.dialogLayer!, brimla.Controller.coinItem!);

        DialogGameOverSc panel = DialogGameOverSc.Create(layer);
        host.Step(2);
        UserData.AddCoin(45);
        callback.RefreshCoinAmount();

        string shown = (GameConfig.DEFAULT_COIN_AMOUNT + 45).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(shown, panel.coinItem!.coinAmountText!.Value);
        Assert.Equal(shown, counter.coinAmountText!.Value);
    }
}
