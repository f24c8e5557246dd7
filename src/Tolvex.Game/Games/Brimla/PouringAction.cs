namespace Tolvex.Game.Games.Brimla;

/// <summary>One pour of the history: from which tube, into which, and how many units.</summary>
public readonly record struct PouringAction(TubeSc sourceBottle, TubeSc targetBottle, int height);
