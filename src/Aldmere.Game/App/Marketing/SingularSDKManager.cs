/*
 * Keeps the calls to an attribution service compiling with empty hooks, and surrounds them with
 * small helpers that do work. IsFirst reads a stored flag and can write it through
 * SaveValueToLocal. GetEpisodChapterString formats the pair from GetEpisodChapterNumber, which
 * cuts both numbers out of the ids with TrailingNumber. The helpers are static and keep no state
 * here, so they need neither an instance nor an order of calls.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The hooks of an attribution service that this game does not use: its object removes itself, and every hook
/// reports nothing. The first-time flags it keeps are real, in the account's stored preferences.
/// </summary>
public sealed class SingularSDKManager : Behaviour
{
    /// <summary>The events the hooks would report.</summary>
    public enum EVENT_KEY
    {
        NONE,
        QNV_FIRST_LAUNCH,
        QNV_ALERT_DL,
        QNV_COMPLET_DL,
        QNV_LOGIN,
        QNV_MAIN_START,
        QNV_START_GAME,
        QNV_ATTENDANCE,
        QNV_FIRST_PURCHASE,
        QNV_ENT_SHOP,
        QNV_CARD_ENH,
        QNV_CRAFT_FIRST,
        QNV_CRAFT_SPECIAL,
        QNV_CRAFT_ITEM,
        QNV_FAILED_FIRST,
        QNV_FAILED_BOSS,
        QNV_FAILED_HURDLE,
        QNV_CLEAR_,
        QNV_LEVEL_,
        QNV_TUT_OPENING,
        QNV_TUT_POTION,
        QNV_TUT_SHOP_CARD,
        QNV_TUT_SKILL,
        QNV_TUT_CREATE,
        QNV_TUT_DAILY_D,
        QNV_TUT_TOWER,
        QNV_TUT_RAID,
        QNV_TUT_COUPON,
    }

    public static void Event(EVENT_KEY eventType) { }

    public static void Event(EVENT_KEY eventType, params object[] args) { }

    public static void Event(string name) { }

    public static void Event(Dictionary<string, object> args, string name) { }

    public static void Event(string name, params object[] args) { }

    public static void SetCustomUserId(string userId) { }

    public static void LoginEvent(PlatformBindState platform) { }

    /// <summary>
    /// None of the First hooks reads or sets a first-time flag; a caller that must act only once
    /// has to ask IsFirst itself.
    /// </summary>
    public static void FirstInappPurchaseEvent(int shopIndex) { }

    public static void FirstEnterShopEvent() { }

    public static void FirstUpgradeCardEvent() { }

    public static void FirstNormalCraftEvent(string itemName, eRARITY rarity) { }

    public static void FirstSpecialCraftEvent(string itemName, eRARITY rarity) { }

    public static void FirstCraftItemEvent(string itemName, eRARITY rarity) { }

    public static void FirstClearChapterEvent(int episodeID, int chapterID) { }

    public static void FirstFailedChapterEvent(int episodeID, int chapterID) { }

    public static void FirstFailedLastChapterEvent(int episodeID, int chapterID) { }

    public static void ContinuousFailedChapterEvent(int failed, int episodeID, int chapterID) { }

    public static void LevelUpEvent(int level) { }

    public static void CompleteTutorialEvent(eTUTORIAL_TYPE type, bool isSkip) { }

    /// <summary>
    /// The key is the member's own name in lower case, so QNV_LOGIN gives "qnv_login" and renaming
    /// a member changes its key. NONE gives an empty text.
    /// </summary>
    public static string GetEventKey(EVENT_KEY eventType) =>
        eventType == EVENT_KEY.NONE ? "" : eventType.ToString().ToLowerInvariant();

    public static string GetSubKey(int number) => "Parameter" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the flag is still unset; with <paramref name="set"/> it is set now, so the next answer is false.</summary>
    public static bool IsFirst(ePLAYER_PREFS_KEY key, bool set)
    {
        if (PlayerPrefsManager.GetBool(key))
            return false;

        // Without set this is only a look: the answer stays true until the flag is saved.
        if (set)
            SaveValueToLocal(key, true);

        return true;
    }

    public static string? GetSavedValue(ePLAYER_PREFS_KEY key) => PlayerPrefsManager.GetString(key);

    public static void SaveValueToLocal(ePLAYER_PREFS_KEY key, bool value) => PlayerPrefsManager.SetValue(key, value);

    public static void RemoveSavedValue(ePLAYER_PREFS_KEY key) => PlayerPrefsManager.Remove(key);

    /// <summary>
    /// IsValid comes first so that Instance is not touched when there is no valid manager.
    /// </summary>
    public static bool IsPlayingTutorial() => TutorialManager.IsValid() && TutorialManager.Instance.IsPlaying();

    /// <summary>
    /// A missing actor counts as level 0.
    /// </summary>
    public static int GetUserLevel() => VData.Instance.UserData.GetActorOrNull()?.level ?? 0;

    public static int GetLastOpenedChapter() => VData.Instance.EpisodeMng.GetIngChapterIndex();

    /// <summary>The episode and chapter numbers that the ids' last digits spell, or the ids themselves.</summary>
    public static (int Episode, int Chapter) GetEpisodChapterNumber(int episodeID, int chapterID, int limitEpisode)
    {
        // Episode 1010 with chapter 101005 gives 1 and 5: the episode's final 0 is skipped and the
        // 1 before it is read.
        var episode = TrailingNumber(episodeID.ToString(CultureInfo.InvariantCulture));
        var episodeDigits = episodeID.ToString(CultureInfo.InvariantCulture);
        var chapterDigits = chapterID.ToString(CultureInfo.InvariantCulture);
        // Falls back to both ids together, never to a mixed pair. The null test also guards the
        // use of episode.Value below.
        if (
            episode is null
            || episode > limitEpisode
            || !chapterDigits.StartsWith(episodeDigits, StringComparison.Ordinal)
        )
            return (episodeID, chapterID);

        // TrailingNumber skips the last digit, so the added 0 is skipped in place of a real one:
        // "05" becomes "050" and yields 5. A remainder that is empty or ends in 0 yields null, and
        // so the ids.
        return TrailingNumber(chapterDigits[episodeDigits.Length..] + "0") is { } chapter
            ? (episode.Value, chapter)
            : (episodeID, chapterID);
    }

    public static string GetEpisodChapterString(int episodeID, int chapterID)
    {
        // The highest int as limit means that no episode is turned down for its size.
        var (episode, chapter) = GetEpisodChapterNumber(episodeID, chapterID, int.MaxValue);
        return string.Format(CultureInfo.InvariantCulture, "{0}-{1}", episode, chapter);
    }

    protected override void Awake() => Destroy(GameObject);

    // The digits 1 to 9 read backwards from the one before the last, as long as they last.
    private static int? TrailingNumber(string digits)
    {
        var end = digits.Length - 1;
        var start = end;
        // Stops at a 0 or at the start of the text, so "1010" yields "1".
        while (start > 0 && digits[start - 1] is >= '1' and <= '9')
            start--;

        // An empty run, as in a single digit or "1100", gives null rather than zero.
        return start < end && int.TryParse(digits[start..end], CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
    }
}
