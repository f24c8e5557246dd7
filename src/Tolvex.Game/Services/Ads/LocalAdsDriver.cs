namespace Tolvex.Game.Services.Ads;

/// <summary>Owns the local advertising service's timed steps on a kept object of its own.</summary>
internal sealed class LocalAdsDriver : Component
{
}
