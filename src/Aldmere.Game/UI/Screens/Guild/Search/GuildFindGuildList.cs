/*
 * Holds the guilds on show and the index of the chosen one, and supplies the scrolling list with
 * its rows. SetListInfo replaces the guilds and picks the message for an empty list, SetSelect
 * moves the choice, and SetItem marks the row whose index matches it. The search page reads the
 * choice back through GetSelectInfo.
 */
namespace Aldmere;

/// <summary>Found or suggested guilds, or those the player asked to join; one may be chosen.</summary>
public sealed class GuildFindGuildList : GuildListBase
{
    private const int NoRequestsText = 100008148;
    private const int NotFoundText = 100008150;
    private const int LevelForGuildsText = 100001207;
    private const int SearchHintText = 100008145;

    [Bind]
    public Label LblEmptyText = null!;

    public int SelectIndex { get; private set; } = -1;

    public List<RecvGuildSearchInfo>? ListInfo { get; private set; }

    public void SetListInfo(List<RecvGuildSearchInfo>? guildList, bool reset, bool isRequest)
    {
        if (reset)
            SelectIndex = -1;

        ListInfo = guildList;
        var empty = guildList is not { Count: > 0 };
        // The label's parent is switched, so whatever else sits under it shows and hides with the
        // text.
        LblEmptyText.Transform.Parent?.GameObject.SetActive(empty);
        if (empty)
            LblEmptyText.Text = EmptyText(isRequest);

        // The highest index is passed, not the count: five guilds give 4. One guild and none both
        // give 0, and HasItem tells those two apart.
        InitList(guildList is { Count: > 0 } ? guildList.Count - 1 : 0, reset);
    }

    /// <summary>
    /// The first matching reason wins: the request list, then a member's search, then a level below
    /// the one for making a guild, and last whether a search text was entered.
    /// </summary>
    private static string EmptyText(bool isRequest)
    {
        var guild = GuildStateManager.Instance;
        var makeLevel = BasisType.GuildMakeLv.GetInt();
        if (isRequest)
            return NoRequestsText.ToText();
        if (guild.IsJoined)
            return NotFoundText.ToText();
        if (VData.Instance.UserData.GetActor().level < makeLevel)
            return string.Format(LevelForGuildsText.ToText(), makeLevel);

        return string.IsNullOrWhiteSpace(guild.GuildSearchValue) ? SearchHintText.ToText() : NotFoundText.ToText();
    }

    public void SetSelect(int index)
    {
        SelectIndex = index;
        // Rows take their mark only in SetItem, so the list is refreshed for the old and new
        // choice to change.
        RefeshList();
    }

    public bool IsSelected() => SelectIndex != -1;

    /// <summary>
    /// Gives an empty record instead of null when nothing is chosen, or when a list replaced
    /// without a reset no longer reaches the kept index; callers test RecvInfo.
    /// </summary>
    public RecvGuildSearchInfo GetSelectInfo() =>
        SelectIndex >= 0 && HasItem(SelectIndex) ? ListInfo![SelectIndex] : new RecvGuildSearchInfo();

    public override bool HasItem(int realIndex) => ListInfo is not null && realIndex >= 0 && realIndex < ListInfo.Count;

    public override void SetItem(GameObject row, int realIndex)
    {
        if (row.GetComponent<GuildFindGuildListSlot>() is { } slot && ListInfo is not null)
            slot.Set(ListInfo[realIndex], realIndex, realIndex == SelectIndex);
    }

    public override void RemoveAllItems() => SelectIndex = -1;
}
