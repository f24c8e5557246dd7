namespace Tolvex.Game.Games.Rings;

/// <summary>
/// One ring: its colour, the slot it rests in and the slot it occupies or flies to. Its drawn model is the
/// child "Ring"; the ring object itself carries the slot position, so the model can hover on its own.
/// </summary>
public sealed class RingSc : Component
{
    /// <summary>Name of the model child.</summary>
    public const string MODEL_NAME = "Ring";

    /// <summary>Drawn size of a ring in canvas units.</summary>
    public static readonly Vector2 RING_SIZE = new(150f, 97.5f);

    public int colorType = 1;
    public int posInBottle;
    public int TargetPosOfBottle;
    public int bottleCapacity;

    /// <summary>Set by nothing; kept for the callers that ask.</summary>
    public bool moving;

    /// <summary>The drawn ring (the "Ring" child); made by <see cref="InitBlock"/>.</summary>
    public Image? model;

    /// <summary>The pole that owes this ring its landing (the flight's receiver); null while it rests.</summary>
    internal BottleSc? landingBottle;

    /// <summary>The running flight, killed when the ring is sent elsewhere before it lands.</summary>
    internal TweenSequence? flight;

    /// <summary>Sets the slot, colour and capacity and makes the colour's model.</summary>
    public void InitBlock(int posOfBottle, int theme, int color, int capacity)
    {
        bottleCapacity = capacity;
        posInBottle = posOfBottle;
        TargetPosOfBottle = posOfBottle;
        colorType = color;
        if (model != null && !model.IsDestroyed)
        {
            model.GameObject.DestroyNow();
        }

        var go = new GameObject(MODEL_NAME, GameObject) { SizeDelta = RING_SIZE };
        go.LocalPosition = Vector2.Zero;
        model = go.AddComponent<Image>();
        model.Sprite = RingArt.RingSprite(color);
        model.RaycastTarget = true;
    }

    public int GetIndex() => posInBottle;

    public int GetColorType() => colorType;

    public bool IsMoving() => moving;

    /// <summary>True from the start of a flight until its landing.</summary>
    public bool IsFlying => landingBottle != null;

    /// <summary>Kills the tweens that carry the ring's instance id (its flight).</summary>
    public void KillTweens() => Tween.Kill(GameObject.InstanceId);

    public void OnMoveComplete() => posInBottle = TargetPosOfBottle;

    public void UpdateTheme()
    {
    }

    /// <summary>A gentle bob of the model while the ring hovers lifted.</summary>
    internal void StartHover()
    {
        if (model == null || model.IsDestroyed)
        {
            return;
        }

        GameObject m = model.GameObject;
        Tween.Kill(m.InstanceId);
        m.LocalPosition = Vector2.Zero;
        m.TweenLocalMoveY(9f, 0.55f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(0.15f).SetId(m.InstanceId);
    }

    internal void StopHover()
    {
        if (model == null || model.IsDestroyed)
        {
            return;
        }

        GameObject m = model.GameObject;
        Tween.Kill(m.InstanceId);
        m.LocalPosition = Vector2.Zero;
    }
}
