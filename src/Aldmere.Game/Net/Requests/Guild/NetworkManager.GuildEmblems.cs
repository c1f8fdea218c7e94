/*
 * Runs the client side of the guild's emblem auction against the guild state, which holds one
 * standing for this week and one for the last. Reading the own standing fills both, the list
 * request fills both rankings, a bid updates this week's standing, and a claim marks last week's
 * reward as taken. While the server is counting the week, requests are refused: the standing
 * request shows the time given in the reply, whereas the list and bid requests go through
 * IsRefusedWhileCounting. The reward dot is derived from last week's standing, so it is refreshed
 * after that standing changes.
 */
using AldNet;

namespace Aldmere;

// The weekly emblem auction: the guild's own standing this week and last, both weeks' rankings, a bid from the funds
// and the claim of last week's reward.
public sealed partial class NetworkManager
{
    /// <summary>
    /// The meaning of a key depends on the reply: "3" is last week's auction in a successful
    /// standing reply, but a time in one refused because of counting.
    /// </summary>
    private const string EmblemGuildKey = "1";
    private const string EmblemNowKey = "2";
    private const string EmblemPastKey = "3";
    private const string EmblemSettledAtKey = "3";
    private const string EmblemOwnRankKey = "1";
    private const string EmblemNowRankingKey = "2";
    private const string EmblemPastRankingKey = "3";
    private const string EmblemBidGoldKey = "1";
    private const string EmblemBidRankKey = "1";
    private const string EmblemBidPercentKey = "2";

    private const int EmblemCountingText = 100002222;
    private const int EmblemRankText = 1548;
    /// <summary>
    /// One day in seconds, 24 x 60 x 60. A week with this much time left or less is BLIND: 86400
    /// qualifies, 86401 does not.
    /// </summary>
    private const int BlindSeconds = 86400;

