using Tolvex.Game.Games.ColumnGames;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// The numbered block of Drop 2048, in Drop's colours with its value in full; the shared 2048 dialogs of
/// both column games draw their blocks with it. Its upgrade glows, sweeps once below 1024, bursts and pops
/// from half size.
/// </summary>
public sealed class NumberDrop : NumberColumnBlock
{
    public const string TEMPLATE_NAME = "NumberDrop";

    private static readonly NumberBlockLook Look = new(
        Face: DropArt.FACE,
        Light1Alpha: 0.75f,
        Light1Size: new Vector2(48f, 230f),
        Light2Alpha: 0.45f,
        Light2Size: new Vector2(22f, 230f),
        NumberSize: 100f,
        NumberWidthInset: 16f,
        NumberMinSize: 30f,
        NumberOutlineAlpha: 0.28f,
        StarSize: 62f,
        StarInset: new Vector2(14f, 10f),
        BottomGlowHeight: 56f,
        BottomGlowOnTop: false,
        CountSize: 64f,
        CountBox: new Vector2(240f, 80f),
        CountGap: 56f,
        BurstCount: 12,
        BurstMinSpeed: 220f,
        BurstMaxSpeed: 520f,
        BurstMinLifetime: 0.35f,
        BurstMaxLifetime: 0.6f,
        BurstGravity: -600f,
        BurstStartSize: 30f,
        BurstEmitRadius: 40f,
        PassTaps: false);

    /// <summary>Builds a block from the template under <paramref name="parent"/>; call <see cref="NumberColumnBlock.InitBlock"/> next.</summary>
    public static NumberDrop Create(GameObject parent, string name = TEMPLATE_NAME)
    {
        DropArt.EnsureRegistered();
        return Build<NumberDrop>(parent, name, Look);
    }

    /// <summary>The value a block of <paramref name="power"/> shows.</summary>
    public static int ValueOf(int power) => DropBoard.ValueOf(power);

    /// <summary>The label's font size for a value of <paramref name="digits"/> digits.</summary>
    public static float FontSizeFor(int digits) => digits switch
    {
        <= 1 => 100f,
        2 => 95f,
        3 => 83f,
        4 => 73f,
        5 => 65f,
        _ => 60f,
    };

    /// <summary>Redraws the face and the value label from <see cref="NumberColumnBlock.powerOf2"/>.</summary>
    public override void UpdateBlock()
    {
        base.UpdateBlock();
        UpdateNumberLabel();
    }

    /// <summary>The block becomes <paramref name="targetPower"/>: new face, glow, sweep or star, burst and a pop from half size.</summary>
    public override void UpgradeNumber(int targetPower)
    {
        powerOf2 = targetPower;
        UpdateBlock();
        ShowGlow();
        if (targetPower < STAR_POWER)
        {
            ShowMergedLight();
        }

        ReplayParticles();
        Tween.Kill(GameObject.InstanceId);
        GameObject.LocalScale = new Vector2(0.5f, 0.5f);
        GameObject.TweenScale(1f, 0.4f).SetEase(Ease.OutBack).SetId(GameObject.InstanceId);
    }

    /// <summary>The landing glows and the burst.</summary>
    public override void ShowDropDoneEffect()
    {
        base.ShowDropDoneEffect();
        ReplayParticles();
    }

    public void DoMergeAnimation()
    {
    }

    protected override Color ColorOf(int power) => Drop2048Utils.GetColorByPower(power);

    protected override (string Text, float Size) LabelOf(int power)
    {
        string text = ValueOf(power).ToString(CultureInfo.InvariantCulture);
        return (text, FontSizeFor(text.Length));
    }
}
