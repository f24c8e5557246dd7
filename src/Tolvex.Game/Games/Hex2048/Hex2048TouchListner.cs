using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>Passes presses over the hex play area to its controller.</summary>
public sealed class Hex2048TouchListner : PieceTouchListener<GameHex2048Controller>
{
}
