namespace Tolvex.Game.Games.Drop2048;

/// <summary>One cell of the block collection: a block of its power and how many of it the player has made.</summary>
public sealed class DropCollection : Component
{
    public static readonly Vector2 SIZE = new(420f, 210f);

    public GameObject? numberBlock;
    public Text? countText;
    public int power;

    public static DropCollection Create(GameObject parent)
    {
        Image back = Ui.Image(parent, "Cell", ArtNames.PILL, new Color(0f, 0f, 0f, 0.22f), SIZE);
        back.RaycastTarget = false;
        NumberDrop block = NumberDrop.Create(back.GameObject, "Block");
        block.GameObject.LocalPosition = new Vector2(-100f, 0f);
        block.GameObject.LocalScale = new Vector2(0.85f, 0.85f);
        block.GameObject.SetActive(false);
        Text count = Ui.Label(back.GameObject, "Count", string.Empty, 56f, Color.White, new Vector2(200f, 80f), new Vector2(90f, 0f));
        DropCollection cell = back.GameObject.AddComponent<DropCollection>();
        cell.numberBlock = block.GameObject;
        cell.countText = count;
        return cell;
    }

    public void SetPower(int p)
    {
        power = p;
        StartCoroutine(UpdateBlock());
    }

    private IEnumerator UpdateBlock()
    {
        yield return WaitForEndOfFrame.Instance;
        if (numberBlock != null)
        {
            numberBlock.SetActive(true);
            numberBlock.GetComponent<NumberDrop>()?.InitBlock(power, 1, 1, BlockStatus.ON_BOARD);
        }

        if (countText == null)
        {
            yield break;
        }

        if (DataDrop2048Utils.GetAllBlockStats().TryGetValue(power, out int count))
        {
            countText.Value = "\u00d7" + count.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            countText.Value = "\u00d70";
            countText.Color = Palette.Pink;
        }
    }
}
