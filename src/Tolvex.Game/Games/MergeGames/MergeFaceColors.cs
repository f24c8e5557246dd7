namespace Tolvex.Game.Games.MergeGames;

/// <summary>The face colours both merge games give their numbers, lowest power first.</summary>
public static class MergeFaceColors
{
    public static readonly Color[] FACES =
    {
        Utils.Hex2RgbColor(0x8C80FB, 1f),
        Utils.Hex2RgbColor(0x29A7D2, 1f),
        Utils.Hex2RgbColor(0x41A480, 1f),
        Utils.Hex2RgbColor(0xC153E4, 1f),
        Utils.Hex2RgbColor(0xE69538, 1f),
        Utils.Hex2RgbColor(0xFC6969, 1f),
        Utils.Hex2RgbColor(0xAD54F6, 1f),
        Utils.Hex2RgbColor(0x2497E7, 1f),
        Utils.Hex2RgbColor(0xD15AB8, 1f),
        Utils.Hex2RgbColor(0x8491A7, 1f),
    };
}
