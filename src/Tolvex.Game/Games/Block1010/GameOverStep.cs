namespace Tolvex.Game.Games.Block1010;

/// <summary>What the end-of-turn test does next.</summary>
public enum GameOverStep
{
    /// <summary>Some offered shape fits: play goes on.</summary>
    CONTINUE = 0,

    /// <summary>The milestone bonus is being paid; the test runs again once its coins have landed.</summary>
    WAIT_FOR_BONUS = 1,

    /// <summary>No knock left: the game ends.</summary>
    GIVE_UP = 2,

    /// <summary>The knock dialog opens in its game-over form.</summary>
    OFFER_KNOCK = 3,

    /// <summary>The knock dialog is already open.</summary>
    NOTHING = 4,
}
