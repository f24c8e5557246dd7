namespace Tolvex.Game.Games.Hex2048;

/// <summary>Marks a trail template in a scene; it carries no settings of its own.</summary>
public sealed class TailConfig : Component
{
}
