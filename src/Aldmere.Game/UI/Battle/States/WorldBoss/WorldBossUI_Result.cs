namespace Aldmere;

/// <summary>A run's result, whose victory frame is the world boss's; its retry enters another run at once.</summary>
public sealed class WorldBossUI_Result : DungeonUI_ResultSucceed
{
    public override void OnEnter()
    {
        base.OnEnter();
        if (BloodEffectManager.IsValid())
            BloodEffectManager.Instance.HideBloodEffect();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "GoWorldBossRetry":
                OnClickEnterWorldBoss();
                break;
            case "RES_WorldBossEnter":
                GameStateManager.Instance.SetNextState(typeof(WorldBossState_Ready));
                break;
        }
    }

    public static void OnClickEnterWorldBoss() => WorldBossEntry.Retry();
}
