namespace Tolvex.Game.Games.Merged;

/// <summary>The explosion of a top block: a burst of sparks and three rings that swell and fade one after another.</summary>
public sealed class NumberExplosionSc : Component
{
    /// <summary>When the rings have faded; the object goes a second later.</summary>
    public const float RINGS_SECONDS = 0.9f;

    public ParticleBurst? particle;
    public Image? image1;
    public Image? image2;
    public Image? image3;

    public static NumberExplosionSc Create(GameObject layer, Vector2 localPosition)
    {
        MergedArt.EnsureRegistered();
        GameObject root = Ui.Node(layer, "Explosion", new Vector2(500f, 500f), localPosition);
        GameObject sparks = Ui.Node(root, "Particle", Vector2.Zero);
        ParticleBurst burst = sparks.AddComponent<ParticleBurst>();
        burst.Sprite = MergedArt.SPARK;
        burst.Count = 40;
        burst.MinSpeed = 380f;
        burst.MaxSpeed = 1000f;
        burst.MinLifetime = 0.45f;
        burst.MaxLifetime = 0.9f;
        burst.Gravity = -500f;
        burst.StartSize = 44f;
        burst.EndSize = 6f;
        burst.Colors = new[] { Color.FromRgb(0xFFE14D), Color.FromRgb(0xFFB020), Color.FromRgb(0xFF5C8A), Color.White };
        sparks.SetActive(false);

        NumberExplosionSc fx = root.AddComponent<NumberExplosionSc>();
        fx.particle = burst;
        fx.image1 = Ring(root, "Ring1", Color.FromRgb(0xFFF3B0));
        fx.image2 = Ring(root, "Ring2", Color.FromRgb(0xFFC24D));
        fx.image3 = Ring(root, "Ring3", Color.FromRgb(0xFF7A59));
        return fx;
    }

    /// <summary>Plays the rings; returns when they have faded.</summary>
    public float ShowAnimation()
    {
        if (particle != null)
        {
            particle.GameObject.SetActive(true);
            particle.Play();
        }

        TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
        Image?[] rings = { image1, image2, image3 };
        float[] sizes = { 200f, 350f, 500f };
        for (int i = 0; i < rings.Length; i++)
        {
            Image? ring = rings[i];
            if (ring == null)
            {
                continue;
            }

            ring.GameObject.SizeDelta = Vector2.Zero;
            seq.Insert(i * 0.1f, ring.GameObject.TweenSize(new Vector2(sizes[i], sizes[i]), 0.4f).SetEase(Ease.OutBack));
            seq.Insert(0.4f + (i * 0.1f), ring.TweenFade(0f, 0.3f));
        }

        seq.AppendInterval(1f);
        seq.AppendCallback(RemoveSelf);
        return RINGS_SECONDS;
    }

    public void RemoveSelf()
    {
        if (!IsDestroyed)
        {
            GameObject.DestroyNow();
        }
    }

    private static Image Ring(GameObject root, string name, Color color)
    {
        Image ring = Ui.Image(root, name, MergedArt.RING, color, Vector2.Zero);
        ring.RaycastTarget = false;
        return ring;
    }
}
