namespace Tolvex.Game.Services.Rank;

/// <summary>The board ids as the platform's console exports them; the same values as <see cref="PlayServiceRank"/>'s.</summary>
public static class LeaderboardIds
{
    public const string leaderboard_tolvex_levels = PlayServiceRank.RANK_SORT_LEVEL;
    public const string leaderboard_merge_number = PlayServiceRank.RANK_SHOOT_2048;
    public const string leaderboard_block_puzzle = PlayServiceRank.RANK_1010;
}
