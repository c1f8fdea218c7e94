namespace Aldmere;

/// <summary>The invitations the player has received, one row each, over the same recycled rows as the friends' list.</summary>
public sealed class InviteResponseList : InviteListBase
{
    private const int ScrollsAbove = 5;

    public List<InviteInfo> ListInfo { get; private set; } = [];

    public override int InitMinCount => 10;

    public void SetListInfo(List<InviteInfo>? dataList, bool reset)
    {
        ListInfo = dataList ?? [];
        InitList(ListInfo.Count - 1, reset);
        ListScrollView?.Enabled = ListInfo.Count > ScrollsAbove;
    }

    public bool IsVisible() => ListInfo.Count > 0;

    public override bool HasItem(int realIndex) => realIndex >= 0 && realIndex < ListInfo.Count;

    public override void SetItem(GameObject row, int realIndex) =>
        row.GetComponent<InviteResponseListSlot>()
            ?.Set(ListInfo[realIndex], realIndex, realIndex == ListInfo.Count - 1);
}
