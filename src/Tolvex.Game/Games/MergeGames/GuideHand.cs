using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Games.MergeGames;

/// <summary>
/// The tutorial's pointing hand of the merge games, named "GuideCursor": a hand, not a mark, so it never
/// reads as part of the piece it points at. Its pivot is the fingertip, which is the point it shows.
/// </summary>
public static class GuideHand
{
    public const string OBJECT_NAME = "GuideCursor";

    public static readonly Vector2 SIZE = new(150f, 188f);

    /// <summary>Builds the hand under <paramref name="parent"/>, hidden until a step shows it.</summary>
    public static Image Create(GameObject parent)
    {
        Image hand = Ui.Image(parent, OBJECT_NAME, RingArt.HAND, Color.White.WithAlpha(0f), SIZE);
        hand.RaycastTarget = false;
        hand.GameObject.Pivot = new Vector2(0.3f, 0.96f);
        hand.GameObject.LocalScale = Vector2.Zero;
        return hand;
    }
}
