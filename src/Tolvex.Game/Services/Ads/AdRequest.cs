namespace Tolvex.Game.Services.Ads;

/// <summary>One load's request. The game asks for nothing in particular: no targeting, no extras.</summary>
public sealed class AdRequest
{
}
