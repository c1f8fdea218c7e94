/*
 * Runs the scuffle's lobby against VData.Instance.Scuffles, which holds the records, the rewards
 * and the time of the next proposal. Opening it asks for the own record and both rankings in turn,
 * and FinishScufflesRecords reports the outcome in either case. A proposal is just accepted by its
 * reply; progress, failure or the start come later as pushes. The start push leads into
 * RequestScufflesRoomEntrance, which changes server if needed, tells the lobby who takes part and
 * enters the room.
 */
using System.Globalization;
using AldNet;
using AldNet.Scuffles;

namespace Aldmere;

// The scuffle's lobby: the season's records and rankings, the point rewards, and the proposals that the server gathers
// into a match, whose start leads into the battle room.
public sealed partial class NetworkManager
{
    private const string RecordsLockedUntilKey = "99";
    private const string RecordsProposeAfterKey = "8";
    private const string ScuffleRankKindKey = "1";
    private const string ScuffleRankRowsKey = "1";
    private const string RewardIndexKey = "1";
    private const string CancelProposeAfterKey = "1";
    private const string ProgressCountKey = "1";
    private const string ProgressRemainKey = "2";
    private const string StartRoomKey = "1";
    private const string StartMembersKey = "2";
    private const string StartServerKey = "3";
    private const string ScuffleEntranceRoomKey = "1";
    private const byte WinRankKind = 5;
    private const byte KillRankKind = 6;
    private const int RecordsLockedText = 2222;
    private const int ProposeFailText = 140000032;
    private const string LockedTimeFormat = "HH:mm:ss";

    /// <summary>The season's own record, then the rankings by wins and by kills; tells the screens how it went.</summary>
    public async Task RequestScufflesRecords()
    {
        var reply = await Protocol.REQ_ScufflesRecords.SendAsync();
        // Reading gives a bool on every handled path, so the finishing events also go out after a
        // refusal and the screen does not keep waiting.
        FinishScufflesRecords(await ReadScufflesRecords(reply));
    }

    private async Task<bool> ReadScufflesRecords(Response reply)
    {
        // Tested before the result code, so that a locked season shows when it opens and not a
        // general error.
        if (reply.ContainsKey(RecordsLockedUntilKey))
        {
            // The value is in Unix milliseconds and the result has a zero offset, so the clock
            // time shown is UTC: 3,600,000 gives 01:00:00.
            var until = DateTimeOffset.FromUnixTimeMilliseconds(reply.GetLong(RecordsLockedUntilKey));
            var text = RecordsLockedText.ToText(eSTRING_TYPE.UI) + " ";
            UIManager.Instance.AlertPopupState(text + until.ToString(LockedTimeFormat, CultureInfo.InvariantCulture));
            return false;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return false;
        }

        var packet = reply.GetPacket<ScufflesMyRecordPacket>();
        var scuffles = VData.Instance.Scuffles;
        var own = new MyRecord(packet);
        // The time and the rewards are stored before the rankings are asked for, so they stay
        // updated even if a ranking fails below.
        if (reply.ContainsKey(RecordsProposeAfterKey))
            scuffles.UpdateReqEnterAvailableTime(reply.GetLong(RecordsProposeAfterKey));

        UpdateScufflesRewardList(packet.rewardedList);
        // The rankings are fetched one after the other, and a failure of either leaves RecvData as
        // it was, because Init runs once both are there.
        var wins = await RequestScufflesRank(true);
        if (!wins.isSuccess)
        {
            wins.ShowResultCode();
            return false;
        }

        var kills = await RequestScufflesRank(false);
        if (!kills.isSuccess)
        {
            kills.ShowResultCode();
            return false;
        }

        // Both rankings go into one list, wins first; the flag given to each record is what tells
        // them apart afterwards.
        List<Record> ranking = [.. RankRows(wins, true), .. RankRows(kills, false)];
        scuffles.RecvData.Init(own, ranking, packet.curRemainTime);
        return true;
    }

    private static void FinishScufflesRecords(bool isSuccess)
    {
        UIStateManager.SendEventMessage("OnResEnterChallengeMode");
        UIStateManager.SendEventMessage("RES_ScufflesRecords", isSuccess);
    }

    /// <summary>
    /// A reply without rows gives an empty ranking. The records are built when the caller spreads
    /// the sequence into its list.
    /// </summary>
    private static IEnumerable<Record> RankRows(Response reply, bool isWinRank) =>
        (reply.GetPacketArray<ScufflesRecordPacket>(ScuffleRankRowsKey) ?? []).Select(row => new Record(
            row,
            isWinRank
        ));

    /// <summary>One of the season's rankings, by wins or by kills; the caller reads its result.</summary>
    public Task<Response> RequestScufflesRank(bool isWinRank)
    {
        var request = Protocol.NewInstance();
        request.PutByte(ScuffleRankKindKey, isWinRank ? WinRankKind : KillRankKind);
        return Protocol.REQ_ScufflesRank.SendAsync(request);
    }

