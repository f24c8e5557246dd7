namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// One step of a resolved move, played by the scene after waiting <see cref="Delay"/> seconds and then
/// <see cref="Frames"/> frames. Tile ids of the step (absorbed or blown-up tiles) are
/// <see cref="HexMergeResolver.StepTiles"/>[<see cref="TileStart"/> .. + <see cref="TileCount"/>].
/// </summary>
public readonly record struct HexMergeStep(
    HexMergeStepKind Kind,
    float Delay,
    int Frames,
    int TileId,
    int Row,
    int Col,
    int Power,
    int Combo,
    int Gain,
    int TileStart,
    int TileCount);
