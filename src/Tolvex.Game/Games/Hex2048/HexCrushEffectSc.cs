using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>A score burst over the hex board with a hexagonal aura. No rule shows it.</summary>
public sealed class HexCrushEffectSc : ScoreBurstSc
{
    public static HexCrushEffectSc Create(GameObject parent, Vector2 position)
    {
        HexArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, "CrushEffect", Vector2.Zero, position);
        Image ring = Ui.Image(root, "Aura", HexArt.RING, Color.White.WithAlpha(0f), new Vector2(150f, 173f));
        GameObject fx = Ui.Node(root, "Particle", Vector2.Zero);
        fx.AddComponent<ParticleBurst>();
        Text label = Ui.Label(root, "Score", string.Empty, 72f, Color.White, new Vector2(360f, 110f));
        return Wire<HexCrushEffectSc>(root, ring, fx, label);
    }
}
