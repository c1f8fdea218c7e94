using AldNet.Launcher;

namespace Aldmere;

// The small notices that every synchronised battle shares: health and SP, the ends of a knock-down, a stun or a
// hold, deaths, and the own hero's overdrive points. Each comes alone or inside a room's bundle.
public sealed partial class NetworkManager
{
    private const string NoticeUnitKey = "1";
    private const string NoticeValueKey = "3";
    private const string DeadKey = "1";
    private const string KillerKey = "2";
    private const string OverDrivePointsKey = "1";

    public static void ReceiveHpRegen(Response response)
    {
        if (NoticedUnit(response) is { Status: { } status })
            status.SetHp(response.GetInt(NoticeValueKey));
    }

    public static void ReceiveSpRegen(Response response)
    {
        if (NoticedUnit(response) is { Status: { } status })
            status.SetSp(response.GetInt(NoticeValueKey));
    }

    /// <summary>A knocked-down hero that is still down stands up.</summary>
    public static void ReceiveKnockDownOff(Response response)
    {
        if (
            NoticedUnit(response) is { } unit
            && !unit.IsDied()
            && unit.GetCurrentCtrlState() is CharCtrlState { } state
            && state.IsDownState()
        )
            unit.AddCtrlState(typeof(CharCtrlState_StandUp));
    }

    /// <summary>A stunned unit is ready again; one that is not stunned is left alone.</summary>
    public static void ReceiveStunOff(Response response)
    {
        if (NoticedUnit(response) is { } unit && unit.GetCurrentCtrlState() is CharCtrlState_Stun)
            unit.AddCtrlState(typeof(CharCtrlState_Ready));
    }

    public static void ReceiveMoveBlockOff(Response response)
    {
        if (NoticedUnit(response) is { } unit && !unit.IsDied())
            unit.RemoveFunction(eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK);
    }

    /// <summary>A death, told to whichever state of the mode follows it.</summary>
    public static void ReceiveDead(Response response)
    {
        var dead = response.GetInt(DeadKey);
        var killer = response.GetInt(KillerKey);
        var mode = IsValid() ? Instance.serverMode : ServerMode.ServerMode_Battle;
        var own = VData.IsValid() ? VData.Instance.UserData.GetActorOrNull()?.index : null;
        switch (mode)
        {
            case ServerMode.ServerMode_Collect:
                if (dead == own)
                    UIStateManager.SendEventMessage("NOTI_Collect_Dead", (long)killer);
                break;
            case ServerMode.ServerMode_Scuffles:
                ScufflesDeath(dead, dead == own);
                break;
            case ServerMode.ServerMode_GuildWar:
                if (dead == own)
                    GameStateManager.SendEventMessage("NOTI_BF_Dead", (long)dead, (long)killer);
                else
                    GuildWarTowerFell(dead);
                break;
            default:
                GameStateManager.SendEventMessage("NOTI_PvP_Dead", (long)dead, (long)killer);
                break;
        }
    }

    /// <summary>A death in a scuffle: the own hero's goes to both machines; another's leaves the scuffle's list.</summary>
    private static void ScufflesDeath(int dead, bool isOwn)
    {
        if (isOwn)
        {
            UIStateManager.SendEventMessage("NOTI_Scuffles_Dead");
            GameStateManager.SendEventMessage("NOTI_Scuffles_Dead");
            return;
        }

        if (!GameUIManager.IsValid() || !VData.IsValid() || VData.Instance.Scuffles.UnitList is not { Count: > 0 } list)
            return;

        var deadId = dead.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].OrNull() is not { Status: { } status } || status.ID == deadId)
                list.RemoveAt(i);
        }

        UIStateManager.SendEventMessage("SetScufflePlayerDeath");
    }

    public static void ReceiveOverDriveSkillPoint(Response response) =>
        GameUnitManager.LiveAvatar?.ServerOverDrivePoint(response.GetInt(OverDrivePointsKey));

    private static CharUnit? NoticedUnit(Response response) =>
        GameUnitManager.IsValid()
            ? GameUnitManager.Instance.FindUnit(response.GetInt(NoticeUnitKey)) as CharUnit
            : null;
}
