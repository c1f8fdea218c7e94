namespace Aldmere;

/// <summary>A guild war's battlefield, fought as the server runs it; leaving the war's room returns to the town.</summary>
public sealed partial class GuildWarState_Running : DungeonState_Running
{
    /// <summary>Leaves the war: the battle's period buffs go, the connection serves the battle server again, the town follows.</summary>
    public static void GoLobby()
    {
        PeriodBuffBattleManager.Instance.ClearPeriodBuffInfo();
        NetworkManager.Instance.ConnectBattle();
        GameStateManager.Instance.SetNextState(typeof(TownState_Ready));
    }
}
