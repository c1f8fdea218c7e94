namespace Aldmere;

// When each character's limited offers expire, kept in the preferences as "id_time" pairs between commas.
public static partial class GameUtility
{
    private static readonly Dictionary<int, long> cpeDict = [];

    /// <summary>End time stamps by popup id. The map is shared, and the next call refills it.</summary>
    public static Dictionary<int, long> GetConditionalPopupEndTimeDict(long cid)
    {
        cpeDict.Clear();
        foreach (
            var pair in Preferences.GetString(PopupTimesKey(cid)).Split(',', StringSplitOptions.RemoveEmptyEntries)
        )
        {
            if (
                pair.Split('_') is [var idText, var timeText]
                && int.TryParse(idText, out var id)
                && long.TryParse(timeText, out var time)
            )
                cpeDict[id] = time;
            else
                Debug.LogWarning($"The stored offer time \"{pair}\" is damaged and is skipped.");
        }

        return cpeDict;
    }

    public static void SetConditionalPopupEndTime(long cid, int id, long milliSec)
    {
        var endTimes = GetConditionalPopupEndTimeDict(cid);
        endTimes[id] = milliSec;
        Preferences.SetString(
            PopupTimesKey(cid),
            string.Join(',', endTimes.Select(pair => $"{pair.Key}_{pair.Value}"))
        );
        Preferences.Save();
    }

    private static string PopupTimesKey(long cid) => $"ConditionalPopup{cid}";
}
