using Tolvex.Game.Games.Hex2048;

namespace Tolvex.Game.Games.MergeGames;

/// <summary>
/// The trail along one straight run of a merge path: five strips in the merging block's colour that cover
/// the run and then draw back into its end cell, a ragged comet that follows the absorbed blocks. Each game
/// gives its cell layout and its look.
/// </summary>
public abstract class MergeTailSc : Component
{
    public const float TAIL_SIZE = 145f;
    public const float STRIP_WIDTH = 29f;
    public const float RETRACT_SECONDS = 0.3f;

    // How much shorter than the full length each strip starts, and how fast it draws back.
    private static readonly float[] StripShort = { 0f, 40f, 0f, 60f, 20f };
    private static readonly float[] StripSeconds = { 0.3f, 0.24f, 0.27f, 0.18f, 0.18f };

    public Image? baseBlock;
    public GameObject? tailLayer;
    public GameObject? t1;
    public GameObject? t2;
    public GameObject? t3;
    public GameObject? t4;
    public GameObject? t5;
    public int targetRow = -1;
    public int targetCol = -1;
    public int length;
    public MergeMoveDirection direction = MergeMoveDirection.MOVE_UP;

    public GameObject[] Strips => new[] { t1!, t2!, t3!, t4!, t5! };

    /// <summary>The distance between two cell centres along a run.</summary>
    protected abstract float CellStep { get; }

    protected abstract Vector2 CellPosition(int row, int col);

    protected abstract Color ColorOf(int number);

    /// <summary>The full height of a trail of <paramref name="size"/> cells: back to the run's start and half a block beyond.</summary>
    public float FullHeightOf(int size) => ((size - 1) * CellStep) + (TAIL_SIZE / 2f);

    public void InitTailAnimation(int row, int col, int size, int number, MergeMoveDirection dir)
    {
        targetRow = row;
        targetCol = col;
        GameObject.LocalPosition = CellPosition(row, col);
        length = size;
        float h = FullHeightOf(size);
        Color color = ColorOf(number);
        GameObject[] strips = Strips;
        for (int i = 0; i < strips.Length; i++)
        {
            GameObject s = strips[i];
            s.Pivot = new Vector2(0.5f, 1f);

            // Side by side across the trail's width; the top edges sit just past the end cell's centre.
            s.AnchoredPosition = new Vector2((i - 2) * STRIP_WIDTH, TAIL_SIZE / 4f);
            s.SizeDelta = new Vector2(STRIP_WIDTH, h - StripShort[i]);
            PaintStrip(i, s, color);
        }

        PaintBase(color);
        direction = dir;
        if (tailLayer != null)
        {
            tailLayer.LocalRotation = dir switch
            {
                MergeMoveDirection.MOVE_DOWN => 180f,
                MergeMoveDirection.MOVE_LEFT => 90f,
                MergeMoveDirection.MOVE_RIGHT => -90f,
                _ => 0f,
            };
        }
    }

    /// <summary>Draws the strips back into the end cell from <paramref name="delay"/> on; returns when it is done.</summary>
    public float StartAnimation(float delay)
    {
        TweenSequence seq = Tween.Sequence().SetTarget(GameObject);

        // A run that waits for the one before it stays out of sight until its turn: shown at once it would
        // stand at full stretch over cells the absorbed block has not reached yet.
        if (delay > 0f)
        {
            GameObject.SetActive(false);
            seq.InsertCallback(delay, () => GameObject.SetActive(true));
        }

        GameObject[] strips = Strips;
        for (int i = 0; i < strips.Length; i++)
        {
            seq.Insert(delay, strips[i].TweenSize(new Vector2(STRIP_WIDTH, TAIL_SIZE / 2f), StripSeconds[i]));
        }

        if (baseBlock != null && FadesBase)
        {
            seq.Insert(delay + (RETRACT_SECONDS * 0.5f), baseBlock.TweenFade(0f, RETRACT_SECONDS * 0.5f));
        }

        seq.InsertCallback(delay + RETRACT_SECONDS, AnimationDone);
        return delay + RETRACT_SECONDS;
    }

    public void AnimationDone()
    {
        if (!IsDestroyed)
        {
            GameObject.DestroyNow();
        }
    }

    /// <summary>The base block fades out halfway through the retraction.</summary>
    protected virtual bool FadesBase => false;

    protected virtual void PaintStrip(int index, GameObject strip, Color color)
    {
        if (strip.GetComponent<Image>() is { } image)
        {
            image.Color = color;
        }
    }

    protected virtual void PaintBase(Color color)
    {
        if (baseBlock != null)
        {
            baseBlock.Color = color;
        }
    }

    /// <summary>Builds the trail's base and its five strips under <paramref name="root"/>.</summary>
    protected static T Build<T>(GameObject root, Image baseImage, GameObject layer, string stripSprite, string stripPrefix)
        where T : MergeTailSc, new()
    {
        baseImage.RaycastTarget = false;
        T tail = root.AddComponent<T>();
        tail.baseBlock = baseImage;
        tail.tailLayer = layer;
        var strips = new GameObject[5];
        for (int i = 0; i < strips.Length; i++)
        {
            Image strip = Ui.Image(layer, stripPrefix + (i + 1).ToString(CultureInfo.InvariantCulture), stripSprite, Color.White, new Vector2(STRIP_WIDTH, TAIL_SIZE / 2f));
            strip.RaycastTarget = false;
            strips[i] = strip.GameObject;
        }

        (tail.t1, tail.t2, tail.t3, tail.t4, tail.t5) = (strips[0], strips[1], strips[2], strips[3], strips[4]);
        return tail;
    }
}
