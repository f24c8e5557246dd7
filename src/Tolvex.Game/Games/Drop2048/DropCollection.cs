/*
 * Builds one cell of the block collection in code: a dark pill with a block on the left and a
 * count label on the right. Create hands both to inherited fields, and AllStats gives the base
 * class Drop's own block counts to read.
 */
using Tolvex.Game.Games.ColumnGames;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>One cell of the block collection: a block of its power and how many of it the player has made.</summary>
public sealed class DropCollection : ColumnCollectionCell
{
    public static readonly Vector2 SIZE = new(420f, 210f);

    public static DropCollection Create(GameObject parent)
    {
        Image back = Ui.Image(parent, "Cell", ArtNames.PILL, new Color(0f, 0f, 0f, 0.22f), SIZE);
        // The pill takes no pointer hits, so touches on it reach whatever lies behind.
        back.RaycastTarget = false;
        NumberDrop block = NumberDrop.Create(back.GameObject, "Block");
        block.GameObject.LocalPosition = new Vector2(-100f, 0f);
        block.GameObject.LocalScale = new Vector2(0.85f, 0.85f);
        // The block starts hidden and the count empty, so a new cell shows only its pill until it
        // is filled.
        block.GameObject.SetActive(false);
        Text count = Ui.Label(back.GameObject, "Count", string.Empty, 56f, Color.White, new Vector2(200f, 80f), new Vector2(90f, 0f));
        DropCollection cell = back.GameObject.AddComponent<DropCollection>();
        cell.numberBlock = block.GameObject;
        cell.countText = count;
        return cell;
    }

    protected override IReadOnlyDictionary<int, int> AllStats => DataDrop2048Utils.GetAllBlockStats();
}
