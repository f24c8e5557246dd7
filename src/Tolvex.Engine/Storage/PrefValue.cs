/*
 * Carries one preference as a type tag and three value fields; the factories fill only the tagged
 * one.
 */
using System.Globalization;

namespace Tolvex.Engine.Storage;

/// <summary>One stored preference: its type and its value.</summary>
public readonly record struct PrefValue(PrefType Type, long IntValue, double FloatValue, string? StringValue)
{
    public static PrefValue Int(int v) => new(PrefType.Int, v, 0, null);

    public static PrefValue Float(float v) => new(PrefType.Float, 0, v, null);

    public static PrefValue String(string v) => new(PrefType.String, 0, 0, v);

    /// <summary>
    /// A value made from 0.1f was widened to double, so it prints as 0.10000000149011612, with a
    /// dot in every culture.
    /// </summary>
    public override string ToString() => Type switch
    {
        PrefType.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        PrefType.Float => FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => StringValue ?? string.Empty,
    };
}
