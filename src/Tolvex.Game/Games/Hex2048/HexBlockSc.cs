/*
 * Builds a tile's object tree and switches its looks. Create makes the nodes and hands them to the
 * component; InitBlock then sets the cell and power, and until it or UpdateDice runs the label is
 * empty. Later raises go through SetPowerAnimated, which stores dicePower before UpdateDice
 * redraws from it. Effects tag their tweens with the instance id of the object they move, so
 * restarting one leaves the others running.
 */
using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// A numbered hexagon tile, on the board or inside the offered piece: its look for every power (the 2048
/// face spins its colour wheel), the carried, selected, centre and disabled looks, and the raise pulse.
/// </summary>
public sealed class HexBlockSc : MergeBlockSc
{
    public const string TEMPLATE_NAME = "HexBlock";

    /// <summary>
    /// Selection scales this child while the raise pulse scales the root, so the two can run
    /// together without overwriting each other's scale.
    /// </summary>
    public GameObject? blockContent;
    public GameObject? selectedFrame;
    public Image? block2048Image;
    public GameObject? centerFrame;
    public bool centerOfShape;

    /// <summary>The model tile this object shows; 0 while the tile is in the tray.</summary>
    public int tileId;

    /// <summary>Builds a tile under <paramref name="parent"/>.</summary>
    public static HexBlockSc Create(GameObject parent)
    {
        HexArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, TEMPLATE_NAME, new Vector2(HexArt.TILE_W, HexArt.TILE_H));
        GameObject content = Ui.Node(root, "Content", new Vector2(HexArt.TILE_W, HexArt.TILE_H));
        Image shadow = Ui.Image(content, "Shadow", HexArt.TILE_SHADOW, Color.White, new Vector2(HexArt.TILE_W + 16f, HexArt.TILE_H + 16f), new Vector2(0f, -18f));
        Image block = Ui.Image(content, "Block", HexArt.TILE, Color.White, new Vector2(HexArt.TILE_W, HexArt.TILE_H));
        // The mask hangs under the plain tile image, so the streak disappears with it at 2048.
        // ShowPutEffect finds the streak by the path Mask/Line1; renaming either node would
        // silently end the effect.
        GameObject mask = Ui.Node(block.GameObject, "Mask", new Vector2(HexArt.TILE_W - 60f, HexArt.TILE_H - 40f));
        mask.AddComponent<RectMask>();
        Image streak = Ui.Image(mask, "Line1", HexArt.STREAK, Color.White, new Vector2(48f, 200f), new Vector2(-220f, 0f));
        Image face = Ui.Image(content, "Block2048", HexArt.TILE_2048, Color.White, new Vector2(HexArt.TILE_W, HexArt.TILE_H));
        Image wheel = Ui.Image(face.GameObject, "Wheel", HexArt.WHEEL, Color.White, new Vector2(112f, 112f));
        Image centre = Ui.Image(content, "CenterFrame", HexArt.FRAME_CENTER, Color.White, new Vector2(HexArt.TILE_W, HexArt.TILE_H));
        Image selected = Ui.Image(content, "SelectedFrame", HexArt.FRAME_SELECTED, Color.White, new Vector2(HexArt.TILE_W + 10f, HexArt.TILE_H + 10f));
        Text number = Ui.Label(content, "Number", string.Empty, 82f, Color.White, new Vector2(HexArt.TILE_W, 100f));
        number.WordWrap = false;
        number.OutlineColor = new Color(0.1f, 0.08f, 0.25f, 0.45f);
        number.OutlineWidth = 4f;
        Image dark = Ui.Image(content, "Dark", HexArt.TILE_DARK, Color.White, new Vector2(HexArt.TILE_W, HexArt.TILE_H));
        // No image of the tile takes pointer hits.
        foreach (Image i in new[] { shadow, block, streak, face, wheel, centre, selected, dark })
        {
            i.RaycastTarget = false;
        }

