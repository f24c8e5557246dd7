namespace Tolvex.Game.Services.Ads;

/// <summary>The advertisement formats the game uses.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}
