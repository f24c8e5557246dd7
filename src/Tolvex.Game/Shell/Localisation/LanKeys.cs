/*
 * Supplies the strings by which interface texts are looked up: constants for fixed captions, and
 * two methods that build numbered keys. A key reaches LanguageManager.GetLocaleString either
 * directly, through LocaleText.Of, or through a LanguageChangeListner that asks again after each
 * language change. The manager tries the current language, then English, then returns a "[Null]"
 * note ending in the key, so a wrong value shows up on screen instead of throwing. Matching is
 * ordinal, so letter case counts, and a changed value needs the same change in the locale files.
 */
namespace Tolvex.Game.Shell.Localisation;

/// <summary>Locale key names. Each constant's value is the key in the locale files.</summary>
public static class LanKeys
{
    /// <summary>
    /// As a const, the value is compiled into each assembly that uses it, so after a change those
    /// assemblies must be rebuilt or they keep asking for the old key.
    /// </summary>
    public const string LABEL_BALL_BUFF_DESC = "LABEL_BALL_BUFF_DESC";
    public const string LABEL_DAY_NUMBER = "LABEL_DAY_NUMBER";
    public const string LABEL_LEVEL_NUMBER = "LABEL_LEVEL_NUMBER";
    /// <summary>
    /// Not a whole key but the front part that GetQuestKey completes with a number. Changing it
    /// renames every numbered quest key at once, while the QUEST_ACTION_ constants below spell out
    /// their own values and would stay as they are.
    /// </summary>
    public const string LABEL_QUEST_PREFIX = "QUEST_";
    /// <summary>
    /// Shares the "QUEST_" start with the numbered quest keys but cannot collide with them:
    /// GetQuestKey puts only digits, or a minus sign and digits, after the prefix.
    /// </summary>
    public const string QUEST_ACTION_PLAY = "QUEST_ACTION_PLAY";
    public const string QUEST_ACTION_OPEN = "QUEST_ACTION_OPEN";
    public const string QUEST_ACTION_WATCH = "QUEST_ACTION_WATCH";
    public const string QUEST_ACTION_VOTE = "QUEST_ACTION_VOTE";
    public const string QUEST_ACTION_SHARE = "QUEST_ACTION_SHARE";
    /// <summary>
    /// The constant's name and its value differ: the name says MSG_ and NOREADY, the locale entry
    /// is "MESSAGE_ADS_NO_READY". Search the locale files for the value, since the name is not
    /// found there.
    /// </summary>
    public const string MSG_ADS_NOREADY = "MESSAGE_ADS_NO_READY";
    public const string MSG_NO_ENOUGH_COIN = "MESSAGE_NO_ENOUGH_COIN";
    public const string MSG_SHOOT_CANCEL = "MESSAGE_SHOOT_CANCEL";
    public const string MSG_GET_50_BALLS = "MESSAGE_GET_50_BALLS";
    public const string MSG_LEVEL_START = "MESSAGE_LEVEL_START";

