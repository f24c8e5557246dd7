namespace Tolvex.Game.Shell.Ui;

/// <summary>The parts of a dialog built by <see cref="DialogKit.Frame"/>.</summary>
public sealed record DialogFrame(GameObject Root, Image Shade, Image Panel, Text? Title, Button? Close);
