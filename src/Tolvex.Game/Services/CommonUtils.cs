using Tolvex.Engine.Hosting;

namespace Tolvex.Game.Services;

/// <summary>
/// The device helpers: vibration in three lengths behind the player's switch, the store page, sharing
/// the invitation and the short system toast. Every operation is static; the component only keeps the
/// service alive once per process, like the other long-lived services.
/// </summary>
/// <remarks>
/// The desktop forms: a vibration shakes the scene's root canvas, the store page and the share sheet
/// become a toast and a clipboard copy, and a toast is an in-window label.
/// </remarks>
public sealed class CommonUtils : Component
{
    public const int VIBRATE_SHORT_MS = 10;
    public const int VIBRATE_MEDIUM_MS = 50;
    public const int VIBRATE_LONG_MS = 200;

    /// <summary>The environment setting that overrides <see cref="SHARE_LINK"/>.</summary>
    public const string SHARE_LINK_VARIABLE = "TOLVEX_SHARE_LINK";

    public const string DEFAULT_SHARE_LINK = "https://tolvex.example/app";

    /// <summary>The subject and chooser title a phone's share sheet shows; a clipboard carries only the text.</summary>
    public const string SHARE_SUBJECT = "Check out the color puzzle game";

    public const string SHARE_TITLE = "Share your levels";

    /// <summary>The invitation, to which the link is appended directly.</summary>
    public const string SHARE_TEXT = "Let's play the best puzzle game.\n Cheers!\n\n";

    public const string STORE_LINK = "market://details?id=" + GameConfig.PACKAGE_NAME;

    public const string STORE_MESSAGE = "Store page: " + STORE_LINK;
    public const string SHARE_COPIED_MESSAGE = "Invitation copied to the clipboard.";
    public const string SHARE_FAILED_MESSAGE = "Could not copy the invitation.";

    /// <summary>A short link to the game's store listing, appended to the invitation.</summary>
    public static readonly string SHARE_LINK = ReadShareLink(Environment.GetEnvironmentVariable(SHARE_LINK_VARIABLE));

    private static CommonUtils? instance;

    /// <summary>The live service, if one was created.</summary>
    public static CommonUtils? GetInstance() => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>The full invitation that sharing copies.</summary>
    public static string ShareMessage => SHARE_TEXT + SHARE_LINK;

    public static void VibrateShort()
    {
        if (UserData.vibrateEnable)
        {
            Vibrate(VIBRATE_SHORT_MS);
        }
    }

    public static void VibrateMedium()
    {
        if (UserData.vibrateEnable)
        {
            Vibrate(VIBRATE_MEDIUM_MS);
        }
    }

    public static void VibrateLong()
    {
        if (UserData.vibrateEnable)
        {
            Vibrate(VIBRATE_LONG_MS);
        }
    }

    /// <summary>Vibrates for <paramref name="milliseconds"/> whatever the switch says.</summary>
    public static void Vibrate(long milliseconds) => CanvasShake.Shake(milliseconds);

    /// <summary>
    /// The game's store page. The player counts as having rated from here on, whatever happens in the
    /// store, and coming back shows no app-open advertisement.
    /// </summary>
    public static void GoToStore()
    {
        GlobalManager.showAdOnResume = false;
        ShowSysMessage(string.Format(CultureInfo.InvariantCulture, LocaleText.Of(LanKeys.MSG_STORE_PAGE), STORE_LINK));
        UserData.SetVoted(true);
    }

    /// <summary>Shares the invitation: on the desktop it goes to the clipboard, and a toast says so.</summary>
    public static void ShareGame()
    {
        GlobalManager.showAdOnResume = false;

        // This build never runs inside the development environment, so the invitation always goes out.
        bool copied = DeviceBridge.SetClipboardText(ShareMessage);
        ShowSysMessage(LocaleText.Of(copied ? LanKeys.MSG_SHARE_COPIED : LanKeys.MSG_SHARE_FAILED));
    }

    /// <summary>The support mail; the desktop has no mail hand-off, so only the resume flag changes.</summary>
    public static void ContactUs() => GlobalManager.showAdOnResume = false;

    /// <summary>Shows a short toast near the bottom of the window.</summary>
    public static void ShowSysMessage(string message) => SystemToast.Show(message);

    /// <summary>The link as given, or the default (with a log line) when it is empty or not one word.</summary>
    internal static string ReadShareLink(string? raw)
    {
        if (string.IsNullOrWhiteSpace(raw))
        {
            return DEFAULT_SHARE_LINK;
        }

        string link = raw.Trim();
        if (link.Any(static c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            Log.Warn($"{SHARE_LINK_VARIABLE} holds spaces or control characters; sharing uses {DEFAULT_SHARE_LINK}.");
            return DEFAULT_SHARE_LINK;
        }

        return link;
    }

    internal static void ResetForTests()
    {
        instance = null;
        CanvasShake.ResetForTests();
    }

    protected override void Awake() => PersistentService.Claim(this, ref instance);
}
