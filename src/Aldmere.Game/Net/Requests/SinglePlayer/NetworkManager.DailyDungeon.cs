using AldNet;

namespace Aldmere;

// The daily dungeon's state: today's group, the highest grade cleared and the entries used today; and entering it.
public sealed partial class NetworkManager
{
    private const string DailyDungeonKey = "1";
    private const string EnterDayKey = "1";
    private const string EnterGradeKey = "2";

    /// <summary>The alert that the daily dungeon is not open now.</summary>
    private const int DailyDungeonClosedText = 100004051;

    /// <summary>The alert that a content is closed for now.</summary>
    private const int ContentLockedText = 100008330;

    /// <summary>Fetches the daily dungeon's state; outside a join it then opens the dungeon's popup.</summary>
    public async Task RequestDailyDungeonInfo(bool isJoinGameInit)
    {
        var daily = VData.Instance.DailyDungeon;
        if (BasisType.DailyDungeonLockCheck.GetBool())
        {
            daily.CDailyDungeon.DeepCopy(new CDailyDungeon());
            daily.SelectDay = DAILY.NONE;
            daily.HighestClearLevel = 0;
            daily.TicketCount = 0;
            UIManager.Instance.AlertPopupState(ContentLockedText.ToText(), AlertPopupScript.BUTTONTYPE.OK);
            return;
        }

        var reply = await Protocol.DAILY_DUNGEON_INFO.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var today = new CDailyDungeon(reply.GetPacket<DailyDungeonInfoPacket>(DailyDungeonKey));
        daily.CDailyDungeon.DeepCopy(today);
        daily.HighestClearLevel = (Difficulty)today.HighestDailyGrade;
        daily.SelectDay = (DAILY)today.m_Day;
        if (isJoinGameInit)
            return;

        UIStateManager.SendEventMessage("OnResEnterChallengeMode");
        UIStateManager.SendEventMessage("OpenDailyDungeonPopup");
    }

    /// <summary>Enters a day's dungeon at a grade: the entry is counted, and the town is left for the dungeon.</summary>
    public async Task RequestDailyDungeonEnter(byte Day, byte DailyGrade)
    {
        var request = Protocol.NewInstance();
        request.PutByte(EnterDayKey, Day);
        request.PutByte(EnterGradeKey, DailyGrade);
        var reply = await Protocol.DAILY_DUNGEON_ENTER.SendAsync(request);
        if (!reply.isSuccess)
        {
            RefuseDailyDungeonEntry(reply);
            return;
        }

        if (reply.ContainsKey(MidlandBuffKey))
            PeriodBuffManager.Instance.InitMidlandBuff(reply.GetPacket<CostumeAndFoodBuffInfoPacket>(MidlandBuffKey));

        // A paid entry's rubies or ticket come back in the reply's update, which the purse shows at once.
        var update = reply.ContainsKey(Response.CharacterUpdateKey) ? reply.GetCUD() : null;
        if (update is not null)
            CharacterUpdateDataManager.SetCUD(update, true, false);

        CountDailyDungeonEntry(VData.Instance.DailyDungeon, update?.daily_dungeon_ticket is not null);
        UIStateManager.SendEventMessage("UpdateGoodsText");
        UIStateManager.SendEventMessage("RES_Daily_Dungeon_Enter");
        ExitLobby();
    }

    /// <summary>
    /// Counts an entry: the day's free one first; after it, a ticket when one is held, and a paid entry while today's
    /// group allows more. A reply that told the tickets left has counted its ticket already.
    /// </summary>
    public static void CountDailyDungeonEntry(DailyDungeonDataInfo daily, bool isTicketToldByServer = false)
    {
        var today = daily.CDailyDungeon;
        if (today.FreeComplete == 0)
        {
            today.FreeComplete++;
            return;
        }

        var group = DailyDungeonGroupDataManager.Instance.EntireItems.FirstOrDefault(row =>
            row.week_group == today.m_Day
        );
        if (daily.TicketCount > 0 && !isTicketToldByServer)
            daily.TicketCount--;

        if (today.m_RubyComplete < (group?.daily_cash_max_count ?? 0))
            today.m_RubyComplete++;
    }

    private static void RefuseDailyDungeonEntry(Response reply)
    {
        if (reply.resultCode != ResultCode.NOT_OPEN)
        {
            reply.ShowResultCode();
            return;
        }

        UIStateManager.SendEventMessage("RemoveThatState");
        UIManager.Instance.AlertPopupState(DailyDungeonClosedText.ToText(), AlertPopupScript.BUTTONTYPE.OK);
    }
}
