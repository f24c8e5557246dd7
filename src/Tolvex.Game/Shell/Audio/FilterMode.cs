namespace Tolvex.Game.Shell.Audio;

/// <summary>Which output of the noise filter a layer uses.</summary>
public enum FilterMode
{
    None,
    LowPass,
    BandPass,
    HighPass,
}
