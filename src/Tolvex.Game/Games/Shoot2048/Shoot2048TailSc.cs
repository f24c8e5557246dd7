/*
 * Draws and animates the streak left behind when one block merges into another. The calls must
 * come in order: Create builds the nodes, InitTailAnimation places, sizes, colours and turns them
 * for one merge, and StartAnimation plays a tween sequence whose last step destroys the object.
 * The five strips are always laid out pointing down and the layer holding them is rotated, so the
 * sizes need no case for each direction. Per-strip numbers sit in parallel arrays indexed like t1
 * to t5.
 */
using Tolvex.Game.Games.Hex2048;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// The trail of one merge: five strips that reach from an absorbed block's cell into the keeper's, shrink
/// toward it while they take the keeper's new colour and fade, then the trail removes itself.
/// </summary>
public sealed class Shoot2048TailSc : Component
{
    public const string TEMPLATE_NAME = "MergeTail";
    public const float STRIP_WIDTH = 31.2f;
    /// <summary>
    /// Final strip height. InitTailAnimation puts the strips' upper ends at half of it, so a fully
    /// shrunk strip spans +26 to -26 and is centred on the keeper's cell.
    /// </summary>
    public const float STRIP_END = 52f;

    /// <summary>
    /// This and the next two arrays hold one entry per strip and are read with the same index, so
    /// they must keep the length of Strips. Unequal heights and times give the trail a ragged end.
    /// </summary>
    private static readonly float[] StripOffsets = { -40f, -20f, 0f, 20f, 40f };
    private static readonly float[] HeightDelta = { 10f, -20f, 40f, -20f, 0f };
    private static readonly float[] ShrinkSeconds = { 0.228f, 0.204f, 0.228f, 0.192f, 0.192f };

    public Image? baseBlock;
    public GameObject? tailLayer;
    public GameObject? t1;
    public GameObject? t2;
    public GameObject? t3;
    public GameObject? t4;
    public GameObject? t5;
    /// <summary>
    /// The target cell stays at -1 until InitTailAnimation records it.
    /// </summary>
    public int targetRow = -1;
    public int targetCol = -1;
    public int length;
    public MergeMoveDirection direction = MergeMoveDirection.MOVE_UP;

    /// <summary>Builds a trail from the template under <paramref name="parent"/>.</summary>
    public static Shoot2048TailSc Create(GameObject parent)
    {
        ShootArt.EnsureRegistered();
        GameObject root = Shell.Ui.Ui.Node(parent, TEMPLATE_NAME, new Vector2(Shoot2048Config.BLOCK_SIZE, Shoot2048Config.BLOCK_SIZE));
        Image baseImage = Shell.Ui.Ui.Image(root, "BaseBlock", Drop2048.DropArt.BLOCK_FLAT, Color.White, new Vector2(Shoot2048Config.BLOCK_CONTENT_SIZE, Shoot2048Config.BLOCK_CONTENT_SIZE));
        baseImage.RaycastTarget = false;
        CanvasGroup baseGroup = baseImage.GameObject.AddComponent<CanvasGroup>();
        // The group holds the base block at 55% opacity on its own, so the later colour tween can
        // change the image's colour without touching this.
        baseGroup.Alpha = 0.55f;
        GameObject layer = Shell.Ui.Ui.Node(root, "TailLayer", Vector2.Zero);
        Shoot2048TailSc tail = root.AddComponent<Shoot2048TailSc>();
        tail.baseBlock = baseImage;
        tail.tailLayer = layer;
        var strips = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            Image strip = Shell.Ui.Ui.Image(layer, "t" + (i + 1), ShootArt.TAIL_STRIP, Color.White, new Vector2(STRIP_WIDTH, 100f), new Vector2(StripOffsets[i], 0f));
            strip.RaycastTarget = false;
            strips[i] = strip.GameObject;
        }

