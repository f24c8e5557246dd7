/*
 * Builds the blast's object tree and hands its three rings and sparks to the fields inherited from
 * RingBlastSc, which also gets the ring sizes through RingSizes.
 */
using Tolvex.Game.Games.MergeGames;
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>The blast of a 2048 tile or a revive: three hexagonal rings one after another and a shower of sparks.</summary>
public sealed class HexExplosionSc : RingBlastSc
{
    /// <summary>
    /// Smallest to largest, one size per ring, each height 1.1 times its width: 150 gives 165 and
    /// 396 gives 435.6.
    /// </summary>
    private static readonly Vector2[] Sizes = { new(150f, 165f), new(267.3f, 294.03f), new(396f, 435.6f) };

    protected override Vector2[] RingSizes => Sizes;

    public static HexExplosionSc Create(GameObject parent, Vector2 position)
    {
        // This call also ensures the ring game's art, which the sparkle sprite below comes from.
        HexArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, "Explosion", Vector2.Zero, position);
        Image r3 = Ring(root, "Image3", HexArt.RING, Color.FromRgb(0xFF5C8A));
        Image r2 = Ring(root, "Image2", HexArt.RING, Color.FromRgb(0xFF8A3D));
        Image r1 = Ring(root, "Image1", HexArt.RING, Color.FromRgb(0xFFE07A));
        ParticleBurst burst = Sparks(root, RingArt.SPARKLE, 48, new Vector2(400f, 1100f), new Vector2(0.6f, 1.1f), -600f, 48f,
            new[] { Color.FromRgb(0xFFE07A), Color.FromRgb(0xFF8A3D), Color.FromRgb(0xFF5C8A), Color.White });
        HexExplosionSc sc = root.AddComponent<HexExplosionSc>();
        sc.particle = burst;
        sc.image1 = r1;
        sc.image2 = r2;
        sc.image3 = r3;
        return sc;
    }
}
