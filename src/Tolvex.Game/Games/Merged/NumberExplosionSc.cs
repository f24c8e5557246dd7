/*
 * Create assembles the whole effect in code under the given layer: a root node, its sparks, then
 * the component with its three rings, while the inherited blast code reads the ring dimensions
 * through RingSizes.
 */
using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Merged;

/// <summary>The explosion of a top block: a burst of sparks and three round rings that swell and fade one after another.</summary>
public sealed class NumberExplosionSc : RingBlastSc
{
    /// <summary>
    /// One array serves every explosion, so writing to an element would change them all.
    /// </summary>
    private static readonly Vector2[] Sizes = { new(200f, 200f), new(350f, 350f), new(500f, 500f) };

    protected override Vector2[] RingSizes => Sizes;

    public static NumberExplosionSc Create(GameObject layer, Vector2 localPosition)
    {
        MergedArt.EnsureRegistered();
        // The root's 500 by 500 equals the last entry of Sizes.
        GameObject root = Ui.Node(layer, "Explosion", new Vector2(500f, 500f), localPosition);
        ParticleBurst burst = Sparks(root, MergedArt.SPARK, 40, new Vector2(380f, 1000f), new Vector2(0.45f, 0.9f), -500f, 44f,
            new[] { Color.FromRgb(0xFFE14D), Color.FromRgb(0xFFB020), Color.FromRgb(0xFF5C8A), Color.White });

        // References are assigned only after AddComponent returns, so code running during the
        // attach cannot use them yet.
        NumberExplosionSc fx = root.AddComponent<NumberExplosionSc>();
        fx.particle = burst;
        fx.image1 = Ring(root, "Ring1", MergedArt.RING, Color.FromRgb(0xFFF3B0));
        fx.image2 = Ring(root, "Ring2", MergedArt.RING, Color.FromRgb(0xFFC24D));
        fx.image3 = Ring(root, "Ring3", MergedArt.RING, Color.FromRgb(0xFF7A59));
        return fx;
    }
}
