namespace Tolvex.Game.Games.Shoot2048;

/// <summary>What the start of a round offers: the score bonus for a new highest block from 512, or else praise for a long round.</summary>
public readonly record struct ShootRoundStart(int MaxPower, bool ScoreBonus, int Combo)
{
    /// <summary>The praise of the round that just ended, or null for none.</summary>
    public string? ComboText => ScoreBonus ? null : ShootBoard.ComboText(Combo);
}
