using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>How a world boss request ended, as its reply event tells the screens.</summary>
public enum WorldBossResult
{
    OK = 0,
}

// The world boss's season, its entry, the start and the finish of a run, its boxes and the season's reward.
public sealed partial class NetworkManager
{
    private const string OwnRecordKey = "1";
    private const string StandingsKey = "2";
    private const string RankCountTimeKey = "3";
    private const string RunBoxesKey = "1";
    private const string ClaimedBoxKey = "1";
    private const string FinishScoreKey = "1";
    private const string FinishBoxesKey = "2";
    private const string FinishCancelKey = "3";

    /// <summary>The alert that the season's standings are being counted, before the time they will be ready.</summary>
    private const int RankCountingText = 2222;

    /// <summary>Whether the finish of the current run has gone out; a successful entry clears it.</summary>
    public static bool bSendWorldBossFinished { get; set; }

    /// <summary>
    /// Fetches the hero's season and the standings; the challenge map then opens the world boss. True when they came;
    /// a refusal has told the player why.
    /// </summary>
    public async Task<bool> RequestWorldBossRankInfo()
    {
        if (BasisType.WorldBossLockCheck.GetBool())
        {
            UIManager.Instance.AlertPopupState(ContentLockedText.ToText(), AlertPopupScript.BUTTONTYPE.OK);
            UIStateManager.SendEventMessage("OnResEnterChallengeMode");
            return false;
        }

        var reply = await Protocol.WORLD_BOSS_RANK_INFO.SendAsync();
        if (!reply.isSuccess && reply.resultCode != ResultCode.NOT_EXISTS)
        {
            RefuseRankInfo(reply);
            UIStateManager.SendEventMessage("OnResEnterChallengeMode");
            return false;
        }

        var mine = reply.ContainsKey(OwnRecordKey)
            ? new CWorldBossHeroInfo(reply.GetPacket<WorldBossHeroInfoPacket>(OwnRecordKey))
            : new CWorldBossHeroInfo { seasonBossNum = 1 };
        var standings = (reply.GetPacketArray<RankInfoPacket>(StandingsKey) ?? [])
            .OfType<RankInfoPacket>()
            .Select(packet => new CWorldBossRankInfo(packet))
            .ToList();
        VData.Instance.WorldBoss.RecvData.Init(mine, standings);
        UIStateManager.SendEventMessage("OnResEnterChallengeMode");
        UIStateManager.SendEventMessage("RES_WorldBossRankInfo");
        return true;
    }

    private static void RefuseRankInfo(Response reply)
    {
        if (reply.resultCode != ResultCode.IN_CALC_SEASON_RANK || !reply.ContainsKey(RankCountTimeKey))
        {
            reply.ShowResultCode();
            return;
        }

        var ready = DateTimeOffset.FromUnixTimeMilliseconds(reply.GetLong(RankCountTimeKey));
        var text =
            $"{RankCountingText.ToText(eSTRING_TYPE.UI)} {ready.ToString("HH:mm:ss", CultureInfo.InvariantCulture)}";
        UIManager.Instance.AlertPopupState(text, AlertPopupScript.BUTTONTYPE.OK);
    }

    /// <summary>Enters a run; the server decides whether it is free, a ticket's or paid in rubies.</summary>
    public async Task RequestWorldBossEnter()
    {
        var reply = await Protocol.WORLD_BOSS_ENTER.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        bSendWorldBossFinished = false;
        ApplyMidlandBuff(reply);
        RaisePassLevelUp(reply);
        var update = reply.ContainsKey(Response.CharacterUpdateKey) ? reply.GetCUD() : null;
        if (update is not null)
            CharacterUpdateDataManager.SetCUD(update, false, false);

        if (VData.Instance.WorldBoss.RecvData.MyInfo is { } mine)
            CountWorldBossEntry(mine, update?.world_boss_ticket is not null);

        UIStateManager.SendEventMessage("RES_WorldBossEnter");
        ExitLobby();
    }

    /// <summary>
    /// Counts an entry in the own record: a try, and a paid entry of today's unless a ticket paid for it. The free
    /// entries are the server's to count; the next rank info brings them.
    /// </summary>
    public static void CountWorldBossEntry(CWorldBossHeroInfo mine, bool wasTicket)
    {
        mine.tryCount++;
        if (mine.nRemainFreeTickets > 0)
        {
            mine.nRemainFreeTickets--;
            return;
        }

        if (!wasTicket)
            mine.paidRemainCount--;
    }

    /// <summary>The count-down is over: damage reports may go out, and the run's boxes come.</summary>
    public async Task RequestWorldBossStart()
    {
        var reply = await Protocol.WORLD_BOSS_START.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        SetCanSendWorldBossDamage(true);
        var boxes = reply.GetIntArray(RunBoxesKey)?.ToList() ?? [];
        GameStateManager.SendEventMessage("RES_WorldBossStart", boxes);
    }

    /// <summary>Claims the box the hero walked onto; true when the server granted it.</summary>
    public async Task<bool> RequestGetWorldBossRandomBox(int boxID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(ClaimedBoxKey, boxID);
        var reply = await Protocol.WORLD_BOSS_RANDOMBOX_GET.SendAsync(request);
        if (!reply.isSuccess)
            reply.ShowResultCode();

        return reply.isSuccess;
    }

    /// <summary>
    /// Ends a run, once the damage replies still awaited have come in. The score and boxes are the client's own
    /// count; the server settles the run from its own record.
    /// </summary>
    public async Task RequestWorldBossFinished(long damagedPoint, List<int> itemList, bool isUserCancel)
    {
        while (ConnectionManager.IsValid() && ConnectionManager.Instance.HasResponseQueue(AddDamageKey))
            await Await.NextFrame();

        var request = Protocol.NewInstance();
        request.PutLong(FinishScoreKey, damagedPoint);
        request.Put(FinishBoxesKey, itemList.ToArray());
        request.PutBool(FinishCancelKey, isUserCancel);
        var reply = await Protocol.WORLD_BOSS_FINISHED.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        ApplyMidlandBuff(reply);
        var worldBoss = VData.Instance.WorldBoss;
        if (worldBoss.RecvData.MyInfo is { } mine)
        {
            mine.totalPoint += worldBoss.Score;
            mine.bestPoint = Math.Max(mine.bestPoint, worldBoss.Score);
        }

        GameStateManager.SendEventMessage("RES_WorldBossFinished", WorldBossResult.OK);
        RedDotManager.UpdateRedDotRemainWorldBossFreeTicket();
    }

    /// <summary>Claims the last season's reward, which comes by mail.</summary>
    public async Task RequestWorldBossReward()
    {
        var reply = await Protocol.WORLD_BOSS_REWARD.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.WORLD_BOSS_SEASON_REWARD, false);
        UIStateManager.SendEventMessage("RES_WorldBossReward", WorldBossResult.OK);
    }

    private static string AddDamageKey => Protocol.WORLD_BOSS_ADD_DAMAGE.Key;
}
