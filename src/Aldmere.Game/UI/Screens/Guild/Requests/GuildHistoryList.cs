/*
 * Keeps the history entries in order and hands them to the list's rows by index. SetListInfo must
 * run first, since HasItem and SetItem read the list it stores.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>The guild's history, newest first.</summary>
public sealed class GuildHistoryList : GuildListBase
{
    [Bind]
    public GameObject lbl_Empty = null!;

    public List<CGuildHistory>? ListInfo { get; private set; }

    public void SetListInfo(List<CGuildHistory>? historyList, bool reset)
    {
        ListInfo = historyList;
        lbl_Empty.SetActive(historyList is not { Count: > 0 });
        // Sorts the caller's own list in place, as no copy is made. Entries with equal dates may
        // end up in any order.
        historyList?.Sort((left, right) => DateOf(right).CompareTo(DateOf(left)));
        // Passes the last index, not the count: 3 entries give 2, and none or null gives -1.
        InitList((historyList?.Count ?? 0) - 1, reset);
    }

    /// <summary>The entry's date as its text says; a text that is no date counts as the earliest.</summary>
    public static DateTime DateOf(CGuildHistory entry) =>
        DateTime.TryParse(entry.m_log_date, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date)
            ? date
            : DateTime.MinValue;

    public override bool HasItem(int realIndex) => ListInfo is not null && realIndex >= 0 && realIndex < ListInfo.Count;

    public override void SetItem(GameObject row, int realIndex)
    {
        // The index is not checked here, so call this only for one that HasItem accepts.
        if (row.GetComponent<GuildHistoryListSlot>() is { } slot && ListInfo is not null)
            slot.Set(ListInfo[realIndex], realIndex);
    }
}
