namespace Tolvex.Game.Services.Ads;

/// <summary>
/// A banner's size in canvas units. The anchored adaptive size spans the full visible width of the current
/// orientation and leaves the height to the advertising service.
/// </summary>
public readonly record struct AdSize(float Width, float Height)
{
    public bool IsFullWidthAdaptive => Width <= 0f;

    public static AdSize FullWidthAdaptive() => new(0f, 0f);
}
