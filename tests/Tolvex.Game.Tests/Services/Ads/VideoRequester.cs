using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Services;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game.Tests.Services.Ads;

/// <summary>
/// A watch-a-video button as the game's dialogs make it: it asks whether a video is ready, shows one or
/// says "Ads not ready..." in its own message banner, and records the events it receives.
/// </summary>
internal sealed class VideoRequester : Component, IRewardedCallback
{
    public const string NOT_READY = "Ads not ready...";

    private Func<int>? rewardedLoads;

    public List<string> Events { get; } = new();

    /// <summary>Rewarded loads started when the closing arrived.</summary>
    public int LoadsAtClose { get; private set; } = -1;

    public MessageDialog? Message { get; private set; }

    public static VideoRequester Build(GameObject canvas, string name, Vector2 position, Func<int>? rewardedLoads = null)
    {
        GameObject root = Ui.Node(canvas, name, new Vector2(600f, 200f), position);
        VideoRequester requester = root.AddComponent<VideoRequester>();
        requester.rewardedLoads = rewardedLoads;
        requester.Message = MessageDialog.Create(root);
        Ui.Button(root, name + "Button", "Watch", Palette.Blue, new Vector2(400f, 140f), Vector2.Zero, requester.Watch);
        return requester;
    }

    public void Watch()
    {
        if (AdsManager.IsRewardedAdReady())
        {
            AdsManager.ShowRewardedAd(this);
        }
        else
        {
            Message?.ShowMessage(NOT_READY);
        }
    }

    public void OnAdClosed()
    {
        Events.Add(nameof(OnAdClosed));
        LoadsAtClose = rewardedLoads?.Invoke() ?? -1;
    }

    public void OnAdComplete() => Events.Add(nameof(OnAdComplete));
}
