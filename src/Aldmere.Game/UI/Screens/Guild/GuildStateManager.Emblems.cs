/*
 * Keeps the emblem auctions of this week and last week, and turns guild data into display texts.
 * The guild's own auctions live on InGuildInfo and the rankings in AuctionRankingInfo, keyed by
 * week; while either holder is null, its reads give null and its writes are dropped. A ranking's
 * places are not worked out when it is stored: GetInitAuctionRankingList sorts and numbers a list,
 * and SetEmblemRank keeps what it is given.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

// The emblem auctions and their rankings, and the texts that members' places and donations are shown with.
public sealed partial class GuildStateManager
{
    private const int MasterText = 1316;
    private const int SubMasterText = 1317;
    private const int EliteMemberText = 1318;
    private const int HardMemberText = 1319;
    private const int MemberText = 1320;

    private static readonly long[] DonationGolds = [10000, 100000, 300000];

    /// <summary>Asks for both weeks' rankings, for a player in a guild.</summary>
    public void SendReqEmblemAuctionList()
    {
        if (IsJoined)
            NetworkManager.Instance.RequestGuildEmblemAuctionList().WrapNetworkErrors();
    }

    public CGuildAuctionInfo? GetInfoEmblemType(GuildEmblemWeekType type) =>
        type switch
        {
            GuildEmblemWeekType.Now => InGuildInfo?.m_curAuction,
            GuildEmblemWeekType.Past => InGuildInfo?.m_lastAuction,
            GuildEmblemWeekType.None => null,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    public void SetInfoEmblemType(GuildEmblemWeekType type, CGuildAuctionInfo? info)
    {
        // Checked before the guild is looked at, so an undefined week throws even for a player
        // without a guild.
        if (type is not (GuildEmblemWeekType.None or GuildEmblemWeekType.Now or GuildEmblemWeekType.Past))
            throw new ArgumentOutOfRangeException(nameof(type));

        if (InGuildInfo is not { } guild || type == GuildEmblemWeekType.None)
            return;

        if (type == GuildEmblemWeekType.Now)
            guild.m_curAuction = info;
        else
            guild.m_lastAuction = info;
    }

    public int GetWeekEmblemType(GuildEmblemWeekType type) => GetInfoEmblemType(type)?.m_week ?? 0;

    /// <summary>
    /// Matches a week number against the auctions held, this week's first. A missing auction
    /// matches no number, not even 0, which GetWeekEmblemType gives for it.
    /// </summary>
    public GuildEmblemWeekType GetTypeEmblemWeek(int week)
    {
        if (InGuildInfo?.m_curAuction?.m_week == week)
            return GuildEmblemWeekType.Now;

        return InGuildInfo?.m_lastAuction?.m_week == week ? GuildEmblemWeekType.Past : GuildEmblemWeekType.None;
    }

    /// <summary>
    /// Only this week's auction is checked, so Past can be returned while no last auction is held.
    /// </summary>
    public GuildEmblemWeekType GetTypeEmblemWeek(bool IsCurrentWeek)
    {
        if (InGuildInfo?.m_curAuction is null)
            return GuildEmblemWeekType.None;

        return IsCurrentWeek ? GuildEmblemWeekType.Now : GuildEmblemWeekType.Past;
    }

    public List<CGuildAuctionRanking>? GetListEmblemType(GuildEmblemWeekType type) =>
        AuctionRankingInfo?.GetValueOrDefault(type);

    public void SetEmblemRank(GuildEmblemWeekType type, List<CGuildAuctionRanking> info)
    {
        if (type != GuildEmblemWeekType.None && AuctionRankingInfo is { } rankings)
            rankings[type] = info;
    }

    /// <summary>Sorts by bid and gives competition ranks: equal bids share a rank and the next rank skips.</summary>
    public List<CGuildAuctionRanking> GetInitAuctionRankingList(List<CGuildAuctionRanking> list)
    {
        // Sorts the caller's own list in place; the ranks below rely on it, since a tie is found
        // only between neighbours.
        list.Sort(GuildAuctionRankingSorting);
        for (var at = 0; at < list.Count; at++)
        {
            // Bids of 500, 300, 300 and 100 get ranks 1, 2, 2 and 4.
            var isTie = at > 0 && list[at].m_bidding_gold == list[at - 1].m_bidding_gold;
            list[at].m_rank = isTie ? list[at - 1].m_rank : at + 1;
        }

        return list;
    }

    public static int GuildAuctionRankingSorting(CGuildAuctionRanking a, CGuildAuctionRanking b)
    {
        // Comparing b to a puts the highest bid first. Bid time only orders rows of equal gold,
        // which still share a rank.
        var byGold = b.m_bidding_gold.CompareTo(a.m_bidding_gold);
        return byGold != 0 ? byGold : b.m_last_bidding_time.CompareTo(a.m_last_bidding_time);
    }

    /// <summary>
    /// The cast checks nothing: a grade outside 1 to 5 passes through, and GetPositionName then
    /// names it as a plain member.
    /// </summary>
    public static GuildMemberPositionType GetPositionFromSeverGrade(int grade) => (GuildMemberPositionType)grade;

    public static string GetPositionName(GuildMemberPositionType type) =>
        (
            type switch
            {
                GuildMemberPositionType.Master => MasterText,
                GuildMemberPositionType.SubMaster => SubMasterText,
                GuildMemberPositionType.EliteMember => EliteMemberText,
                GuildMemberPositionType.HardMember => HardMemberText,
                _ => MemberText,
            }
        ).ToText(eSTRING_TYPE.UI);

    public static long GetEmblemID(CGuildInfo? info) => info is { m_guildID: not 0 } ? info.m_emblemID : 0;

    /// <summary>A member's total or weekly donation; the own one from the donation record when it is known.</summary>
    public static string DonationString(CGuildHeroInfo hero, bool isTotal)
    {
        // IsValid comes first so that Instance is read only when the manager is there; otherwise
        // the row's own figures are used.
        var own = IsValid() ? Instance.GuildDonationInfo?.m_memberInfo : null;
        var source = own is not null && GameUnitManager.Instance.IsAvatar(hero.m_heroIndex) ? own : hero;
        var value = isTotal ? source.m_totalDonate : source.m_weekDonate;
        return value.ToString("n0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Index 1 gives 100000; an index outside the table gives 0 instead of throwing.
    /// </summary>
    public static long GuildDonationGold(int idx) => idx >= 0 && idx < DonationGolds.Length ? DonationGolds[idx] : 0;

    public static CGuildHeroInfo? GetGuildMemberInfo(List<CGuildHeroInfo>? guildMembers, long memberID) =>
        guildMembers?.Find(member => member.m_heroIndex == memberID);

    /// <summary>
    /// Never null: without a match the caller gets a new, empty entry that is not in the list.
    /// Entries with no RecvInfo are passed over.
    /// </summary>
    public static RecvGuildSearchInfo GetGuildSearchInfo(List<RecvGuildSearchInfo>? recvGuilds, long guildID) =>
        recvGuilds?.Find(entry => entry.RecvInfo?.m_guildInfo.m_guildID == guildID) ?? new RecvGuildSearchInfo();
}
