namespace Tolvex.Game.Games.Rings;

/// <summary>A celebration burst in the ring colours, played each time its object is switched on.</summary>
public sealed class FireworkBurst : Component
{
    private static readonly Color[] colors =
    {
        RingPalette.BaseColor(1), RingPalette.BaseColor(3), RingPalette.BaseColor(4),
        RingPalette.BaseColor(7), RingPalette.BaseColor(5), Color.White,
    };

    public ParticleBurst? burst;

    protected override void OnEnable()
    {
        if (burst != null)
        {
            burst.Colors = colors;
            burst.Play();
        }
    }
}
