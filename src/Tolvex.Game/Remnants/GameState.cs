namespace Tolvex.Game.Remnants;

/// <summary>The state of a brick game in play: the round, the score, the balls by source and the board's cells.</summary>
public sealed class GameState
{
    public int round;
    public int score;
    public int crushedBrick;
    public int ballFixed;
    public int ballBuff;
    public int ballBonus;
    public int ballTemp;
    public List<int> boardInfo = new();
    public Vector2 ballPosition = Vector2.Zero;
}
