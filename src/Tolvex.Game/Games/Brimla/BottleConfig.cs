namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// One bottle shape: the tilt at which it starts to pour by the units it holds (<see cref="angleList4"/>,
/// entry 4 - units), the slide of its last run, the water area, its pour pivot (the lip, in normalised tube
/// coordinates, for a tilt to the right), the height of one unit and the foot of the falling stream.
/// </summary>
public readonly record struct BottleConfig(
    int bottleId,
    float[] angleList4,
    float[] angleList5,
    float bottomShiftX,
    Vector2 maskPos,
    float waterWidth,
    Vector2 pivotPos,
    float waterHeight,
    Vector2 shuizhuPos);
