using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>The blast of a 2048 tile or a revive: three rings one after another and a shower of sparks.</summary>
public sealed class HexExplosionSc : Component
{
    public ParticleBurst? particle;
    public Image? image1;
    public Image? image2;
    public Image? image3;

    public static HexExplosionSc Create(GameObject parent, Vector2 position)
    {
        HexArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, "Explosion", Vector2.Zero, position);
        Image Ring(string name, Color c)
        {
            Image ring = Ui.Image(root, name, HexArt.RING, c, Vector2.Zero);
            ring.RaycastTarget = false;
            return ring;
        }

        Image r3 = Ring("Image3", Color.FromRgb(0xFF5C8A));
        Image r2 = Ring("Image2", Color.FromRgb(0xFF8A3D));
        Image r1 = Ring("Image1", Color.FromRgb(0xFFE07A));
        GameObject fx = Ui.Node(root, "Particle", Vector2.Zero);
        fx.SetActive(false);
        ParticleBurst burst = fx.AddComponent<ParticleBurst>();
        burst.Sprite = RingArt.SPARKLE;
        burst.Count = 48;
        burst.MinSpeed = 400f;
        burst.MaxSpeed = 1100f;
        burst.MinLifetime = 0.6f;
        burst.MaxLifetime = 1.1f;
        burst.Gravity = -600f;
        burst.StartSize = 48f;
        burst.EndSize = 6f;
        burst.Colors = new[] { Color.FromRgb(0xFFE07A), Color.FromRgb(0xFF8A3D), Color.FromRgb(0xFF5C8A), Color.White };
        HexExplosionSc sc = root.AddComponent<HexExplosionSc>();
        sc.particle = burst;
        sc.image1 = r1;
        sc.image2 = r2;
        sc.image3 = r3;
        return sc;
    }

    public float ShowAnimation()
    {
        if (particle != null)
        {
            particle.GameObject.SetActive(true);
            particle.Play();
        }

        if (image1 == null || image2 == null || image3 == null)
        {
            return 0.9f;
        }

        image1.GameObject.SizeDelta = image2.GameObject.SizeDelta = image3.GameObject.SizeDelta = Vector2.Zero;
        TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
        seq.Insert(0f, image1.GameObject.TweenSize(new Vector2(150f, 165f), 0.4f).SetEase(Ease.OutBack));
        seq.Insert(0.1f, image2.GameObject.TweenSize(new Vector2(267.3f, 294.03f), 0.4f).SetEase(Ease.OutBack));
        seq.Insert(0.2f, image3.GameObject.TweenSize(new Vector2(396f, 435.6f), 0.4f).SetEase(Ease.OutBack));
        seq.Insert(0.4f, image1.TweenFade(0f, 0.3f));
        seq.Insert(0.5f, image2.TweenFade(0f, 0.3f));
        seq.Insert(0.6f, image3.TweenFade(0f, 0.3f));
        seq.AppendInterval(1f);
        seq.AppendCallback(() => GameObject.DestroyNow());
        return 0.9f;
    }
}
