namespace Tolvex.Game.Games.MergeGames;

/// <summary>
/// The blast of a merge game: a shower of sparks and three rings that swell one after another and fade,
/// gone a second after the last has faded. Each game gives its sprites, colours and ring sizes.
/// </summary>
public abstract class RingBlastSc : Component
{
    /// <summary>When the rings have faded; the object goes a second later.</summary>
    public const float RINGS_SECONDS = 0.9f;

    public ParticleBurst? particle;
    public Image? image1;
    public Image? image2;
    public Image? image3;

    /// <summary>The full sizes of the inner, middle and outer ring.</summary>
    protected abstract Vector2[] RingSizes { get; }

    /// <summary>Plays the sparks and the rings; returns when the rings have faded.</summary>
    public float ShowAnimation()
    {
        if (particle != null)
        {
            particle.GameObject.SetActive(true);
            particle.Play();
        }

        TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
        Image?[] rings = { image1, image2, image3 };
        Vector2[] sizes = RingSizes;
        for (int i = 0; i < rings.Length; i++)
        {
            Image? ring = rings[i];
            if (ring == null)
            {
                continue;
            }

            ring.GameObject.SizeDelta = Vector2.Zero;
            seq.Insert(i * 0.1f, ring.GameObject.TweenSize(sizes[i], 0.4f).SetEase(Ease.OutBack));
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

    /// <summary>A spark burst under <paramref name="root"/>, off until the blast plays.</summary>
    protected static ParticleBurst Sparks(GameObject root, string sprite, int count, Vector2 speed, Vector2 lifetime, float gravity, float startSize, Color[] colors)
    {
        GameObject fx = Ui.Node(root, "Particle", Vector2.Zero);
        fx.SetActive(false);
        ParticleBurst burst = fx.AddComponent<ParticleBurst>();
        burst.Sprite = sprite;
        burst.Count = count;
        burst.MinSpeed = speed.X;
        burst.MaxSpeed = speed.Y;
        burst.MinLifetime = lifetime.X;
        burst.MaxLifetime = lifetime.Y;
        burst.Gravity = gravity;
        burst.StartSize = startSize;
        burst.EndSize = 6f;
        burst.Colors = colors;
        return burst;
    }

    protected static Image Ring(GameObject root, string name, string sprite, Color color)
    {
        Image ring = Ui.Image(root, name, sprite, color, Vector2.Zero);
        ring.RaycastTarget = false;
        return ring;
    }
}
