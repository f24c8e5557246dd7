namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// A saved game that passed every check: the board as (row, col, power) triples in stored order, the
/// next-block record (current power, drop column, next power) or null when it must be drawn anew, and
/// the game's score, unpaused seconds, revives and blocks made per power.
/// </summary>
public sealed record DropSavedGame(
    IReadOnlyList<int> Board,
    IReadOnlyList<int>? Next,
    int Score,
    float PlaySeconds,
    int ReviveTimeAd,
    int ReviveTimeCoin,
    Dictionary<int, int> Stats);
