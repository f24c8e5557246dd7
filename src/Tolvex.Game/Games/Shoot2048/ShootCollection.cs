/*
 * Builds a collection cell in code: Create assembles a panel, a block and a count label under one
 * new node, then attaches the component and hands it the block and label, while AllStats supplies
 * this game's block statistics to the base class.
 */
using Tolvex.Game.Games.ColumnGames;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>One cell of the block collection: a block of its power and how many the player has made.</summary>
public sealed class ShootCollection : ColumnCollectionCell
{
    public const string TEMPLATE_NAME = "StatsItem";

    public static ShootCollection Create(GameObject parent, Vector2 position)
    {
        GameObject root = Ui.Node(parent, TEMPLATE_NAME, new Vector2(DialogCollectionShoot.CELL_WIDTH, DialogCollectionShoot.CELL_HEIGHT), position);
        // The panel is 20 units smaller than the cell both ways, so cells placed edge to edge
        // still show a gap.
        Image back = Ui.Image(root, "Back", ArtNames.PANEL, new Color(1f, 1f, 1f, 0.07f), new Vector2(DialogCollectionShoot.CELL_WIDTH - 20f, DialogCollectionShoot.CELL_HEIGHT - 20f));
        back.RaycastTarget = false;
        NumberShoot block = NumberShoot.Create(root, "NumberBlock");
        block.GameObject.LocalPosition = new Vector2(-90f, 0f);
        block.GameObject.LocalScale = new Vector2(0.9f, 0.9f);
        // Hidden block and empty label: a new cell shows only its panel until it is filled.
        block.GameObject.SetActive(false);
        Text count = Ui.Label(root, "Count", string.Empty, 58f, Color.White, new Vector2(200f, 90f), new Vector2(100f, 0f));
        ShootCollection cell = root.AddComponent<ShootCollection>();
        cell.numberBlock = block.GameObject;
        cell.countText = count;
        return cell;
    }

    protected override IReadOnlyDictionary<int, int> AllStats => DataShootUtils.GetAllBlockStats();
}
