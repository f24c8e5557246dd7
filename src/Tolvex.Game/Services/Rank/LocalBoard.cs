namespace Tolvex.Game.Services.Rank;

/// <summary>A board as the local platform shows it: its id, name, what the value means, its tile and colour.</summary>
public sealed record LocalBoard(string Id, string Title, string Caption, string Icon, Color Accent, string TitleKey, string CaptionKey);