    /// <summary>This week's and last week's auction of the player's guild; false when it could not be read.</summary>
    public async Task<bool> RequestGuildEmblemAuctionMyInfo()
    {
        var reply = await Protocol.GUILD_EMBLEM_AUCTION_MY_INFO.SendAsync(Protocol.NewInstance());
        // Must come before the general refusal below, which would show the plain result code
        // without the time. A counting refusal that lacks the time falls through to it.
        if (reply.resultCode == ResultCode.IN_CALC_SEASON_RANK && reply.ContainsKey(EmblemSettledAtKey))
        {
            // Only the time of day is shown, in a fixed format that does not vary with the
            // player's culture.
            var until = reply
                .GetLong(EmblemSettledAtKey)
                .ToDateTime()
                .ToString("HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
            UIManager.Instance.AlertPopupState($"{EmblemCountingText.ToText()} {until}");
            return false;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return false;
        }

        var guildId = reply.GetInt(EmblemGuildKey);
        var guild = GuildState;
        // Without guild information the auctions are not stored, yet the method still refreshes
        // the dot and returns true, since the reply itself was good.
        if (guild.InGuildInfo is not null)
        {
            guild.SetInfoEmblemType(
                GuildEmblemWeekType.Now,
                new CGuildAuctionInfo(reply.GetPacket<CurrGuildEmblemAuctionInfo>(EmblemNowKey), guildId)
            );
            guild.SetInfoEmblemType(
                GuildEmblemWeekType.Past,
                new CGuildAuctionInfo(reply.GetPacket<PrevGuildEmblemAuctionInfo>(EmblemPastKey), guildId)
            );
        }

        // Reads the reward state of last week's standing, so it has to follow the storing above.
        RefreshEmblemRewardDot();
        return true;
    }

    public async Task RequestGuildEmblemAuctionList()
    {
        // Noted before the send, so a refused request leaves its time as well.
        EmblemListReqTime = Time.UtcNow;
        var reply = await Protocol.GUILD_EMBLEM_AUCTION_LIST.SendAsync(Protocol.NewInstance());
        if (IsRefusedWhileCounting(reply))
            return;

        var guild = GuildState;
        var rank = reply.GetInt(EmblemOwnRankKey);
        var now = reply.GetPacketArray<EmblemAuctionPercentRankInfoPacket>(EmblemNowRankingKey) ?? [];
        var past = reply.GetPacketArray<EmblemAuctionPercentRankInfoPacket>(EmblemPastRankingKey) ?? [];
        // An empty ranking alone does not make the week BLIND; the stored standing must also be
        // within its last day. Without a stored standing nothing is marked.
        if (
            now.Length == 0
            && guild.GetInfoEmblemType(GuildEmblemWeekType.Now) is { m_end_week_time: <= BlindSeconds } week
        )
            week.m_auction_state = EmblemAuctionState.BLIND;

        // The rank text and the refresh button's cool-down need the open guild window; the
        // rankings below are stored with or without it.
        if (guild.MainWnd?.InfoFrames.emblemFrame is { } frame)
        {
            frame.EmblemCurFrame.BidRank?.Text = string.Format(EmblemRankText.ToText(eSTRING_TYPE.UI), rank);
            SearchCoolTimeManager.Instance.SetTimer(
                frame.ReflashBtn,
                SearchCoolTimeManager.SearchDataType.GUILD_EMBLEM_RANKING_TIME
            );
        }

        // Makes sure the holder exists before both rankings are stored in it.
        guild.AuctionRankingInfo ??= [];
        guild.SetEmblemRank(GuildEmblemWeekType.Now, [.. now.Select(row => new CGuildAuctionRanking(row))]);
        guild.SetEmblemRank(GuildEmblemWeekType.Past, [.. past.Select(row => new CGuildAuctionRanking(row))]);
        UIStateManager.SendEventMessage("RES_GuildEmblemAuctionList");
    }

    /// <summary>Adds gold to the guild's bid; the funds fall by the push that every member hears.</summary>
    public async Task RequestGuildEmblemAuction(long gold)
    {
        var request = Protocol.NewInstance();
        request.PutLong(EmblemBidGoldKey, gold);
        var reply = await Protocol.GUILD_EMBLEM_AUCTION.SendAsync(request);
        if (IsRefusedWhileCounting(reply))
            return;

        var rank = reply.GetInt(EmblemBidRankKey);
        var percent = reply.GetInt(EmblemBidPercentKey);
        var guild = GuildState;
        // A guild with no standing yet this week gets a new one carrying its id, which is stored
        // below once the bid has been filled in.
        var week =
            guild.GetInfoEmblemType(GuildEmblemWeekType.Now) ?? new CGuildAuctionInfo { m_guildID = guild.GuildID };
        week.m_rank = rank;
        // The grade is not in the reply; it is worked out from the rank and percent that the
        // server returns.
        week.m_rank_grade = GuildEmblemRankDataManager.Instance.GradeOf(rank, percent);
        // The total is counted on the client: a standing of 5000 and a bid of 200 give 5200.
        week.m_total_gold += gold;
        week.m_auction_state = week.m_end_week_time <= BlindSeconds ? EmblemAuctionState.BLIND : EmblemAuctionState.ING;
        guild.SetInfoEmblemType(GuildEmblemWeekType.Now, week);
        if (guild.MainWnd?.InfoFrames.emblemFrame.EmblemCurFrame is { } current)
        {
            week.m_end_week_time = (int)current.RemainTime;
            current.SetRank(week.m_total_gold, week.m_rank_grade, week.m_rank);
        }
        UIStateManager.SendEventMessage("RES_GuildEmblemAuction");
    }

    public async Task RequestGuildEmblemAuctionReward()
    {
        var reply = await Protocol.GUILD_EMBLEM_AUCTION_REWARD.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // Marked as taken before the dot is refreshed, because the dot compares this very state
        // with REWARD.
        if (GuildState.GetInfoEmblemType(GuildEmblemWeekType.Past) is { } last)
            last.m_reward = EmblemAuctionRewardState.REWARD_END;

        RefreshEmblemRewardDot();
        UIStateManager.SendEventMessage("RES_GuildEmblemAuctionReward");
    }

    /// <summary>
    /// Shows a refusal's text; while the week is being counted, this week's auction stands still until it is over.
    /// </summary>
    private static bool IsRefusedWhileCounting(Response reply)
    {
        if (reply.isSuccess)
            return false;

        // Only this refusal stops the week's auction; another one shows its text and leaves the
        // standing alone. Callers must return on true, as the reply then holds no result to apply.
        if (
            reply.resultCode == ResultCode.IN_CALC_SEASON_RANK
            && GuildState.GetInfoEmblemType(GuildEmblemWeekType.Now) is { } week
        )
            week.m_auction_state = EmblemAuctionState.NONE;

        reply.ShowResultCode();
        return true;
    }

    /// <summary>
    /// Passes true only while last week's reward is in the REWARD state; with no standing for last
    /// week the comparison gives false.
    /// </summary>
    private static void RefreshEmblemRewardDot() =>
        RedDotManager.UpdateRedDotByServerRedDotType(
            ServerRedDotType.GUILD_EMBLEM_AUCTION_REWARD,
            GuildState.GetInfoEmblemType(GuildEmblemWeekType.Past)?.m_reward == EmblemAuctionRewardState.REWARD
        );
}
