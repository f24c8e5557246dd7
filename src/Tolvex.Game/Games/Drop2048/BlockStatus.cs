namespace Tolvex.Game.Games.Drop2048;

/// <summary>Where a number block of the column games is in its life.</summary>
public enum BlockStatus
{
    /// <summary>Resting on the board; every block when created and every dialog block.</summary>
    ON_BOARD = 1,

    /// <summary>Drop 2048: the spawned block, falling and steerable. Shoot 2048: the block waiting in the shooter.</summary>
    DROPPING = 2,

    /// <summary>Drop 2048: released, dropping straight to its cell. Shoot 2048: fired, in flight.</summary>
    TOUCHED_MOVING = 3,
}
