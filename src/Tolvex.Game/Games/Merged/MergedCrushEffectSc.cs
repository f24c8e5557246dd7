using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Merged;

/// <summary>A floating score over the merge board with a round glow. No screen of the game shows it.</summary>
public sealed class MergedCrushEffectSc : ScoreBurstSc
{
    public static MergedCrushEffectSc Create(GameObject layer, Vector2 localPosition)
    {
        MergedArt.EnsureRegistered();
        GameObject root = Ui.Node(layer, "CrushEffect", new Vector2(200f, 200f), localPosition);
        Image glow = Ui.Image(root, "Aura", ArtNames.GLOW, Color.White.WithAlpha(0f), new Vector2(160f, 160f));
        GameObject sparks = Ui.Node(root, "Particle", Vector2.Zero);
        sparks.AddComponent<ParticleBurst>().Sprite = MergedArt.SPARK;
        Text label = Ui.Label(root, "Score", string.Empty, 64f, Color.White, new Vector2(300f, 90f));
        return Wire<MergedCrushEffectSc>(root, glow, sparks, label);
    }
}
