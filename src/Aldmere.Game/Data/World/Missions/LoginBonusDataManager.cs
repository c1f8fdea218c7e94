namespace Aldmere;

/// <summary>Holds the days of the attendance calendars by id.</summary>
public sealed class LoginBonusDataManager()
    : DataTable<LoginBonusDataManager, LoginBonusData>(ResourceType.LoginBonusDataDB, row => row.id)
{
    /// <summary>All days of the calendar that a row belongs to; none for an unknown row.</summary>
    public List<LoginBonusData> GetGroupData(int id) => Get(id) is { } day ? [.. DaysOf(day.group_id)] : [];

    /// <summary>The id of a calendar's first row, or 0.</summary>
    public int GetID(int groupId) => DaysOf(groupId).FirstOrDefault()?.id ?? 0;

    /// <summary>The id of one day of a calendar, or 0.</summary>
    public int GetID(int groupId, int day) => DaysOf(groupId).FirstOrDefault(row => row.day == day)?.id ?? 0;

    private IEnumerable<LoginBonusData> DaysOf(int groupId) => EntireItems.Where(row => row.group_id == groupId);
}
