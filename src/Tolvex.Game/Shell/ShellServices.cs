using Tolvex.Engine.Audio;
using Tolvex.Game.Services.Notifications;
using Tolvex.Game.Services.Rank;
using Tolvex.Game.Services.Review;

namespace Tolvex.Game.Shell;

/// <summary>
/// Builds the long-lived services of the shell under one "Services" root: the global manager, the audio
/// manager, the device helpers, advertising, the two analytics bridges, the reminder notifications, the
/// leaderboards and the review prompt, each on an object of its own. The first copy of each is kept for
/// the whole process; the copies that later passes through the loading scene bring destroy themselves.
/// </summary>
public static class ShellServices
{
    public const string ROOT_NAME = "Services";

    /// <summary>Builds the services root; returns it, or null when every service already lived.</summary>
    public static GameObject? Create()
    {
        var root = new GameObject(ROOT_NAME);
        new GameObject(nameof(GlobalManager), root).AddComponent<GlobalManager>();

        // The audio manager takes the first source for effects and the second for music, so they go on first.
        var audio = new GameObject(nameof(AudioManager), root);
        audio.AddComponent<AudioSource>();
        audio.AddComponent<AudioSource>();
        audio.AddComponent<AudioManager>();

        new GameObject(nameof(CommonUtils), root).AddComponent<CommonUtils>();
        new GameObject(nameof(LevelAnalytics), root).AddComponent<LevelAnalytics>();

        // A later event-analytics copy would do nothing and stay in the scene, keeping this root alive
        // for nothing; so only the first pass makes one.
        if (!EventAnalytics.inited)
        {
            new GameObject(nameof(EventAnalytics), root).AddComponent<EventAnalytics>();
        }

        new GameObject(nameof(NotificationManager), root).AddComponent<NotificationManager>();
        new GameObject(nameof(PlayServiceRank), root).AddComponent<PlayServiceRank>();
        new GameObject(nameof(GameReviewManager), root).AddComponent<GameReviewManager>();
        new GameObject(nameof(AdsManager), root).AddComponent<AdsManager>();

        // Later passes leave an empty root behind; it would only wait for the next scene change.
        if (root.ChildCount == 0)
        {
            root.DestroyNow();
            return null;
        }

        return root;
    }
}
