using AldNet;

namespace Aldmere;

/// <summary>A week's ranking of the guilds by their bids, in the server's order; empty, it says so for its week.</summary>
public sealed class GuildBidEmblemList : GuildListBase
{
    private const int NoPastBidsText = 100002150;
    private const int NoBidsText = 100008366;

    public List<CGuildAuctionRanking>? ListInfo { get; private set; }

    /// <summary>The notice that hides this week's bids on the auction's last day.</summary>
    [Bind]
    public GameObject lbl_BlindText = null!;

    /// <summary>The notice of an empty week, and its words.</summary>
    [Bind]
    public GameObject EmptyList = null!;

    [Bind]
    public Label? LblEmptyList;

    public override bool HasItem(int realIndex) => ListInfo is { } list && realIndex >= 0 && realIndex < list.Count;

    public override void SetItem(GameObject row, int realIndex)
    {
        if (ListInfo is { } list && row.GetComponent<GuildBidEmblemListSlot>() is { } slot)
            slot.Set(list[realIndex], realIndex);
    }

    public void SetListInfo(List<CGuildAuctionRanking>? rankList, GuildEmblemWeekType type)
    {
        ListInfo = rankList;
        InitList(Math.Max((rankList?.Count ?? 0) - 1, 0), reset: true);
        if (LblEmptyList is not { } empty)
            return;

        var isEmpty = !HasItem(0);
        EmptyList.SetActive(isEmpty);
        if (isEmpty)
            empty.Text = (type == GuildEmblemWeekType.Past ? NoPastBidsText : NoBidsText).ToText();
    }
}
