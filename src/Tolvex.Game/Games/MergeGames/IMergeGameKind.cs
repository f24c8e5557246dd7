namespace Tolvex.Game.Games.MergeGames;

/// <summary>What sets one merge game's store apart: its key suffix, its name in log lines and its limits.</summary>
public interface IMergeGameKind
{
    /// <summary>The game id that ends every key of the game.</summary>
    static abstract string GameId { get; }

    /// <summary>How the log names the game's saved data ("hex", "merge game").</summary>
    static abstract string LogName { get; }

    /// <summary>Revives a game may have in all.</summary>
    static abstract int ReviveLimit { get; }

    /// <summary>Refreshes a game may have in all.</summary>
    static abstract int RefreshLimit { get; }
}
