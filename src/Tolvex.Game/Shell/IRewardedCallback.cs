namespace Tolvex.Game.Shell;

/// <summary>
/// The receiver of a rewarded video's events: whoever asked the advertising manager for the video. Both
/// events reach the requester of the latest video shown. A requester grants its reward in one of them,
/// usually after a short delay of its own.
/// </summary>
public interface IRewardedCallback
{
    /// <summary>
    /// The video closed; the next video has already started loading. A video closed early brings only this
    /// event, so requesters that grant here grant whether or not the reward event came.
    /// </summary>
    void OnAdClosed();

    /// <summary>The player earned the reward; usually arrives while the video is still on screen.</summary>
    void OnAdComplete();
}
