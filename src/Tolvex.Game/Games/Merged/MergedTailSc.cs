using Tolvex.Game.Games.Hex2048;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// The trail along one straight run of a merge path: five strips in the merging block's colour that cover
/// the run and then draw back into its end cell, a ragged comet that follows the absorbed blocks.
/// </summary>
public sealed class MergedTailSc : Component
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

    /// <summary>Builds a trail under the merge layer; <see cref="InitTailAnimation"/> lays it out.</summary>
    public static MergedTailSc Create(GameObject layer)
    {
        MergedArt.EnsureRegistered();
        GameObject root = Ui.Node(layer, "Tail", new Vector2(UtilsMerged.BLOCK_SIZE, UtilsMerged.BLOCK_SIZE));
        Image glow = Ui.Image(root, "Base", MergedArt.TRAIL_BASE, Color.White, new Vector2(150f, 150f));
        glow.RaycastTarget = false;
        GameObject tails = Ui.Node(root, "TailLayer", new Vector2(TAIL_SIZE, TAIL_SIZE));
        MergedTailSc tail = root.AddComponent<MergedTailSc>();
        tail.baseBlock = glow;
        tail.tailLayer = tails;
        var strips = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            Image strip = Ui.Image(tails, "T" + (i + 1), MergedArt.STRIP, Color.White, new Vector2(STRIP_WIDTH, TAIL_SIZE / 2f));
            strip.RaycastTarget = false;
            strips[i] = strip.GameObject;
        }

        (tail.t1, tail.t2, tail.t3, tail.t4, tail.t5) = (strips[0], strips[1], strips[2], strips[3], strips[4]);
        return tail;
    }

    /// <summary>The full height of a trail of <paramref name="size"/> cells: back to the run's start and half a block beyond.</summary>
    public static float FullHeight(int size) => ((size - 1) * UtilsMerged.BLOCK_SIZE) + (TAIL_SIZE / 2f);

    public void InitTailAnimation(int row, int col, int size, int number, MergeMoveDirection dir)
    {
        targetRow = row;
        targetCol = col;
        GameObject.LocalPosition = UtilsMerged.GetBlockPos(row, col);
        length = size;
        float h = FullHeight(size);
        Color color = UtilsMerged.GetColorOfNumber(number);
        GameObject[] strips = Strips;
        for (int i = 0; i < strips.Length; i++)
        {
            GameObject s = strips[i];
            s.Pivot = new Vector2(0.5f, 1f);

            // Side by side across the trail's width; the top edges sit just past the end cell's centre.
            s.AnchoredPosition = new Vector2((i - 2) * STRIP_WIDTH, TAIL_SIZE / 4f);
            s.SizeDelta = new Vector2(STRIP_WIDTH, h - StripShort[i]);
            if (s.GetComponent<Image>() is { } image)
            {
                // The middle strips brightest, the edges a little see-through: a soft band rather than bars.
                float light = i == 2 ? 0.2f : i is 1 or 3 ? 0.08f : 0f;
                image.Color = Color.Lerp(color, Color.White, light);
            }
        }

        if (baseBlock != null)
        {
            baseBlock.Color = color.WithAlpha(0.85f);
        }

        direction = dir;
        if (tailLayer != null)
        {
            switch (dir)
            {
                case MergeMoveDirection.MOVE_DOWN:
                    tailLayer.LocalRotation = 180f;
                    break;
                case MergeMoveDirection.MOVE_LEFT:
                    tailLayer.LocalRotation = 90f;
                    break;
                case MergeMoveDirection.MOVE_RIGHT:
                    tailLayer.LocalRotation = -90f;
                    break;
            }
        }
    }

    /// <summary>Draws the strips back into the end cell from <paramref name="delay"/> on; returns when it is done.</summary>
    public float StartAnimation(float delay)
    {
        TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
        GameObject[] strips = Strips;
        for (int i = 0; i < strips.Length; i++)
        {
            seq.Insert(delay, strips[i].TweenSize(new Vector2(STRIP_WIDTH, TAIL_SIZE / 2f), StripSeconds[i]));
        }

        if (baseBlock != null)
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
}
