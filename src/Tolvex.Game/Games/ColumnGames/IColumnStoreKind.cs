namespace Tolvex.Game.Games.ColumnGames;

/// <summary>A column game's static store: it says how its shared store core is made.</summary>
public interface IColumnStoreKind
{
    static abstract ColumnGameStore CreateStore();
}
