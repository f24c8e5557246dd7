namespace Tolvex.Game.Rewards;

/// <summary>What the coin widgets and reward dialogs share: host checks, direct credits, shine and art bits.</summary>
internal static class RewardKit
{
    /// <summary>Seconds between the reward event of a video and the payment.</summary>
    public const float REWARD_DELAY = 0.5f;

    public const string ADS_NOT_READY = "Ads not ready...";

    /// <summary>A host that is a component counts as gone once destroyed; any other host is taken as alive.</summary>
    public static bool IsAlive(IGameCallback? host) => host switch
    {
        null => false,
        Component c => !c.IsDestroyed,
        _ => true,
    };

    /// <summary>
    /// For rewards credited when earned that can no longer run their animation (the dialog or its scene
    /// went away first): the coins stay in the store; the host redraws its counter only when its scene stays.
    /// </summary>
    public static void CreditAtOnce(int amount, IGameCallback? host, bool sceneStays, string what)
    {
        if (amount <= 0)
        {
            return;
        }

        Log.Info($"{what} closed before its coin bonus; the {amount} coins earned stay credited.");
        if (sceneStays && IsAlive(host))
        {
            host!.RefreshCoinAmount();
        }
    }

    /// <summary>True while <paramref name="layer"/> is not being torn down with its scene.</summary>
    public static bool LayerStays(GameObject? layer) => layer is { IsDestroyed: false };

    /// <summary>The side-dialog shine: both stripes of the button sweep across in endless loops on real time.</summary>
    public static IEnumerator ShineAfter(GameObject button, float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        if (button.IsDestroyed)
        {
            yield break;
        }

        // Bound to the button as well as carrying its id, so the loops end with it.
        DialogKit.ShineLoop(button, "Line1", new Vector2(-420f, 0f), new Vector2(360f, 0f), 1.2f, 1f)?.SetUpdate(true).SetTarget(button);
        DialogKit.ShineLoop(button, "Line2", new Vector2(-340f, 0f), new Vector2(440f, 0f), 1.2f, 1f)?.SetUpdate(true).SetTarget(button);
    }

    /// <summary>A caption that follows the interface language, shown in English until the listener starts.</summary>
    public static Text LocalLabel(GameObject parent, string name, string key, string english, float fontSize, Color color, Vector2 size, Vector2 position, bool bold = true)
    {
        Text label = Ui.Label(parent, name, english, fontSize, color, size, position, bold: bold);
        label.GameObject.AddComponent<LanguageChangeListner>().key = key;
        return label;
    }

    /// <summary>A big "+N" reward number in gold with a dark rim, readable on light and dark panels.</summary>
    public static Text RewardNumber(GameObject parent, string name, float fontSize, Vector2 size, Vector2 position)
    {
        Text label = Ui.Label(parent, name, string.Empty, fontSize, Palette.Gold, size, position);
        label.OutlineColor = Color.FromRgb(0x9A4E00);
        label.OutlineWidth = fontSize / 14f;
        return label;
    }

    /// <summary>
    /// How often a slowly turning glow or burst of rays is shown anew: at a few tenths of a degree a frame
    /// every other frame looks the same to the eye and costs half the drawing.
    /// </summary>
    public const float SLOW_SPIN_FRAME_RATE = 30f;

    /// <summary>A glow with slowly turning rays behind an icon.</summary>
    public static GameObject Glow(GameObject parent, string name, float size, Vector2 position, Color color)
    {
        RewardArt.EnsureRegistered();
        GameObject node = Ui.Node(parent, name, new Vector2(size, size), position);
        Image rays = Ui.Image(node, "Rays", RewardArt.RAYS, color, new Vector2(size, size));
        rays.RaycastTarget = false;
        rays.GameObject.TweenRotate(-360f, 24f, RotateMode.Add).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetUpdate(true).SetFrameRate(SLOW_SPIN_FRAME_RATE);
        return node;
    }

    /// <summary>The video mark of a watch button, left of its caption.</summary>
    public static GameObject VideoIcon(GameObject button, Vector2 position)
    {
        RewardArt.EnsureRegistered();
        Image icon = Ui.Image(button, "IconAd", RewardArt.VIDEO, Color.White, new Vector2(96f, 72f), position);
        icon.RaycastTarget = false;
        return icon.GameObject;
    }

    /// <summary>The icon's endless wiggle: a second's rest, then a 20-degree rotation punch.</summary>
    public static void WiggleLoop(GameObject icon)
    {
        TweenSequence seq = Tween.Sequence().SetLoops(-1, LoopType.Restart).SetUpdate(true).SetTarget(icon);
        seq.AppendInterval(1f);
        seq.Append(icon.TweenPunchRotation(20f, 1.2f, 5, 1f));
    }
}
