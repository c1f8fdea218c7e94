namespace Aldmere.LocalServer;

/// <summary>
/// The content's missions by kind: the day's and the week's rows, the board's steps in the order of their ids, the
/// events' missions, and the accumulated chains.
/// </summary>
public static class MissionRows
{
    public static IEnumerable<MissionData> OfKind(Missions kind)
    {
        var dayType = kind switch
        {
            Missions.Day => eDAY_TYPE.DAY,
            Missions.Week => eDAY_TYPE.WEEK,
            Missions.AppealBoard => eDAY_TYPE.TUTORIAL,
            Missions.Event => eDAY_TYPE.EVENT,
            _ => eDAY_TYPE.NONE,
        };
        return dayType == eDAY_TYPE.NONE
            ? []
            : MissionDataManager.Instance.EntireItems.Where(row => row.day_type == (int)dayType).OrderBy(row => row.id);
    }

    public static MissionData? Find(Missions kind, int id) => OfKind(kind).FirstOrDefault(row => row.id == id);

    /// <summary>Whether any mission of a kind counts a condition.</summary>
    public static bool IsAskedFor(Missions kind, eCONDITION condition) =>
        kind == Missions.Accumulate
            ? AccumulateMissionDataManager.Instance.EntireItems.Any(row => row.condition == (int)condition)
            : OfKind(kind).Any(row => row.condition == (int)condition);
}
