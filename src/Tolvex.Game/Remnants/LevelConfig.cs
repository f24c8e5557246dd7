namespace Tolvex.Game.Remnants;

/// <summary>The brick game's per-level settings; it never came to hold any.</summary>
public sealed class LevelConfig
{
}
