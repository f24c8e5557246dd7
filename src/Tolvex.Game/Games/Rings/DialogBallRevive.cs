using Tolvex.Game.Games.Hex2048;

namespace Tolvex.Game.Games.Rings;

/// <summary>A second copy of the hexagonal revive offer that lives beside the ring game and drives the hexagonal controller. No host opens it.</summary>
public sealed class DialogBallRevive : DialogHexRevive
{
    public static new DialogBallRevive Create(GameObject dialogLayer) => Build<DialogBallRevive>(dialogLayer);
}
