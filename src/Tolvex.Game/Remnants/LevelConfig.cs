namespace Tolvex.Game.Remnants;

/// <summary>A level setting of the brick game that never came to hold anything; kept for the level tools.</summary>
public sealed class LevelConfig
{
}
