/*
 * Supplies the fixed tables that the Brimla tubes and water are drawn and poured from; nothing
 * here changes during play. WaterConfig.GetBottleConfig scans the shapes by id and derives pivots
 * and pouring angles from the match. WaterSc asks GetWaterColor when a run is set up or its theme
 * is refreshed, and WaterLevelConfig rejects levels with colours above MAX_COLOR.
 */
namespace Tolvex.Game.Games.Brimla;

/// <summary>The bottle shapes, the water colours and the two theme price lists.</summary>
public static class WaterThemeConfig
{
    /// <summary>
    /// The first entry must exist, since GetBottleConfig returns it for an unknown id. Angles are
    /// ordered from full to empty, because GetStartPouringAngle reads index 4 - height: in shape 1,
    /// four units start pouring at 24.6 degrees and one unit at 81.5.
    /// </summary>
    public static readonly IReadOnlyList<BottleConfig> BOTTLE_CONFIG = new[]
    {
        new BottleConfig(1, new[] { 24.6f, 68.1f, 77.8f, 81.5f, 90f }, Array.Empty<float>(), 55f, new Vector2(0f, 0f), 150f, new Vector2(0.956f, 0.869f), 95f, new Vector2(0f, -209.4f)),
        new BottleConfig(2, new[] { 24.6f, 68.1f, 77.8f, 81.5f, 90f }, Array.Empty<float>(), 150f, new Vector2(0f, -2f), 150f, new Vector2(0.864f, 0.886f), 95f, new Vector2(0f, -214f)),
        new BottleConfig(3, new[] { 63.8f, 79f, 83.3f, 85.1f, 100f }, Array.Empty<float>(), 130f, new Vector2(0.5f, 2f), 200f, new Vector2(0.708f, 0.885f), 90f, new Vector2(0f, -204f)),
        new BottleConfig(4, new[] { 50.2f, 74.2f, 80.6f, 83.3f, 97f }, Array.Empty<float>(), 100f, new Vector2(-0.5f, 1f), 150f, new Vector2(0.77f, 0.896f), 90f, new Vector2(0f, -212f)),
        new BottleConfig(5, new[] { 62.6f, 79.6f, 83.7f, 85.5f, 97.8f }, Array.Empty<float>(), 120f, new Vector2(0f, -2.5f), 150f, new Vector2(0.72f, 0.893f), 90f, new Vector2(0f, -215.5f)),
        new BottleConfig(6, new[] { 67.2f, 81.3f, 84.6f, 86.2f, 98.7f }, Array.Empty<float>(), 120f, new Vector2(0f, -1f), 150f, new Vector2(0.8f, 0.89f), 83f, new Vector2(0f, -216f)),
    };

    /// <summary>
    /// Ids match those in BOTTLE_CONFIG; an id missing there would get the first shape.
    /// </summary>
    public static readonly IReadOnlyList<BottleTheme> BOTTLE_THEMES = new[]
    {
        new BottleTheme(1, true, 0),
        new BottleTheme(2, false, 200),
        new BottleTheme(3, false, 200),
        new BottleTheme(4, false, 200),
        new BottleTheme(5, false, 200),
        new BottleTheme(6, false, 200),
    };

    public static readonly IReadOnlyList<BgTheme> BG_THEMES = new[] { new BgTheme(1, true, 0), new BgTheme(2, true, 0) };

    /// <summary>Three colour lists (24-bit RGB); the game shows the first.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> WATER_COLORS_ARRAY = new[]
    {
        new[] { 0xFCEA2B, 0x61B2E4, 0xD22F27, 0x82C11E, 0xF1881C, 0xF247F4, 0x755893, 0x1E58AF, 0xCCCCCC, 0xC77170, 0x318E5A, 0xA57939, 0xB399C8, 0x3F3F3F },
        new[] { 0xFFD401, 0xFF5941, 0x82AAFF, 0xF2F2F2, 0x8437FF, 0x499A44, 0x9A5B44, 0x434CA8, 0x005D41, 0x933C5A, 0x41FFBE, 0xFF8301, 0xEC8690, 0xDB9873 },
        new[] { 0xF065A6, 0x159649, 0xF58C2C, 0xFCDE30, 0x419B7F, 0xC595B8, 0x35859F, 0x19407E },
    };

    /// <summary>Colours shown: ids 1 to 13 of the first list.</summary>
    public const int MAX_COLOR = 13;

    /// <summary>Colour ids 1 to 13 take their entry of the first list; any other id is white.</summary>
    public static Color GetWaterColor(int theme, int colorId)
    {
        // The list used here needs at least MAX_COLOR entries; the third has only 8, so colour 9
        // would overrun it.
        IReadOnlyList<int> list = WATER_COLORS_ARRAY[0];
        // Ids count from 1, so id 1 reads index 0 and id 13 index 12; the range test comes first,
        // so 0 or 14 gives white without touching the list.
        return colorId >= 1 && colorId <= MAX_COLOR ? Utils.Hex2RgbColor(list[colorId - 1], 1f) : Color.White;
    }
}
