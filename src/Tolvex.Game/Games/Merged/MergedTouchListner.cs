using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Merged;

/// <summary>Passes presses over the merge game's play area to its controller.</summary>
public sealed class MergedTouchListner : PieceTouchListener<GameMergedController>
{
}
