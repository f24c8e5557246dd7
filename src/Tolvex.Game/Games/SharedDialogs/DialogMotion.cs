namespace Tolvex.Game.Games.SharedDialogs;

/// <summary>The shine stripes of the dialogs' buttons.</summary>
public static class DialogMotion
{
    /// <summary>
    /// One stripe's endless shine: jump to <paramref name="from"/>, move to <paramref name="to"/> in
    /// <paramref name="move"/> seconds, pause <paramref name="pause"/>; registered under the stripe's own id,
    /// on real time, and ending with the stripe.
    /// </summary>
    public static void ShineLine(GameObject? line, Vector2 from, Vector2 to, float move, float pause)
    {
        if (line == null)
        {
            return;
        }

        Tween.Kill(line.InstanceId);
        TweenSequence seq = Tween.Sequence().SetId(line.InstanceId).SetTarget(line).SetLoops(-1, LoopType.Restart).SetUpdate(true);
        seq.AppendCallback(() => line.LocalPosition = from);
        seq.Append(line.TweenLocalMove(to, move).SetEase(Ease.Linear));
        seq.AppendInterval(pause);
    }

    /// <summary>Both stripes of a button ("Mask/Line1" and "Mask/Line2"), each under its own id.</summary>
    public static void Shine(GameObject button, Vector2 from1, Vector2 to1, Vector2 from2, Vector2 to2, float move, float pause)
    {
        ShineLine(button.Find("Mask/Line1"), from1, to1, move, pause);
        ShineLine(button.Find("Mask/Line2"), from2, to2, move, pause);
    }

    /// <summary>
    /// The Play button's shine after <paramref name="delay"/> real seconds: both stripes sweep in one-second
    /// runs with 0.6 s pauses, both loops under the button's id and ending with it.
    /// </summary>
    public static IEnumerator PlayButtonShine(GameObject? button, float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        if (button == null || button.IsDestroyed)
        {
            yield break;
        }

        DialogKit.ShineLoop(button, "Line1", new Vector2(-420f, 0f), new Vector2(460f, 0f), 1f, 0.6f)?.SetUpdate(true).SetTarget(button);
        DialogKit.ShineLoop(button, "Line2", new Vector2(-360f, 0f), new Vector2(520f, 0f), 1f, 0.6f)?.SetUpdate(true).SetTarget(button);
    }

    /// <summary>
    /// The offer buttons' shine after <paramref name="delay"/> seconds: on each button "Line1" from (-420, 0)
    /// to (360, 0) and "Line2" from (-360, 0) to (420, 0) in 0.8 s, a 0.5 s pause, endlessly.
    /// </summary>
    public static IEnumerator OfferButtonsShine(float delay, params GameObject?[] buttons)
    {
        yield return new WaitForSeconds(delay);
        foreach (GameObject? button in buttons)
        {
            if (button is { IsDestroyed: false })
            {
                Shine(button, new Vector2(-420f, 0f), new Vector2(360f, 0f), new Vector2(-360f, 0f), new Vector2(420f, 0f), 0.8f, 0.5f);
            }
        }
    }
}
