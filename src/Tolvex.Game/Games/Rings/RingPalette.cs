namespace Tolvex.Game.Games.Rings;

/// <summary>
/// The ring colours by colour number (1 is "a"). The first eight are the ones the early levels use, chosen
/// to stay apart for colour-blind players: they differ in lightness as well as hue, and every colour also
/// carries its own mark (<see cref="RingMark"/>) on the ring's front. Every colour that a level file uses
/// has an entry of its own; only a number beyond them wraps round.
/// </summary>
public static class RingPalette
{
    /// <summary>Base colours; entry 0 is a neutral that no level uses.</summary>
    private static readonly int[] baseColors =
    {
        0x9AA0B4, // 0  neutral
        0xE8463A, // 1  vermilion
        0x2F74E0, // 2  blue
        0xFFD233, // 3  yellow
        0x14A67E, // 4  bluish green
        0xE27BC0, // 5  pink
        0xFF9218, // 6  orange
        0x6CCBF5, // 7  sky
        0x3D4256, // 8  charcoal
        0x8450D6, // 9  violet
        0xA8DA3C, // 10 lime
        0xF2F4F8, // 11 white
        0x8E5A36, // 12 brown
        0x9E1F4A, // 13 wine
        0x2BC4B8, // 14 turquoise
        0x26338F, // 15 navy
        0xFFB48C, // 16 peach
        0x7D8C1C, // 17 olive
    };

    private static readonly RingMark[] marks =
    {
        RingMark.None,
        RingMark.Dot,
        RingMark.Diamond,
        RingMark.Triangle,
        RingMark.Bars,
        RingMark.Heart,
        RingMark.Square,
        RingMark.Drop,
        RingMark.Star,
        RingMark.Cross,
        RingMark.Chevron,
        RingMark.Hollow,
        RingMark.TwoDots,
        RingMark.Crescent,
        RingMark.Wave,
        RingMark.Hourglass,
        RingMark.Target,
        RingMark.Slash,
    };

    /// <summary>Colours that have a drawn ring of their own; higher numbers wrap round.</summary>
    public static int Count => baseColors.Length - 1;

    /// <summary>The palette entry a colour number is drawn with: 1..<see cref="Count"/>, wrapping, 0 for 0 and below.</summary>
    public static int Entry(int colorType) => colorType <= 0 ? 0 : ((colorType - 1) % Count) + 1;

    public static Color BaseColor(int colorType) => Color.FromRgb(baseColors[Entry(colorType)]);

    public static RingMark Mark(int colorType) => marks[Entry(colorType)];

    /// <summary>Relative luminance, for marks and highlights that must contrast with the ring.</summary>
    public static float Lightness(Color c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);
}
