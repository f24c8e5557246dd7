namespace Tolvex.Game.Games.Hex2048;

/// <summary>A merge trail of five strips along a straight piece of a path, shrinking away. No rule shows it.</summary>
public sealed class HexTailSc : Component
{
    public const float TAIL_SIZE = 145f;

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

    public static HexTailSc Create(GameObject parent)
    {
        HexArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, "Tail", Vector2.Zero);
        Image block = Ui.Image(root, "Base", HexArt.TILE, Color.White, new Vector2(HexArt.TILE_W, HexArt.TILE_H));
        block.RaycastTarget = false;
        GameObject layer = Ui.Node(root, "TailLayer", Vector2.Zero);
        HexTailSc sc = root.AddComponent<HexTailSc>();
        sc.baseBlock = block;
        sc.tailLayer = layer;
        var strips = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            Image strip = Ui.Image(layer, "t" + (i + 1), ArtNames.PILL, Color.White, new Vector2(29f, 72.5f), new Vector2((i - 2) * 30f, 0f));
            strip.RaycastTarget = false;
            strips[i] = strip.GameObject;
        }

        (sc.t1, sc.t2, sc.t3, sc.t4, sc.t5) = (strips[0], strips[1], strips[2], strips[3], strips[4]);
        return sc;
    }

    public void InitTailAnimation(int row, int col, int size, int number, MergeMoveDirection dir)
    {
        targetRow = row;
        targetCol = col;
        length = size;
        GameObject.LocalPosition = UtilsHex.GetBlockPos(row, col);
        float h = (150f * size) - 150f + 72.5f;
        Color c = UtilsHex.GetColorOfNumber(number);
        if (baseBlock != null)
        {
            baseBlock.Color = c;
        }

        (GameObject? strip, float height)[] strips = { (t1, h), (t2, h - 40f), (t3, h), (t4, h - 60f), (t5, h - 20f) };
        foreach ((GameObject? strip, float height) in strips)
        {
            if (strip == null)
            {
                continue;
            }

            strip.Pivot = new Vector2(0.5f, 1f);
            strip.SizeDelta = new Vector2(29f, height);
            if (strip.GetComponent<Image>() is { } image)
            {
                image.Color = c;
            }
        }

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

    public float StartAnimation(float delay)
    {
        (GameObject? strip, float seconds)[] strips = { (t1, 0.3f), (t2, 0.24f), (t3, 0.27f), (t4, 0.18f), (t5, 0.18f) };
        TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
        foreach ((GameObject? strip, float seconds) in strips)
        {
            if (strip != null)
            {
                seq.Insert(delay, strip.TweenSize(new Vector2(29f, 72.5f), seconds));
            }
        }

        seq.AppendCallback(() => GameObject.DestroyNow());
        return delay + 0.3f;
    }
}
