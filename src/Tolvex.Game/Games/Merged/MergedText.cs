namespace Tolvex.Game.Games.Merged;

/// <summary>Captions of the merge game's buttons and labels that follow the interface language.</summary>
public static class MergedText
{
    /// <summary>The caption of a button (its "Text" child), or the label itself, follows <paramref name="key"/>.</summary>
    public static void Localize(GameObject captionOrButton, string key)
    {
        GameObject target = captionOrButton.Find("Text") ?? captionOrButton;
        target.AddComponent<LanguageChangeListner>().key = key;
    }
}