    /// <summary>Every point reward of the table, in its order, each marked as taken when the server names it.</summary>
    public static void UpdateScufflesRewardList(List<int> rewardedList)
    {
        // The table decides which rewards exist: an id that the server names but the table lacks
        // is dropped. With rows 1, 2, 3 and a list of 2, just the second is marked. The list must
        // not be null; an empty one marks none.
        var rewards = ScufflesPointRewardDataManager
            .Instance.GetAll()
            .Select(row => new RewardList { index = row.id, received = rewardedList.Contains(row.id) })
            .ToList();
        VData.Instance.Scuffles.RecvRewardData.Init(rewards);
    }

    public async Task RequestScufflesReward(int reward_index)
    {
        var request = Protocol.NewInstance();
        request.PutInt(RewardIndexKey, reward_index);
        var reply = await Protocol.REQ_ScufflesReward.SendAsync(request);
        var rewards = VData.Instance.Scuffles.RecvRewardData;
        if (!reply.isSuccess)
        {
            // The reward data hears of a failure too, with an empty list, so that whatever waits
            // for the claim is answered.
            rewards.OnReceivedReward(false, new CRewardList());
            reply.ShowResultCode();
            return;
        }

        var block = reply.GetCUD();
        // The update is applied before the rewards are announced, so listeners find the new
        // holdings.
        CharacterUpdateDataManager.SetCUD(block, true, false);
        rewards.OnReceivedReward(true, new CRewardList(block, RewardRoute.Scuffles, false));
    }

    public async Task RequestScufflesPropose()
    {
        var reply = await Protocol.REQ_ScufflesPropose.SendAsync();
        // True means just that the proposal was taken, not that a match was found. The event goes
        // out in both cases, before any error is shown.
        UIStateManager.SendEventMessage("RES_ScufflesPropose", reply.isSuccess);
        if (!reply.isSuccess)
            reply.ShowResultCode();
    }

    public async Task RequestScufflesProposeCancel()
    {
        var reply = await Protocol.REQ_ScufflesProposeCancel.SendAsync();
        if (!reply.isSuccess)
        {
            UIStateManager.SendEventMessage("RES_ScufflesProposeCancel", false);
            reply.ShowResultCode();
            return;
        }

        // Stored before the event, so the screen that hears of the cancel reads the new time. A
        // reply without the key keeps the old one.
        if (reply.ContainsKey(CancelProposeAfterKey))
            VData.Instance.Scuffles.UpdateReqEnterAvailableTime(reply.GetLong(CancelProposeAfterKey));

        UIStateManager.SendEventMessage("RES_ScufflesProposeCancel", true);
    }

    public void ReceiveNotiScufflesProposeProgress(Response response) =>
        UIStateManager.SendEventMessage(
            "NOTI_ScufflesProposeProgress",
            response.GetInt(ProgressCountKey),
            response.GetLong(ProgressRemainKey)
        );

    /// <summary>
    /// A failed match uses the event of a successful cancel, since for the screens the proposal is
    /// over in both cases; the text then tells the player why.
    /// </summary>
    public void ReceiveNotiScufflesProposeFail(Response response)
    {
        UIStateManager.SendEventMessage("RES_ScufflesProposeCancel", true);
        UIManager.Instance.AlertPopupState(ProposeFailText.ToText(eSTRING_TYPE.NONE));
    }

    public void ReceiveNotiScufflesStart(Response response) =>
        RequestScufflesRoomEntrance(response).WrapNetworkErrors();

    /// <summary>
    /// The match has formed: on its own server when the push names one, the lobby hears the room and its members, and
    /// the room is entered, which takes the entry's tickets.
    /// </summary>
    public async Task RequestScufflesRoomEntrance(Response push)
    {
        // Without a server block the match is on the present server, and the room is entered
        // directly.
        if (push.received.GetSFSObject(StartServerKey) is { } move)
        {
            // A failed move ends here, before the lobby hears of the start, because the room
            // cannot be reached from this server.
            if (await MoveToBattleServer(move) is not { } joined)
                return;

            VData.Instance.UserData.BattleRoomInfo!.m_roomCount = joined.GetInt(RoomCountKey);
            RequestJoinChannelChat(-1).WrapNetworkErrors();
        }

        var room = push.GetInt(StartRoomKey);
        var members = (push.GetPacketArray<ProposerInfoPacket>(StartMembersKey) ?? [])
            .Select(member => new ProposerInfo(member))
            .ToList();
        // The lobby is told before the entrance is requested, so it can show the members while the
        // reply is pending. If the entrance is refused, the code is shown and this event is not
        // taken back.
        UIStateManager.SendEventMessage("NOTI_ScufflesStart", null, room, members);
        UIStateManager.SendEventMessage("RES_Scuffles_HeroInfo");
        var request = Protocol.NewInstance();
        request.PutInt(ScuffleEntranceRoomKey, room);
        var reply = await Protocol.REQ_ScufflesRoomEntrance.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        // The push's own code is looked at last and does not hold back the entry; it is shown
        // after the update has been applied.
        if (!push.isSuccess)
            push.ShowResultCode();
    }
}
