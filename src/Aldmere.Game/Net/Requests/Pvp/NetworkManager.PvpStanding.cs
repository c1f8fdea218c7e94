/*
 * Asks the server for the player's duel standing and for pages of the ranking, and hands both to
 * the screens as events. RequestPvpMyRankingInfo builds one record from the reply and the entry
 * points already held, and stores each part in VData.Instance.PvP before it raises that part's
 * event. RequestRankingList stores no rows: they travel in the event, and only the time of asking
 * stays, in ReqPvpRanksTime. Weeks are numbered 0 for this one and 1 for the last.
 */
using AldNet;
using AldNet.PvP;

namespace Aldmere;

// The duel's standing: the player's own rank, record and last matches, and the pages of the weekly ranking.
public sealed partial class NetworkManager
{
    private const string PvpModeKey = "1";
    private const string StandingResetKey = "1";
    private const string StandingRecordKey = "2";
    private const string StandingMatchesKey = "3";
    private const string StandingRanksKey = "4";
    private const string StandingThisWeekKey = "c";
    private const string StandingLastWeekKey = "p";
    private const string StandingRankKey = "r";
    private const string StandingScoreKey = "s";
    private const string StandingSeasonKey = "5";
    private const string StandingRewardDueKey = "6";
    private const string StandingRewardModeKey = "7";
    private const string StandingRewardRankKey = "8";
    private const string StandingClosedUntilKey = "99";
    private const string RankingPageKey = "1";
    private const string RankingWeekKey = "2";
    private const string RankingModeKey = "3";
    private const string RankingRowsKey = "a";
    private const int ClosedUntilText = 2222;

    /// <summary>When each week's ranking was last asked for: this week's first, then last week's.</summary>
    public DateTime[] ReqPvpRanksTime { get; } = [DateTime.UnixEpoch, DateTime.UnixEpoch];

    public async Task RequestPvpMyRankingInfo(ePVP_MODE_TYPE pvpType)
    {
        var request = Protocol.NewInstance();
        request.PutInt(PvpModeKey, (int)pvpType);
        var reply = await Protocol.REQUEST_PVP_MY_RANK_INFO.SendAsync(request);
        // Raised before the reply is judged, so the screen that waits for it goes on even when the
        // ranking is closed or the request refused.
        UIStateManager.SendEventMessage("OnResEnterChallengeMode");
        // This is tested before isSuccess, so that a closed ranking shows its reopening time and
        // not a bare result code.
        if (reply.ContainsKey(StandingClosedUntilKey))
        {
            var until = reply.GetLong(StandingClosedUntilKey).ToDateTime();
            UIManager.Instance.AlertPopupState($"{ClosedUntilText.ToText(eSTRING_TYPE.UI)} {until:HH:mm:ss}");
            return;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var pvp = VData.Instance.PvP;
        // The entry points come from the data held here, not from this reply;
        // ReceivePvpRewardResultR is one place that refreshes them.
        var info = new CPvPRankingInfo(reply.GetPacket<MyRankInfoPacket>(StandingRecordKey))
        {
            m_entry_count = pvp.PvPEnterPoint,
            m_entry_count_max = PvPData.MaxPvPEnterPoint,
        };
        var ranks = reply.received.GetSFSObject(StandingRanksKey);
        // Either level may be missing: without the ranks object both weeks get null, which
        // ReadWeekRank turns into zeros.
        ReadWeekRank(ranks?.GetSFSObject(StandingThisWeekKey), info.m_curr_ranking);
        ReadWeekRank(ranks?.GetSFSObject(StandingLastWeekKey), info.m_prev_ranking);
        // The server's value is scaled to seconds and its fraction cut off, so 59.9 becomes 59.
        info.m_curr_ranking.m_end_week_time = (int)(reply.GetLong(StandingResetKey) * SecondsPerMillisecond);
        pvp.curSeasenType = (ePVP_MODE_TYPE)reply.GetInt(StandingSeasonKey);
        pvp.SetMyRecord(info);
        UIStateManager.SendEventMessage("RES_PvP_MyRankingInfo");
        // A missing key and a null array both give an empty list, which still replaces the old one
        // so that no stale matches stay on show.
        var matches = reply.ContainsKey(StandingMatchesKey)
            ? (reply.GetPacketArray<PvpRecordPacket>(StandingMatchesKey) ?? [])
                .Select(p => new RecordLast10(p))
                .ToList()
            : [];
        pvp.SetMatchingRecordList(matches);
        UIStateManager.SendEventMessage("RES_PvP_RecordLast10");
        // The key alone is not enough: a reward is announced only when its flag is also true.
        if (reply.ContainsKey(StandingRewardDueKey) && reply.GetBool(StandingRewardDueKey))
            UIStateManager.SendEventMessage(
                "RES_PvpRankingReward",
                reply.GetInt(StandingRewardModeKey),
                reply.GetInt(StandingRewardRankKey)
            );

        // Reached after each successful reply, whether or not a reward was due.
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.PVP_SEASON_REWARD, false);
    }

    public async Task RequestRankingList(int page, bool lastWeek, ePVP_MODE_TYPE pvpMode)
    {
        var week = lastWeek ? 1 : 0;
        // The time is noted before sending, so a request that is refused counts as asked too. The
        // index is 0 for this week and 1 for the last.
        ReqPvpRanksTime[week] = Time.UtcNow;
        var request = Protocol.NewInstance();
        request.PutInt(RankingPageKey, page);
        request.PutByte(RankingWeekKey, (byte)week);
        request.PutInt(RankingModeKey, (int)pvpMode);
        var reply = await Protocol.REQUEST_PvpRankingList.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (!reply.ContainsKey(RankingRowsKey))
        {
            // A reply without rows still raises the event, with an empty list, so that the screen
            // is not left waiting.
            UIStateManager.SendEventMessage("RES_PvpRankingList", week, new List<CPvpRanking>(), false);
            return;
        }

        var rows = (reply.GetPacketArray<PvpRankingPacket>(RankingRowsKey) ?? []).Select(p => new CPvpRanking(p));
        // The last argument tells a first page from a later one: page 1 gives false, page 2 gives
        // true.
        UIStateManager.SendEventMessage("RES_PvpRankingList", week, rows.ToList(), page > 1);
    }

    /// <summary>A week's rank and score; a week the reply leaves out is rank 0 with no points.</summary>
    private static void ReadWeekRank(ISFSObject? entry, CMyPvpInfo week)
    {
        week.m_rank = entry is null ? 0 : (int)entry.GetLong(StandingRankKey);
        // The score arrives as a double and is rounded to the nearest whole number, halves going
        // to the even one: 10.5 gives 10 and 11.5 gives 12.
        week.m_pvp_point = entry is null
            ? 0
            : (long)Math.Round(entry.GetDouble(StandingScoreKey), MidpointRounding.ToEven);
    }
}
