namespace Tolvex.Game.Games.Rings;

/// <summary>
/// What a finished pole plays each time its effect object is switched on: a burst of sparkles in the
/// ring colour, a glow behind the stack and a golden cap dropping onto the stick.
/// </summary>
public sealed class PoleCompleteEffect : Component
{
    public ParticleBurst? burst;
    public Image? glow;
    public GameObject? cap;

    private readonly Color[] colors = new Color[3];
    private int color = 1;

    public void SetColor(int colorType) => color = colorType;

    protected override void OnEnable()
    {
        Color c = RingPalette.BaseColor(color);
        if (burst != null)
        {
            colors[0] = c;
            colors[1] = Color.Lerp(c, Color.White, 0.55f);
            colors[2] = Color.White;
            burst.Colors = colors;
            burst.Play();
        }

        if (glow != null)
        {
            GameObject g = glow.GameObject;
            Tween.Kill(g.InstanceId);
            g.SetActive(true);
            glow.Color = Color.Lerp(c, Color.White, 0.25f).WithAlpha(0f);
            g.LocalScale = new Vector2(0.8f, 0.8f);
            TweenSequence seq = Tween.Sequence().SetId(g.InstanceId).SetTarget(g);
            seq.Append(glow.TweenFade(0.85f, 0.15f));
            seq.Join(g.TweenScale(1.1f, 0.5f).SetEase(Ease.OutQuad));
            seq.Append(glow.TweenFade(0f, 0.65f).SetEase(Ease.InQuad));
            seq.AppendCallback(() => g.SetActive(false));
        }

        if (cap != null)
        {
            Tween.Kill(cap.InstanceId);
            cap.SetActive(true);
            cap.LocalScale = Vector2.Zero;
            cap.TweenScale(1f, 0.35f).SetEase(Ease.OutBack, 2f).SetDelay(0.12f).SetId(cap.InstanceId);
        }
    }
}
