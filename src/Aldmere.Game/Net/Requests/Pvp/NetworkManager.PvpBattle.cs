/*
 * Applies the server's pushes of a running duel to the shared managers and passes them on as named
 * events to the game and UI state managers. The start push announces its count and then sets up
 * the buffs, while the clock push only forwards its number. Both results mark the dungeon finished
 * and stop the score board before they announce the outcome. The ranked result also writes the new
 * record and entry points into VData.Instance.PvP first, so that listeners to its event find them
 * there.
 */
using AldNet;

namespace Aldmere;

// The duel's fight as the server runs it: the start count, the clock, and the result with what it paid.
public sealed partial class NetworkManager
{
    private const string StartCountKey = "1";
    private const string StartPeriodBuffsKey = "99";
    private const string StartKnightsBuffsKey = "100";
    private const string StartClosetBuffsKey = "101";
    private const string PlayTimeKey = "1";
    private const string ShortResultWonKey = "1";
    private const string ShortResultTimeKey = "2";
    private const string ResultRecordKey = "2";
    private const string ResultTimeKey = "3";
    private const string ResultPointsKey = "4";

    /// <summary>
    /// The count goes out first, then InitBuffs runs for the own CID, and only then are the buffs
    /// that the push carries put in. Keep that order, so that the push has the last word.
    /// </summary>
    public void ReceivePvpStartSync(Response response)
    {
        var count = response.GetInt(StartCountKey);
        GameStateManager.SendEventMessage("NOTI_PvPStartSync", count);
        UIStateManager.SendEventMessage("NOTI_PvPStartSync", count);
        var cid = VData.Instance.UserData.CID;
        InitBuffs(cid);
        // Without this key the period and pet buffs stay as InitBuffs left them; with it, one
        // array feeds both.
        if (response.ContainsKey(StartPeriodBuffsKey))
        {
            var buffs = response.GetPacketArray<CostumeAndFoodBuffInfoPacket>(StartPeriodBuffsKey);
            PeriodBuffManager.Instance.Init(buffs, false);
            BuffHelper.SetPetBuffs(buffs);
        }

        AddKnightsBuffs(response, StartKnightsBuffsKey);
        AddCostumeClosetBuffs(response, StartClosetBuffsKey);
    }

    /// <summary>The seconds left of the fight; read unsigned, as the screens take it.</summary>
    public void ReceivePvpPlayTimeSync(Response response)
    {
        // A negative value wraps instead of throwing, even in a checked build: -1 becomes
        // 4294967295. Listeners receive a uint, not an int.
        var seconds = unchecked((uint)response.GetInt(PlayTimeKey));
        UIStateManager.SendEventMessage("NOTI_PlayTimeSync", seconds);
        GameStateManager.SendEventMessage("NOTI_PlayTimeSync", seconds);
    }

    /// <summary>The short result of a friendly duel: only who won.</summary>
    public void ReceivePvpRewardResultF(Response response)
    {
        var won = response.GetBool(ShortResultWonKey);
        var time = response.GetLong(ShortResultTimeKey);
        FinishPvpBattle();
        // The push has no full record, so the flag is turned into a count of 1 or 0.
        var result = new CPvpResultPlayer { m_win = won ? 1 : 0 };
        GameStateManager.SendEventMessage("NOTI_PvP1_RewardResult_F", result, ToSeconds(time));
    }

    /// <summary>The result of a ranked match: the record, the points and gold paid, and the entry points left.</summary>
    public void ReceivePvpRewardResultR(Response response)
    {
        // FinishPvpBattle is not used here, because the score board is stopped only after the
        // record is stored.
        if (DungeonManager.IsValid())
            DungeonManager.Instance.SetFinish();

        var result = new CPvpResultPlayer(response.GetPacket<CPvpResultPlayerPacket>(ResultRecordKey));
        var time = response.GetLong(ResultTimeKey);
        // A missing array counts as empty. The event is raised once for each entry, after that
        // entry is stored.
        foreach (var entry in response.received.GetSFSArray(ResultPointsKey)?.Objects() ?? [])
        {
            StoreBattlePoint(entry);
            UIStateManager.SendEventMessage("NOTI_PvP3_BattlePoint");
        }

        CharacterUpdateDataManager.SetCUD(response.GetCUD(), true, false);
        var pvp = VData.Instance.PvP;
        // A standing that was not loaded yet is skipped, not created; the entry points further
        // down are set in either case.
        if (pvp.MyPvPInfo is { } standing)
        {
            // These are totals from the server and replace the old counts, so nothing may be added
            // to them here.
            standing.m_record_curr.m_win = result.m_win_count;
            standing.m_record_curr.m_loose = result.m_loose_count;
            standing.m_entry_count = result.m_entry_count;
            pvp.SetMyRecord(standing);
        }

        StopScoreBoard();
        pvp.SetPvPEnterPointData(result.m_entry_count, result.m_entry_count_remain_time, true);
        GameStateManager.SendEventMessage("NOTI_PvP3_RewardResult_T", result, ToSeconds(time));
    }

    private static void FinishPvpBattle()
    {
        if (DungeonManager.IsValid())
            DungeonManager.Instance.SetFinish();

        StopScoreBoard();
    }

    private static void StopScoreBoard()
    {
        if (GameUIManager.IsValid() && GameUIManager.Instance.ScoreBoard is { } board)
            board.SetRemainBattleTime(0, false);
    }

    /// <summary>
    /// The cast drops the fraction and does not round: a product of 95.9 gives 95.
    /// </summary>
    private static int ToSeconds(long milliseconds) => (int)(milliseconds * SecondsPerMillisecond);
}
