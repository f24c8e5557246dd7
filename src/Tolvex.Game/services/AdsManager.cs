using Tolvex.Engine.Core;

namespace Tolvex.Game.Services;

/// <summary>
/// The advertising service, for now only the one call that the global manager makes on resume. The
/// banner, interstitial, rewarded-video and app-open formats come with the advertising work; until then
/// no advertisement is ever available.
/// </summary>
public static class AdsManager
{
    /// <summary>Resumes that asked for an app-open advertisement in this process.</summary>
    internal static int openAdRequests;

    /// <summary>Shows the app-open advertisement when one is loaded, fresh enough and not already on screen.</summary>
    public static void ShowOpenAdIfAvailable()
    {
        openAdRequests++;
        Log.Info("App-open advertisement asked for; none is loaded.");
    }

    internal static void ResetForTests() => openAdRequests = 0;
}
