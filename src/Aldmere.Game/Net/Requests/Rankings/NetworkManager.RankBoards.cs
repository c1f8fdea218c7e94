namespace Aldmere;

// The boards of the ranking screen, one tab at a time.
public sealed partial class NetworkManager
{
    private const string RankTabKey = "1";
    private const string RankGroupKey = "g";
    private const string RankKindKey = "1";
    private const string OwnRankRecordKey = "2";
    private const string RankRecordsKey = "3";
    private const string PaidRankRewardsKey = "4";
    private const string SeasonLeftKey = "t";
    private const string LastRankUpdateKey = "c";
    private const string GrandPrixPoolKey = "5";
    private const string GrandPrixParticipantsKey = "6";

    /// <summary>
    /// Asks for a tab's board and hands it to the ranking screen: the rewards paid with it, the season's times, the
    /// account's own row and the rows, and the grand prix's pool when the board has one.
    /// </summary>
    public async Task RequestRankData(eRANK_TAB_TYPE tabType)
    {
        var request = Protocol.NewInstance();
        request.PutInt(RankTabKey, (int)tabType);
        var reply = await Protocol.REQUEST_RANK_INFO_LIST.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var groupId = reply.GetInt(RankGroupKey);
        var (own, rows) = ReadRankRecords(reply, tabType, groupId);
        if (reply.ContainsKey(PaidRankRewardsKey))
        {
            List<RewardDataPacket> paid = [.. reply.GetPacketArray<RewardDataPacket>(PaidRankRewardsKey) ?? []];
            UIStateManager.SendEventMessage("NoticeReceivedRewards", paid);
        }

        if (reply.ContainsKey(SeasonLeftKey) && reply.ContainsKey(LastRankUpdateKey))
        {
            var seasonLeft = reply.GetLong(SeasonLeftKey);
            var lastUpdate = reply.GetLong(LastRankUpdateKey);
            UIStateManager.SendEventMessage("UpdateRankingTime", tabType, seasonLeft, lastUpdate);
        }

        UIStateManager.SendEventMessage("Res_requestRankData", tabType, own, rows, groupId);
        if (reply.ContainsKey(GrandPrixPoolKey) && reply.ContainsKey(GrandPrixParticipantsKey))
        {
            var pool = reply.GetLong(GrandPrixPoolKey);
            var participants = reply.GetInt(GrandPrixParticipantsKey);
            UIStateManager.SendEventMessage("UpdateGrandPrix", pool, participants);
        }
    }

    // Hero boards and account boards carry their records in packets of their own; any other kind carries none.
    private static (CRankInfo? Own, List<CRankInfo> Rows) ReadRankRecords(
        Response reply,
        eRANK_TAB_TYPE tabType,
        int groupId
    )
    {
        switch ((eRANK_LEVEL_TYPE)reply.GetInt(RankKindKey))
        {
            case eRANK_LEVEL_TYPE.CHARACTER:
                var ownHero = reply.GetPacket<RankDataPacket_Character>(OwnRankRecordKey);
                var heroes = reply.GetPacketArray<RankDataPacket_Character>(RankRecordsKey) ?? [];
                return (
                    new CRankInfo(ownHero, tabType, groupId),
                    [.. heroes.Select(row => new CRankInfo(row, tabType, groupId))]
                );
            case eRANK_LEVEL_TYPE.ACCOUNT:
                var ownAccount = reply.GetPacket<RankDataPacket_Account>(OwnRankRecordKey);
                var accounts = reply.GetPacketArray<RankDataPacket_Account>(RankRecordsKey) ?? [];
                return (
                    new CRankInfo(ownAccount, tabType, groupId),
                    [.. accounts.Select(row => new CRankInfo(row, tabType, groupId))]
                );
            default:
                return (null, []);
        }
    }
}
