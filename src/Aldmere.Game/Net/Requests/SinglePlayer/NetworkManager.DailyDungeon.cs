using AldNet;

namespace Aldmere;

// The daily dungeon's state: today's group, the highest grade cleared and the entries used today.
public sealed partial class NetworkManager
{
    private const string DailyDungeonKey = "1";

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
}