        HexBlockSc sc = root.AddComponent<HexBlockSc>();
        sc.blockContent = content;
        sc.selectedFrame = selected.GameObject;
        sc.shadow = shadow.GameObject;
        sc.blockImage = block;
        sc.block2048Image = face;
        sc.colorWheel = wheel.GameObject;
        sc.blockDarkImage = dark.GameObject.AddComponent<CanvasGroup>();
        // The dark cover stays active and is hidden by alpha alone, unlike the shadow and frames,
        // which are switched off below.
        sc.blockDarkImage.Alpha = 0f;
        sc.centerFrame = centre.GameObject;
        sc.numberText = number;
        shadow.GameObject.SetActive(false);
        selected.GameObject.SetActive(false);
        centre.GameObject.SetActive(false);
        return sc;
    }

    public void InitBlock(int r, int c, int number)
    {
        Row = r;
        Col = c;
        dicePower = number;
        // Power 3 shows 8. The clamp keeps the shift in range: 1 << 31 would be negative, and 1 <<
        // 32 would wrap round to 1.
        displayNumber = 1 << Math.Clamp(number, 0, 30);
        UpdateDice(false);
    }

    /// <summary>Redraws label, font size and face for the tile's power.</summary>
    public void UpdateDice(bool animation)
    {
        string label = (1 << Math.Clamp(dicePower, 0, 30)).ToString(CultureInfo.InvariantCulture);
        if (numberText != null)
        {
            numberText.Value = label;
            // The font shrinks as the label grows: power 1 is "2" at 82, power 7 is "128" at 68,
            // and power 10 is "1024" at 55.
            numberText.FontSize = label.Length switch
            {
                1 => 82f,
                2 => 78f,
                3 => 68f,
                _ => 55f,
            };
        }

        bool top = dicePower >= UtilsHex.POWER_2048;
        blockImage?.GameObject.SetActive(!top);
        block2048Image?.GameObject.SetActive(top);
        if (!top)
        {
            if (blockImage != null)
            {
                blockImage.Color = UtilsHex.GetColorOfNumber(dicePower);
            }

            return;
        }

        // Running tweens are cleared before the spin starts, because clearing them afterwards
        // could stop the new one.
        KillTweens();
        if (colorWheel != null)
        {
            // Each loop turns the wheel 60 degrees on from where the last ended, without end: a
            // full turn takes six loops, or 9 seconds.
            colorWheel.TweenRotate(colorWheel.LocalRotation - 60f, 1.5f, RotateMode.Full)
                .SetEase(Ease.Flash).SetLoops(-1, LoopType.Incremental).SetId(colorWheel.InstanceId);
        }
    }

    public void UpgradeNumber() => SetPowerAnimated(dicePower + 1);

    /// <summary>Raises the tile to <paramref name="power"/> with the light streak, and a short pulse below 2048.</summary>
    public void SetPowerAnimated(int power)
    {
        dicePower = power;
        ShowPutEffect();
        UpdateDice(false);
        if (dicePower <= 10)
        {
            // A raise that arrives during a pulse replaces it. The scale may then start above 1,
            // but the new pulse still ends at 1.
            Tween.Kill(GameObject.InstanceId);
            TweenSequence pulse = Tween.Sequence().SetId(GameObject.InstanceId).SetTarget(GameObject);
            pulse.Append(GameObject.TweenScale(1.1f, 0.1f));
            pulse.Append(GameObject.TweenScale(1f, 0.1f));
        }
    }

    public void ShowPutEffect()
    {
        GameObject? line = blockImage?.GameObject.Find("Mask/Line1");
        if (line == null)
        {
            return;
        }

        Tween.Kill(line.InstanceId);
        // The streak is 48 wide and the mask 90, so at -120 and at 120 it lies wholly outside; it
        // enters, crosses and leaves. Resetting the position makes a repeat start from the left
        // again.
        line.LocalPosition = new Vector2(-120f, 0f);
        line.TweenLocalMove(new Vector2(120f, 0f), 0.5f).SetEase(Ease.Flash).SetId(line.InstanceId);
    }

    public void OnSelected()
    {
        if (blockContent != null)
        {
            Tween.Kill(blockContent.InstanceId);
            blockContent.TweenScale(0.85f, 0.2f).SetId(blockContent.InstanceId);
        }

        selectedFrame?.SetActive(true);
    }

    public void UnSelect()
    {
        if (blockContent != null)
        {
            // The shrink from OnSelected may still be running and would overwrite the full scale
            // set next, so it is stopped first.
            Tween.Kill(blockContent.InstanceId);
            blockContent.LocalScale = Vector2.One;
        }

        selectedFrame?.SetActive(false);
    }

    public void SetCenter(bool center)
    {
        centerOfShape = center;
        centerFrame?.SetActive(center);
    }

    /// <summary>
    /// Changes the frame alone and leaves centerOfShape as it was, so a hidden centre tile is still
    /// known as one.
    /// </summary>
    public void ShowCenter() => centerFrame?.SetActive(true);

    public void HideCenter() => centerFrame?.SetActive(false);
}