        (tail.t1, tail.t2, tail.t3, tail.t4, tail.t5) = (strips[0], strips[1], strips[2], strips[3], strips[4]);
        return tail;
    }

    /// <summary>
    /// Builds a new array on each read, so callers fetch it once before looping. A missing strip
    /// stays as null, which keeps the others matched to their entries in the arrays.
    /// </summary>
    private GameObject?[] Strips => new[] { t1, t2, t3, t4, t5 };

    /// <summary>Lays the trail at the keeper's cell, reaching <paramref name="size"/> cells back toward where the absorbed block came from.</summary>
    public void InitTailAnimation(int row, int col, int size, int number, MergeMoveDirection dir)
    {
        targetRow = row;
        targetCol = col;
        GameObject.LocalPosition = Shoot2048Utils.GetBlockPos(row, col);
        length = size;
        // Each extra cell adds one BLOCK_SIZE. The strips then vary around this length: the middle
        // one is 40 longer, its two neighbours 20 shorter.
        float l = (size * Shoot2048Config.BLOCK_SIZE) - 92f;
        Color c = Shoot2048Utils.GetColorByPower(number);
        GameObject?[] strips = Strips;
        for (int i = 0; i < strips.Length; i++)
        {
            GameObject? s = strips[i];
            if (s == null)
            {
                continue;
            }

            // The pivot is at the upper end, which stays fixed on the keeper while the lower end
            // is pulled in. With a centred pivot the strip would shrink toward its own middle.
            s.Pivot = new Vector2(0.5f, 1f);
            s.SizeDelta = new Vector2(STRIP_WIDTH, l + HeightDelta[i]);
            // Halving the offsets moves the strips to -20, -10, 0, 10 and 20. At 31.2 wide they
            // overlap and read as one band.
            s.LocalPosition = new Vector2(StripOffsets[i] * 0.5f, STRIP_END / 2f);
            if (s.GetComponent<Image>() is { } image)
            {
                image.Color = c;
            }
        }

        if (baseBlock != null)
        {
            baseBlock.Color = c;
        }

        direction = dir;
        if (tailLayer != null)
        {
            // Unrotated strips hang down, which suits a block that moved up. MOVE_DOWN flips them;
            // the quarter turns lay them to the right for MOVE_LEFT and to the left for
            // MOVE_RIGHT, back toward the absorbed block. MOVE_UP leaves the layer as it is.
            tailLayer.LocalRotation = dir switch
            {
                MergeMoveDirection.MOVE_DOWN => 180f,
                MergeMoveDirection.MOVE_LEFT => 90f,
                MergeMoveDirection.MOVE_RIGHT => -90f,
                _ => tailLayer.LocalRotation,
            };
        }
    }

    /// <summary>Runs the trail; returns <paramref name="delay"/> + 0.4, when it is gone.</summary>
    public float StartAnimation(float delay, int targetNumber)
    {
        float end = delay + Shoot2048Config.TIME_TAIL_MERGE;
        Color target = Shoot2048Utils.GetColorByPower(targetNumber);
        TweenSequence seq = Tween.Sequence().SetTarget(GameObject).SetId(GameObject.InstanceId);
        GameObject?[] strips = Strips;
        for (int i = 0; i < strips.Length; i++)
        {
            GameObject? s = strips[i];
            if (s == null)
            {
                continue;
            }

            // Only the shrinking waits for the delay. The colour change and the fade below start
            // at fixed times counted from the start of the sequence.
            seq.Insert(delay, s.TweenSize(new Vector2(STRIP_WIDTH, STRIP_END), ShrinkSeconds[i]).SetEase(Ease.InSine));
            if (s.GetComponent<Image>() is { } image)
            {
                seq.Insert(0.15f, image.TweenColor(target, 0.15f));
                // Starts when the colour tween ends (0.15 + 0.15), so the two do not write the
                // image's colour at once. It lasts until end, so end has to be later than 0.3.
                seq.Insert(0.3f, image.TweenFade(0f, end - 0.3f).SetEase(Ease.InSine));
            }
        }

        if (baseBlock != null)
        {
            seq.Insert(0.15f, baseBlock.TweenColor(target, end - 0.15f).SetEase(Ease.InSine));
        }

        // Destruction is part of the sequence, so callers have nothing to clean up; they should
        // drop their reference after the returned time.
        seq.InsertCallback(end, AnimationDone);
        return end;
    }

    /// <summary>
    /// The check makes a second call harmless when the object was already destroyed, for instance
    /// along with its parent.
    /// </summary>
    public void AnimationDone()
    {
        if (!GameObject.IsDestroyed)
        {
            GameObject.DestroyNow();
        }
    }
}
