namespace Tolvex.Game.Shell.Menu;

/// <summary>
/// The steps both menus run when they open. Only the first menu of a process counts the launch and may
/// open a prompt by itself (the rate-us prompt when due, else the daily tasks on a new day); every later
/// menu asks for an interstitial instead.
/// </summary>
public static class MenuFirstVisit
{
    /// <summary>Seconds from the menu's first frame to a prompt it opens by itself.</summary>
    public const float DIALOG_DELAY = 0.4f;

    /// <summary>Seconds from the menu's first frame to the interstitial of a later visit.</summary>
    public const float INTERSTITIAL_DELAY = 0.1f;

    /// <summary>
    /// Records today's login unless the loading scene already did in this process, so a menu opened
    /// directly still sees a new day.
    /// </summary>
    public static void LoginIfNeeded()
    {
        if (!UserData.loginCalled)
        {
            UserData.firstLoginToday = UserData.LoginToday();
        }
    }

    /// <summary>
    /// Decides and records this visit: the first visit clears <see cref="UserData.appOpen"/> and counts the
    /// launch before asking the rate-us gate, so the count tested includes this launch. A rate-us prompt
    /// leaves <see cref="UserData.firstLoginToday"/> set; the daily tasks clear it.
    /// </summary>
    public static FirstVisitStep Decide()
    {
        if (!UserData.appOpen)
        {
            return FirstVisitStep.Interstitial;
        }

        UserData.appOpen = false;
        UserData.OnGameOpen();
        if (UserData.ShouldShowVoteOnLaunch())
        {
            return FirstVisitStep.VoteDialog;
        }

        if (UserData.firstLoginToday)
        {
            UserData.firstLoginToday = false;
            return FirstVisitStep.DailyTask;
        }

        return FirstVisitStep.None;
    }
}
