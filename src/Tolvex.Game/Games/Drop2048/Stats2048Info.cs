namespace Tolvex.Game.Games.Drop2048;

/// <summary>One achievement of the block statistics: its id (1000 × power + step), the power it counts, its title, the count it needs and its coins.</summary>
public readonly record struct Stats2048Info(int aid, int powerNeed, string name, string desc, int requireCount, int coinReward);
