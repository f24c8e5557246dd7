namespace Tolvex.Game.Games.Drop2048;

/// <summary>What the start of a round offers: the score bonus for a new highest block from 512, or else praise for a long turn.</summary>
public readonly record struct DropRoundStart(int MaxPower, bool ScoreBonus, int Combo)
{
    /// <summary>The praise of the turn that just ended, or null for none.</summary>
    public string? ComboText => ScoreBonus ? null : DropBoard.ComboText(Combo);
}
