namespace Tolvex.Game.Shell.Ui;

/// <summary>Names of the shell's sprites, drawn by <see cref="ShellArt"/>.</summary>
public static class ArtNames
{
    /// <summary>A white rounded panel, nine-sliced; tint it.</summary>
    public const string PANEL = "ui/panel";

    /// <summary>A white rounded panel with a soft drop shadow, nine-sliced.</summary>
    public const string PANEL_SHADOW = "ui/panel_shadow";

    /// <summary>A fully rounded white pill, nine-sliced; for banners and toasts.</summary>
    public const string PILL = "ui/pill";

    /// <summary>A glossy button face in greys that takes its colour from the tint, nine-sliced.</summary>
    public const string BUTTON = "ui/button";

    public const string CIRCLE = "ui/circle";

    /// <summary>A soft round glow fading to nothing.</summary>
    public const string GLOW = "ui/glow";

    /// <summary>A gold coin.</summary>
    public const string COIN = "ui/coin";

    /// <summary>A slanted light stripe for the shine that sweeps across inviting buttons.</summary>
    public const string SHINE = "ui/shine";

    /// <summary>The backdrop of the shell's screens.</summary>
    public const string BACKDROP = "ui/backdrop";
}
