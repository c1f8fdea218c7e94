namespace Aldmere;

// The season ranking of one class, which the character screen shows beside the class on show.
public sealed partial class NetworkManager
{
    private const string RankClassKey = "1";
    private const string OwnRankKey = "1";
    private const string RankListKey = "2";

    /// <summary>Asks for the class's season ranking and hands the account's own row and the board to the screen.</summary>
    public async Task RequestClassSeasonRankData(eREQUIREMENT_CLASS heroClass)
    {
        var request = Protocol.NewInstance();
        request.PutInt(RankClassKey, (int)heroClass);
        var reply = await Protocol.REQUEST_RANK_SEASON_LIST.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var own = reply.ContainsKey(OwnRankKey)
            ? new CRankInfo(reply.GetPacket<RankDataPacket_Character>(OwnRankKey))
            : null;
        List<CRankInfo> board =
        [
            .. (reply.GetPacketArray<RankDataPacket_Character>(RankListKey) ?? []).Select(row => new CRankInfo(row)),
        ];
        UIStateManager.SendEventMessage("Res_requestCharRank", heroClass, own, board);
    }
}
