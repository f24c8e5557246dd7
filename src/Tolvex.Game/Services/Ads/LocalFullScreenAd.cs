namespace Tolvex.Game.Services.Ads;

/// <summary>A local advertisement that covers the window: shown once, on the frame after it is asked for.</summary>
internal abstract class LocalFullScreenAd : LocalAd
{
    protected LocalFullScreenAd(LocalAdSdk sdk, AdFormat format, string unitId)
        : base(sdk, format, unitId)
    {
    }

    /// <summary>Seconds after opening before the player can close it.</summary>
    public virtual float CloseAfterSeconds => LocalAdSdk.CLOSE_AFTER_SECONDS;

    /// <summary>Seconds after opening at which it pays; 0 for advertisements that pay nothing.</summary>
    public virtual float RewardAfterSeconds => 0f;

    /// <summary>Puts the advertisement on screen on the next frame, as a phone starts its advertisement screen.</summary>
    protected void Present()
    {
        if (WasDestroyed("Show"))
        {
            return;
        }

        if (!IsReady)
        {
            Log.Warn($"Local ads: Show called on a {Format} advertisement that is not loaded; nothing shown.");
            return;
        }

        // Every advertisement shows once; a new one has to be loaded for the next time.
        IsReady = false;
        AdError? failure = PresentFailure();
        Sdk.After(0f, () =>
        {
            if (failure != null)
            {
                OnPresentFailed(failure);
            }
            else
            {
                Sdk.OpenOverlay(this);
            }
        });
    }

    /// <summary>Why presenting fails now, or null.</summary>
    protected virtual AdError? PresentFailure() => null;

    protected virtual void OnPresentFailed(AdError error)
    {
    }

    /// <summary>The overlay is up and the application paused.</summary>
    internal abstract void OnOpened();

    /// <summary>The player watched long enough for the reward.</summary>
    internal virtual void OnRewardEarned()
    {
    }

    /// <summary>The overlay is gone and the application resumed.</summary>
    internal abstract void OnClosed(bool rewardEarned);
}
