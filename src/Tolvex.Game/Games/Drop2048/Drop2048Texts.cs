/*
 * Gives the column games' captions their locale keys as compile-time aliases of LanKeys, and binds
 * a text to such a key through Localize, which attaches the language listener and sets the text to
 * fit translations of differing length.
 */
namespace Tolvex.Game.Games.Drop2048;

/// <summary>Locale keys of the column games' own captions; each text is shown in English until its listener starts.</summary>
public static class Drop2048Texts
{
    public const string LABEL_NEXT = LanKeys.LABEL_DROP_NEXT;
    public const string LABEL_SPEED = LanKeys.LABEL_DROP_SPEED;
    public const string BTN_SHOW = LanKeys.BTN_DROP_SHOW;
    public const string LABEL_TAP_TO_PLAY = LanKeys.LABEL_DROP_TAP_TO_PLAY;
    public const string LABEL_CONTINUE = LanKeys.LABEL_DROP_CONTINUE;
    public const string LABEL_REVIVE_DESC = LanKeys.LABEL_DROP_REVIVE_DESC;
    public const string BTN_NO_THANKS = LanKeys.BTN_DROP_NO_THANKS;
    public const string LABEL_NEXT_BLOCK = LanKeys.LABEL_DROP_NEXT_BLOCK;
    public const string LABEL_NEXT_DESC = LanKeys.LABEL_DROP_NEXT_DESC;
    public const string LABEL_GAME_OVER = LanKeys.LABEL_GAME_OVER;
    public const string LABEL_SCORE = LanKeys.LABEL_SCORE;
    public const string LABEL_BEST_BLOCKS = LanKeys.LABEL_DROP_BEST_BLOCKS;
    public const string LABEL_NEW_BEST = LanKeys.LABEL_DROP_NEW_BEST;
    public const string LABEL_BONUS_DESC = LanKeys.LABEL_DROP_BONUS_DESC;
    public const string LABEL_COLLECTION = LanKeys.LABEL_DROP_COLLECTION;

    /// <summary>Makes <paramref name="text"/> follow the interface language by <paramref name="key"/>; returns it.</summary>
    public static Text Localize(Text? text, string key)
    {
        if (text == null)
        {
            throw new ArgumentNullException(nameof(text));
        }

        // The key is assigned only after the component exists, so the listener can read it when it
        // starts but not while it is being added.
        text.GameObject.AddComponent<LanguageChangeListner>().key = key;
        // These two settings replace what the caller chose before; a caption that must stay on one
        // line turns WordWrap off on the returned text.
        text.WordWrap = true;
        text.BestFit = true;
        return text;
    }
}
