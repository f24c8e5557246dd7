namespace Tolvex.Game.Games.Rings;

/// <summary>One move of the history: which ring went from which pole to which.</summary>
public readonly record struct MoveAction(BottleSc sourceBottle, BottleSc targetBottle, RingSc ringMoved);
