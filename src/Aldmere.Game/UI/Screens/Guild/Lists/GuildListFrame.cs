/*
 * Holds the lists of the guild panel and decides by a set of flags which of them are visible. A
 * page calls SetType to show its lists, and OnResetList later uses the remembered flags to find
 * the list to scroll back. Own guild data comes from GuildStateManager; apart from the member
 * list, which is refilled on a reset, filling the lists is left to others.
 */
namespace Aldmere;

/// <summary>The guild panel's list area: it shows the lists that a page asks for and scrolls the current one back.</summary>
public sealed class GuildListFrame : Behaviour
{
    [Bind]
    public GuildFindGuildList FindRecommendGuildList = null!;

    [Bind]
    public GuildFindGuildList FindNormalGuildList = null!;

    [Bind]
    public GuildFindGuildList WaitJoinList = null!;

    [Bind]
    public GuildMemberList MemberList = null!;

    [Bind]
    public GuildReqJoinList ReqJoinList = null!;

    [Bind]
    public GuildHistoryList HistoryList = null!;

    [Bind]
    public GuildShopList ShopList = null!;

    [Bind]
    public Label Board = null!;

    public GuildLeftListType CurrentState { get; private set; }

    /// <summary>
    /// Null until OnResetList first matches a list; SetType changes the visible lists but not this.
    /// </summary>
    public GuildListBase? CurrentList { get; private set; }

    /// <summary>The found guilds in use: a member's search, else the player's requests or the suggestions.</summary>
    public GuildFindGuildList FindGuildList =>
        GuildStateManager.Instance.IsJoined ? FindNormalGuildList
        : WaitJoinList.GameObject.ActiveSelf ? WaitJoinList
        : FindRecommendGuildList;

    /// <summary>
    /// Each object is set on or off by its own flag, so whatever the new value leaves out is
    /// hidden. MemberList with Board, 2 + 256 = 258, shows those two and hides the other six; None
    /// hides all eight.
    /// </summary>
    public void SetType(GuildLeftListType type)
    {
        FindRecommendGuildList.GameObject.SetActive(type.HasFlag(GuildLeftListType.FindRecommendGuildList));
        FindNormalGuildList.GameObject.SetActive(type.HasFlag(GuildLeftListType.FindGuildList));
        MemberList.GameObject.SetActive(type.HasFlag(GuildLeftListType.MemberList));
        ReqJoinList.GameObject.SetActive(type.HasFlag(GuildLeftListType.ReqJoinList));
        WaitJoinList.GameObject.SetActive(type.HasFlag(GuildLeftListType.WaitJoinList));
        Board.GameObject.SetActive(type.HasFlag(GuildLeftListType.Board));
        HistoryList.GameObject.SetActive(type.HasFlag(GuildLeftListType.HistoryList));
        ShopList.GameObject.SetActive(type.HasFlag(GuildLeftListType.GuildShopList));
        CurrentState = type;
    }

    /// <summary>The selected tab pressed again, or a list that changed: the current list starts over.</summary>
    public void OnResetList()
    {
        // The whole value is compared, not single flags: 2 picks the member list, but 258 matches
        // no case and the list chosen by an earlier call is reset instead.
        switch (CurrentState)
        {
            case GuildLeftListType.FindGuildList:
                CurrentList = FindNormalGuildList;
                break;
            case GuildLeftListType.MemberList:
                // The members are handed over again from the own guild's record, keeping the edit
                // mode, before the list goes back to its start.
                MemberList.SetListInfo(
                    GuildStateManager.Instance.InGuildInfo?.m_guildMembers,
                    MemberList.IsEditMode,
                    false,
                    false
                );
                CurrentList = MemberList;
                break;
            case GuildLeftListType.ReqJoinList:
                CurrentList = ReqJoinList;
                break;
            case GuildLeftListType.HistoryList:
                CurrentList = HistoryList;
                break;
        }

        CurrentList?.ResetList();
    }
}

/// <summary>
/// Each value is a separate bit, so pages can combine lists with a bitwise or.
/// </summary>
[Flags]
public enum GuildLeftListType
{
    None = 0,
    FindGuildList = 1,
    MemberList = 2,
    ReqJoinList = 4,
    WaitJoinList = 8,
    BidEmblemGuildList = 16,
    BidEmblemGuildMemberList = 32,
    BidEmblemRewardList = 64,
    DonationRoot = 128,
    Board = 256,
    FindRecommendGuildList = 512,
    HistoryList = 1024,
    GuildShopList = 2048,
}
