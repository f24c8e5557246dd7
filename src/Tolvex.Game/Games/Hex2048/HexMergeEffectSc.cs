/*
 * Plays a one-shot burst at a given position. Create builds the node at rest, with a ring of zero
 * size and an inactive particle child; ShowAnimation then starts both, and the ring's sequence
 * ends by destroying the whole node, so an instance serves for one showing.
 */
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>The burst where a tile goes up: a sparkle and a hexagon ring that swells and fades.</summary>
public sealed class HexMergeEffectSc : Component
{
    public ParticleBurst? particle;
    public Image? image1;

    public static HexMergeEffectSc Create(GameObject parent, Vector2 position, Color tint)
    {
        HexArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, "MergeEffect", Vector2.Zero, position);
        Image ring = Ui.Image(root, "Image1", HexArt.RING, tint, Vector2.Zero);
        ring.RaycastTarget = false;
        GameObject fx = Ui.Node(root, "Particle", Vector2.Zero);
        // Kept inactive while the burst is configured; ShowAnimation activates it just before
        // Play.
        fx.SetActive(false);
        ParticleBurst burst = fx.AddComponent<ParticleBurst>();
        burst.Sprite = RingArt.SPARKLE;
        burst.Count = 16;
        burst.MinSpeed = 240f;
        burst.MaxSpeed = 520f;
        burst.Gravity = -300f;
        burst.StartSize = 34f;
        burst.EndSize = 4f;
        burst.StartColor = Color.Lerp(tint, Color.White, 0.5f);
        HexMergeEffectSc sc = root.AddComponent<HexMergeEffectSc>();
        sc.particle = burst;
        sc.image1 = ring;
        return sc;
    }

    /// <summary>
    /// Returns 0.4, the seconds the ring takes to swell, not the life of the effect: the fade runs
    /// from 0.4 to 0.7 s and the node goes a second later.
    /// </summary>
    public float ShowAnimation()
    {
        if (particle != null)
        {
            particle.GameObject.SetActive(true);
            particle.Play();
        }

        if (image1 != null)
        {
            image1.GameObject.SizeDelta = Vector2.Zero;
            TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
            seq.Append(image1.GameObject.TweenSize(new Vector2(300f, 330f), 0.4f).SetEase(Ease.OutBack));
            seq.Insert(0.4f, image1.TweenFade(0f, 0.3f));
            seq.AppendInterval(1f);
            seq.AppendCallback(() => GameObject.DestroyNow());
        }

        return 0.4f;
    }
}
