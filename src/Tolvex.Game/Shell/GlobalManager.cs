using Tolvex.Engine.Hosting;
using Tolvex.Engine.Input;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Game.Services;

namespace Tolvex.Game.Shell;

/// <summary>
/// The process-wide manager: counts focused time toward the online gift, handles the Back key for the
/// whole application, saves the online time when the application pauses or quits, and decides whether
/// coming back to the application may show an app-open advertisement. All its state is static; only the
/// first copy lives.
/// </summary>
public sealed class GlobalManager : Component
{
    /// <summary>A second Back press within this many milliseconds of the hint quits.</summary>
    public const long BACK_QUIT_WINDOW_MS = 1000;

    public const string EXIT_HINT = "Press again to exit game.";

    /// <summary>The first copy has been set up; later copies destroy their object.</summary>
    public static bool inited;

    /// <summary>Milliseconds time stamp of the last Back press that showed the exit hint.</summary>
    public static long lastBackBtnPressTime;

    /// <summary>
    /// The next return to the application may show an app-open advertisement. Everything that sends the
    /// player out of the application clears it first; the resume after that only sets it again.
    /// </summary>
    public static bool showAdOnResume = true;

    /// <summary>Seconds of focused time toward the online gift; the gift sets it to 0 when taken.</summary>
    public static float onlineTime4Gift;

    public static void SetShowAdOnResume(bool b) => showAdOnResume = b;

    internal static void ResetForTests()
    {
        inited = false;
        lastBackBtnPressTime = 0;
        showAdOnResume = true;
        onlineTime4Gift = 0f;
    }

    protected override void Awake()
    {
        if (inited)
        {
            GameObject.DestroyNow();
            return;
        }

        onlineTime4Gift = UserData.GetOnlineTime4Gift();
        GameObject.DontDestroyOnLoad(GameObject);
        inited = true;
    }

    protected override void Update()
    {
        // Real time, not game time: a frozen time scale does not stop the gift's clock.
        if (Application.IsFocused)
        {
            onlineTime4Gift += Time.UnscaledDeltaTime;
            UserData.onlineTimeForGift = onlineTime4Gift;
        }

        if (PointerInput.BackPressed)
        {
            OnBackPressed();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            UserData.FlushOnlineTime4Gift();
            return;
        }

        if (showAdOnResume)
        {
            AdsManager.ShowOpenAdIfAvailable();
        }
        else
        {
            // Back from an advertisement, the store or the share sheet: no advertisement now, the next return may.
            showAdOnResume = true;
        }
    }

    protected override void OnApplicationQuit() => UserData.FlushOnlineTime4Gift();

    private static void OnBackPressed()
    {
        long now = Utils.CurrentTimeStampMilliSec();
        long sinceHint = now - lastBackBtnPressTime;

        // A clock set back since the hint gives a negative gap: that is no second press, show the hint again.
        if (sinceHint >= 0 && sinceHint < BACK_QUIT_WINDOW_MS)
        {
            Application.Quit();
            return;
        }

        CommonUtils.ShowSysMessage(EXIT_HINT);
        lastBackBtnPressTime = now;
    }
}
