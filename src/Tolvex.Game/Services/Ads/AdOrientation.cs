namespace Tolvex.Game.Services.Ads;

/// <summary>The screen orientation an app-open advertisement is loaded for.</summary>
public enum AdOrientation
{
    Portrait,
    Landscape,
}
