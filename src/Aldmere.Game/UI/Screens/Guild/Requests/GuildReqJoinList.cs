using AldNet;

namespace Aldmere;

/// <summary>The heroes who asked to join the player's guild, for its officers to accept or refuse.</summary>
public sealed class GuildReqJoinList : GuildListBase
{
    [Bind]
    public GameObject go_EmptyLabel = null!;

    public List<CGuildWaitingJoinHero>? ListInfo { get; private set; }

    /// <summary>Shows the requests from the top; the range reaches the last of them, past the rows in view.</summary>
    public void SetListInfo(List<CGuildWaitingJoinHero>? memberList)
    {
        go_EmptyLabel.SetActive(memberList is not { Count: > 0 });
        ListInfo = memberList;
        InitList(HighestIndex(memberList), reset: true);
    }

    /// <summary>The last request's index, as the other guild lists count it; 0 without any.</summary>
    public static int HighestIndex(List<CGuildWaitingJoinHero>? memberList) =>
        memberList is { Count: > 0 } ? memberList.Count - 1 : 0;

    public override bool HasItem(int realIndex) => ListInfo is not null && realIndex >= 0 && realIndex < ListInfo.Count;

    public override void SetItem(GameObject row, int realIndex)
    {
        if (row.GetComponent<GuildReqJoinListSlot>() is { } slot && ListInfo is not null)
            slot.Set(ListInfo[realIndex], realIndex);
    }
}
