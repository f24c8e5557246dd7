namespace Tolvex.Tools.LevelGen;

/// <summary>
/// What one line of the level files should be: its size and how deep its mix.
/// </summary>
/// <param name="Capacity">Slots per pole; 4 on every line that is also a Brimla level.</param>
/// <param name="Colors">Colours, each filling one pole.</param>
/// <param name="Spare">Empty poles after the full ones.</param>
/// <param name="MaxPairs">At most this many rings rest on a ring of their own colour at the start: fewer is a deeper mix.</param>
/// <param name="MinPairs">At least this many (breathers start with some work done).</param>
internal readonly record struct LevelPlan(LevelKind Kind, int Capacity, int Colors, int Spare, int MaxPairs, int MinPairs)
{
    internal int Poles => Colors + Spare;
}
