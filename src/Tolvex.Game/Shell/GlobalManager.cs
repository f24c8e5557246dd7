using Tolvex.Engine.Hosting;
using Tolvex.Engine.Input;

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

    /// <summary>Shown once per process when the store can show the progress but not keep changes.</summary>
    public const string READ_ONLY_MESSAGE = "Progress cannot be saved on this device.";

    /// <summary>Seconds of focused play between writes of the online time, so a kill loses no more.</summary>
    public const float ONLINE_TIME_SAVE_INTERVAL = 30f;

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

    // Focused seconds since the online time was last written.
    private static float unsavedOnlineTime;

    public static void SetShowAdOnResume(bool b) => showAdOnResume = b;

    internal static void ResetForTests()
    {
        inited = false;
        lastBackBtnPressTime = 0;
        showAdOnResume = true;
        onlineTime4Gift = 0f;
        unsavedOnlineTime = 0f;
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
        if (Prefs.IsReadOnly)
        {
            CommonUtils.ShowSysMessage(LanguageManager.Instance.GetLocaleString(LanKeys.MSG_READ_ONLY));
        }
    }

    protected override void Update()
    {
        // Real time, not game time: a frozen time scale does not stop the gift's clock.
        if (Application.IsFocused)
        {
            onlineTime4Gift += Time.UnscaledDeltaTime;
            UserData.onlineTimeForGift = onlineTime4Gift;
            unsavedOnlineTime += Time.UnscaledDeltaTime;
            if (unsavedOnlineTime >= ONLINE_TIME_SAVE_INTERVAL)
            {
                SaveOnlineTime();
            }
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
            SaveOnlineTime();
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

    protected override void OnApplicationQuit() => SaveOnlineTime();

    private static void SaveOnlineTime()
    {
        UserData.FlushOnlineTime4Gift();
        unsavedOnlineTime = 0f;
    }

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
