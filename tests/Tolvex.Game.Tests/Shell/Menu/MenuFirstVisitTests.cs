using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Menu;

namespace Tolvex.Game.Tests.Shell.Menu;

/// <summary>The first-visit decision that both menus share: rate-us against daily tasks against interstitial.</summary>
public sealed class MenuFirstVisitTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    //          launches so far, Brimla level, voted, new day -> step, new day left set
    [InlineData(3, 6, false, true, FirstVisitStep.VoteDialog, true)]
    [InlineData(3, 6, false, false, FirstVisitStep.VoteDialog, false)]
    [InlineData(118, 40, false, true, FirstVisitStep.VoteDialog, true)]
    [InlineData(4, 6, false, true, FirstVisitStep.DailyTask, false)]
    [InlineData(3, 5, false, true, FirstVisitStep.DailyTask, false)]
    [InlineData(3, 6, true, true, FirstVisitStep.DailyTask, false)]
    [InlineData(119, 6, false, true, FirstVisitStep.DailyTask, false)]
    [InlineData(3, 1, false, false, FirstVisitStep.None, false)]
    public void FirstMenuOfTheProcessCountsTheLaunchThenPicksOnePrompt(int launches, int brimlaLevel, bool voted, bool newDay, FirstVisitStep expected, bool newDayAfter)
    {
        Prefs.SetInt(UserData.KEY_APP_OPEN_TIME, launches);
        UserData.SetVoted(voted);
        DataWaterUtils.currentLevel = brimlaLevel;
        UserData.firstLoginToday = newDay;

        Assert.Equal(expected, MenuFirstVisit.Decide());

        Assert.False(UserData.appOpen);
        Assert.Equal(launches + 1, UserData.GetGameOpenTime());
        Assert.Equal(newDayAfter, UserData.firstLoginToday);
    }

    [Fact]
    public void LaterVisitsOnlyAskForAnInterstitialAndCountNothing()
    {
        DataWaterUtils.currentLevel = 6;
        Prefs.SetInt(UserData.KEY_APP_OPEN_TIME, 2);
        UserData.firstLoginToday = true;
        Assert.Equal(FirstVisitStep.DailyTask, MenuFirstVisit.Decide());

        // A day recorded later in the process (a pass through the loading scene) opens nothing by itself.
        UserData.firstLoginToday = true;
        Assert.Equal(FirstVisitStep.Interstitial, MenuFirstVisit.Decide());
        Assert.Equal(FirstVisitStep.Interstitial, MenuFirstVisit.Decide());

        Assert.Equal(3, UserData.GetGameOpenTime());
        Assert.True(UserData.firstLoginToday);
    }

    [Fact]
    public void ReachableBrimlaLevelKeepsTheLaunchPromptShut()
    {
        // Nothing a player can reach loads or raises the Brimla level, so the gate stays shut even at a
        // prompting launch count; the daily tasks win on a new day.
        Prefs.SetInt(UserData.KEY_APP_OPEN_TIME, 7);
        UserData.firstLoginToday = true;

        Assert.Equal(FirstVisitStep.DailyTask, MenuFirstVisit.Decide());
        Assert.Equal(8, UserData.GetGameOpenTime());
    }

    [Fact]
    public void MenuOpenedWithoutTheLoadingSceneRecordsTheLoginItself()
    {
        MenuFirstVisit.LoginIfNeeded();
        Assert.True(UserData.loginCalled);
        Assert.True(UserData.firstLoginToday);

        // Once this process has recorded a login, a menu leaves the flag to whoever set it.
        UserData.firstLoginToday = false;
        MenuFirstVisit.LoginIfNeeded();
        Assert.False(UserData.firstLoginToday);
        Assert.Equal(1, UserData.GetTotalLoginDays());
    }
}