    // Static captions of the shell's scenes and dialogs, for the language listeners that carry them.
    public const string LABEL_GAME_TOLVEX = "LABEL_GAME_TOLVEX";
    public const string LABEL_GAME_HEX2048 = "LABEL_GAME_HEX2048";
    public const string LABEL_GAME_BLOCK1010 = "LABEL_GAME_BLOCK1010";
    public const string LABEL_GAME_SHOOT2048 = "LABEL_GAME_SHOOT2048";
    public const string LABEL_GAME_DROP2048 = "LABEL_GAME_DROP2048";
    /// <summary>
    /// GameColorMenu gives this key to the "Play" caption of its play button. The level line under
    /// that caption is set from code as "Level " plus the number and uses no key from here.
    /// </summary>
    public const string BTN_PLAY = "BTN_PLAY";
    public const string BTN_CLAIM = "BTN_CLAIM";
    public const string BTN_WATCH = "BTN_WATCH";
    public const string BTN_FREE = "BTN_FREE";
    public const string BTN_NEXT = "BTN_NEXT";
    public const string BTN_HOME = "BTN_HOME";
    public const string BTN_RESTART = "BTN_RESTART";
    public const string BTN_UNDO = "BTN_UNDO";
    public const string BTN_ADD_POLE = "BTN_ADD_POLE";
    public const string BTN_ADD_TUBE = "BTN_ADD_TUBE";
    public const string LABEL_SOLUTION = "LABEL_SOLUTION";
    public const string BTN_WATCH_SOLUTION = "BTN_WATCH_SOLUTION";
    public const string BTN_SKIP = "BTN_SKIP";
    public const string BTN_SHARE = "BTN_SHARE";
    public const string BTN_RATE = "BTN_RATE";
    public const string BTN_LATER = "BTN_LATER";
    public const string LABEL_OPTIONS = "LABEL_OPTIONS";
    public const string LABEL_SOUND = "LABEL_SOUND";
    public const string LABEL_MUSIC = "LABEL_MUSIC";
    public const string LABEL_VIBRATION = "LABEL_VIBRATION";
    public const string LABEL_ON = "LABEL_ON";
    public const string LABEL_OFF = "LABEL_OFF";
    public const string LABEL_COINS = "LABEL_COINS";
    public const string LABEL_FREE_COINS = "LABEL_FREE_COINS";
    /// <summary>
    /// A locale entry is a single line cut at "=", so a translation of a longer text like this one
    /// cannot hold a line break or an equals sign: "KEY=a=b" yields just "a". Double quotes around
    /// the value are stripped.
    /// </summary>
    public const string LABEL_WATCH_AD_DESC = "LABEL_WATCH_AD_DESC";
    public const string LABEL_ONLINE_GIFT = "LABEL_ONLINE_GIFT";
    public const string LABEL_ONLINE_GIFT_DESC = "LABEL_ONLINE_GIFT_DESC";
    public const string LABEL_DAILY_TASKS = "LABEL_DAILY_TASKS";
    public const string LABEL_LEADERBOARD = "LABEL_LEADERBOARD";
    public const string LABEL_THEMES = "LABEL_THEMES";
    public const string LABEL_LEVELS = "LABEL_LEVELS";
    /// <summary>
    /// Keys match as a whole, never by their beginning, so LABEL_LEVEL, LABEL_LEVELS and
    /// LABEL_LEVEL_NUMBER are three independent entries, and a missing one does not fall back to
    /// another.
    /// </summary>
    public const string LABEL_LEVEL = "LABEL_LEVEL";
    public const string LABEL_BEST = "LABEL_BEST";
    public const string LABEL_BONUS = "LABEL_BONUS";
    public const string LABEL_RATE_US = "LABEL_RATE_US";
    public const string LABEL_RATE_US_DESC = "LABEL_RATE_US_DESC";
    public const string LABEL_LEVEL_COMPLETE = "LABEL_LEVEL_COMPLETE";
    public const string LABEL_WELL_DONE = "LABEL_WELL_DONE";
    public const string LABEL_TUTORIAL_DONE_DESC = "LABEL_TUTORIAL_DONE_DESC";
    public const string LABEL_PUZZLE_COLLECTION = "LABEL_PUZZLE_COLLECTION";
    public const string LABEL_HEX2048_SUBTITLE = "LABEL_HEX2048_SUBTITLE";
    public const string LABEL_DROP2048_SUBTITLE = "LABEL_DROP2048_SUBTITLE";
    public const string MSG_READ_ONLY = "MESSAGE_READ_ONLY";

    // Captions that the score games share (game over, score, new best).
    public const string LABEL_GAME_OVER = "LABEL_GAME_OVER";
    public const string LABEL_SCORE = "LABEL_SCORE";
    public const string LABEL_NEW_BEST = "LABEL_NEW_BEST";

    // The hexagonal and merge games' captions.
    public const string LABEL_HEX_NO_ROOM = "LABEL_HEX_NO_ROOM";
    public const string LABEL_HEX_REVIVE_DESC = "LABEL_HEX_REVIVE_DESC";
    /// <summary>
    /// Looked up apart from LABEL_NEW_BEST, LABEL_MERGED_NEW_BEST and LABEL_DROP_NEW_BEST, so
    /// rewording one of them in a locale file leaves the other three unchanged.
    /// </summary>
    public const string LABEL_HEX_NEW_BEST = "LABEL_HEX_NEW_BEST";
    public const string LABEL_MERGED_REVIVE = "LABEL_MERGED_REVIVE";
    public const string LABEL_MERGED_NO_ROOM = "LABEL_MERGED_NO_ROOM";
    public const string LABEL_MERGED_REVIVE_DESC = "LABEL_MERGED_REVIVE_DESC";
    public const string LABEL_MERGED_NEW_BEST = "LABEL_MERGED_NEW_BEST";

    // The block puzzle's captions.
    public const string LABEL_NEW_SHAPE = "LABEL_NEW_SHAPE";
    public const string LABEL_TURN_SHAPE_HINT = "LABEL_TURN_SHAPE_HINT";
    public const string LABEL_QUESTS = "LABEL_QUESTS";
    public const string LABEL_NEW = "LABEL_NEW";
    public const string LABEL_COLLECTED = "LABEL_COLLECTED";
    public const string LABEL_QUEST_COMPLETE = "LABEL_QUEST_COMPLETE";
    public const string LABEL_QUEST_HINT = "LABEL_QUEST_HINT";

