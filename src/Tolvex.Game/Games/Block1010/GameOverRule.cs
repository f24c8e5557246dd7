/*
 * Picks the end-of-turn step by testing in order of priority, where the first match decides.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>The end-of-turn decision, apart from the scene that acts on it.</summary>
public static class GameOverRule
{
    public static GameOverStep Decide(bool anyShapeFits, bool bonusDialogOpen, int knocksUsed, bool knockDialogOpen)
    {
        if (anyShapeFits)
        {
            return GameOverStep.CONTINUE;
        }

        if (bonusDialogOpen)
        {
            return GameOverStep.WAIT_FOR_BONUS;
        }

        // Comes before the dialog test, so with no knock left the result is GIVE_UP even while the
        // knock dialog is open.
        if (Utils1010.KnocksLeft(knocksUsed) <= 0)
        {
            return GameOverStep.GIVE_UP;
        }

        return knockDialogOpen ? GameOverStep.NOTHING : GameOverStep.OFFER_KNOCK;
    }
}
