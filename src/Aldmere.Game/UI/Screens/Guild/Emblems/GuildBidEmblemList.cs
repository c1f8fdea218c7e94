using AldNet;

namespace Aldmere;

/// <summary>A week's ranking of the guilds by their bids, hidden on the week's blind day.</summary>
public sealed class GuildBidEmblemList : Behaviour
{
    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public WrapList WrapContent = null!;

    [Bind]
    public GameObject lbl_BlindText = null!;

    [Bind]
    public GameObject LblEmptyList = null!;

    public List<CGuildAuctionRanking> ListInfo { get; } = [];

    protected override void Awake()
    {
        base.Awake();
        WrapContent.MinIndex = 0;
        WrapContent.OnInitializeItem = OnInitializeItem;
    }

    public void SetListInfo(GuildEmblemWeekType type)
    {
        var guild = GuildStateManager.Instance;
        ListInfo.Clear();
        ListInfo.AddRange(guild.GetListEmblemType(type) ?? []);
        var isBlind =
            type == GuildEmblemWeekType.Now
            && guild.GetInfoEmblemType(GuildEmblemWeekType.Now)?.m_auction_state == EmblemAuctionState.BLIND;
        lbl_BlindText.SetActive(isBlind);
        LblEmptyList.SetActive(!isBlind && ListInfo.Count == 0);
        WrapContent.MaxIndex = Math.Max(ListInfo.Count - 1, 0);
        WrapContent.ResetToStart();
        ScrollView.ResetPosition();
        WrapContent.Refresh();
    }

    private void OnInitializeItem(GameObject? row, int wrapIndex, int realIndex)
    {
        if (row == null || row.GetComponent<GuildBidEmblemListSlot>() is not { } slot)
            return;

        var has = realIndex >= 0 && realIndex < ListInfo.Count;
        row.SetActive(has);
        if (has)
            slot.Set(realIndex, ListInfo[realIndex]);
    }
}