    // The column games' captions (Drop 2048 and the dialogs it shares with Shoot 2048).
    public const string LABEL_DROP_NEXT = "LABEL_DROP_NEXT";
    public const string LABEL_DROP_SPEED = "LABEL_DROP_SPEED";
    public const string BTN_DROP_SHOW = "BTN_DROP_SHOW";
    public const string LABEL_DROP_TAP_TO_PLAY = "LABEL_DROP_TAP_TO_PLAY";
    public const string LABEL_DROP_CONTINUE = "LABEL_DROP_CONTINUE";
    public const string LABEL_DROP_REVIVE_DESC = "LABEL_DROP_REVIVE_DESC";
    public const string BTN_DROP_NO_THANKS = "BTN_DROP_NO_THANKS";
    public const string LABEL_DROP_NEXT_BLOCK = "LABEL_DROP_NEXT_BLOCK";
    public const string LABEL_DROP_NEXT_DESC = "LABEL_DROP_NEXT_DESC";
    public const string LABEL_DROP_BEST_BLOCKS = "LABEL_DROP_BEST_BLOCKS";
    public const string LABEL_DROP_NEW_BEST = "LABEL_DROP_NEW_BEST";
    public const string LABEL_DROP_BONUS_DESC = "LABEL_DROP_BONUS_DESC";
    public const string LABEL_DROP_COLLECTION = "LABEL_DROP_COLLECTION";
    public const string LABEL_SHOOT_AIM_HINT = "LABEL_SHOOT_AIM_HINT";
    /// <summary>
    /// The groups in this class only help the reader. Lookup sees nothing but the string, so a
    /// caption outside the column games can use this key too.
    /// </summary>
    public const string BTN_CANCEL = "BTN_CANCEL";

    // The desktop forms of the platform services: advertisements, the review card, the leaderboards.
    public const string AD_WELCOME_BACK = "AD_WELCOME_BACK";
    public const string AD_GAMES_WAITING = "AD_GAMES_WAITING";
    public const string AD_GAMES_IN_ONE = "AD_GAMES_IN_ONE";
    public const string AD_GAME_KINDS = "AD_GAME_KINDS";
    public const string AD_PLAY_FREE = "AD_PLAY_FREE";
    public const string AD_PLAY = "AD_PLAY";
    public const string AD_SPONSORED = "AD_SPONSORED";
    public const string AD_SORT_THE_RINGS = "AD_SORT_THE_RINGS";
    public const string AD_FREE_PUZZLE_GAME = "AD_FREE_PUZZLE_GAME";
    public const string AD_BANNER_NOTE = "AD_BANNER_NOTE";
    public const string AD_REWARD_EARNED = "AD_REWARD_EARNED";
    public const string AD_REWARD_IN = "AD_REWARD_IN";
    public const string AD_BADGE = "AD_BADGE";
    public const string AD_TEST_BADGE = "AD_TEST_BADGE";
    public const string AD_STORE_PAGE = "AD_STORE_PAGE";
    public const string REVIEW_TITLE = "REVIEW_TITLE";
    public const string REVIEW_BODY = "REVIEW_BODY";
    public const string REVIEW_HINT = "REVIEW_HINT";
    public const string REVIEW_THANKS = "REVIEW_THANKS";
    public const string RANK_TITLE = "RANK_TITLE";
    public const string RANK_SUBTITLE = "RANK_SUBTITLE";
    public const string RANK_FOOTNOTE = "RANK_FOOTNOTE";
    public const string RANK_LEVEL_REACHED = "RANK_LEVEL_REACHED";
    public const string RANK_BEST_SCORE = "RANK_BEST_SCORE";
    /// <summary>
    /// As with the other MSG_ constants, the value starts with "MESSAGE_", so deriving the value
    /// from the constant's name would give a key that matches no such entry.
    /// </summary>
    public const string MSG_SIGNED_IN = "MESSAGE_SIGNED_IN";
    public const string MSG_ACHIEVEMENTS_UNLOCKED = "MESSAGE_ACHIEVEMENTS_UNLOCKED";
    public const string MSG_STORE_PAGE = "MESSAGE_STORE_PAGE";
    public const string MSG_SHARE_COPIED = "MESSAGE_SHARE_COPIED";
    public const string MSG_SHARE_FAILED = "MESSAGE_SHARE_FAILED";

    /// <summary>
    /// Joins the prefix and the plain decimal number without padding: 3 gives "QUEST_3", 12 gives
    /// "QUEST_12". The invariant culture keeps the key independent of the system's regional
    /// settings, which can change the minus sign of a negative number. The id is not range-checked;
    /// one without a locale entry comes back from the lookup as the "[Null]" note, logged once per
    /// key.
    /// </summary>
    public static string GetQuestKey(int qid) => LABEL_QUEST_PREFIX + qid.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns the key of a ball's name, not the name itself, so the result still has to go through
    /// the lookup: 7 gives "BALL_NAME_7". The prefix is written only here, so it must be kept in
    /// step with the locale files by hand.
    /// </summary>
    public static string GetBallNameID(int bid) => "BALL_NAME_" + bid.ToString(CultureInfo.InvariantCulture);
}
