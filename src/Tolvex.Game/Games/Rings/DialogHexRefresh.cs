using Tolvex.Game.Games.Merged;

namespace Tolvex.Game.Games.Rings;

/// <summary>A copy of the merge game's refresh-or-revive dialog that lives beside this game and drives the merge controller. No host opens it.</summary>
public sealed class DialogHexRefresh : DialogMergedRefresh
{
    public static new DialogHexRefresh Create(GameObject dialogLayer) => Build<DialogHexRefresh>(dialogLayer);
}
