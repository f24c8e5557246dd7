using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.ColumnGames;

/// <summary>One cell of a column game's block collection: a block of its power and how many of it the player has made in all games.</summary>
public abstract class ColumnCollectionCell : Component
{
    public GameObject? numberBlock;
    public Text? countText;
    public int power;

    /// <summary>The red of the count of a block never made, in both games.</summary>
    public static readonly Color MissingCountColor = Color.FromRgb(0xFF3B30);

    /// <summary>The game's all-time blocks made per power.</summary>
    protected abstract IReadOnlyDictionary<int, int> AllStats { get; }

    /// <summary>The cell shows <paramref name="p"/> from the end of this frame on.</summary>
    public void SetPower(int p)
    {
        power = p;
        StartCoroutine(Fill());
    }

    private IEnumerator Fill()
    {
        yield return WaitForEndOfFrame.Instance;
        if (numberBlock != null)
        {
            numberBlock.SetActive(true);
            numberBlock.GetComponent<NumberColumnBlock>()?.InitBlock(power, 1, 1, BlockStatus.ON_BOARD);
        }

        if (countText == null)
        {
            yield break;
        }

        if (AllStats.TryGetValue(power, out int count))
        {
            countText.Value = "\u00d7" + count.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            countText.Value = "\u00d70";
            countText.Color = MissingCountColor;
        }
    }
}
