namespace Tolvex.Game.Games.Sorting;

/// <summary>What the shared level flow asks of a pole or a tube: its place in the level and whether it is done.</summary>
public interface ISortTube
{
    int GetBottleIndex();

    bool IsBottleEmpty();

    bool IsBottleComplete();
}
