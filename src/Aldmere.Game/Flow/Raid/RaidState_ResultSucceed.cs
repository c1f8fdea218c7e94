using AldNet;

namespace Aldmere;

/// <summary>
/// A won raid: every standing hero of the party strikes the victory pose, then the result screen shows what the run
/// paid; from there the player leaves for the town, or asks to play again and goes back into the same room.
/// </summary>
public sealed class RaidState_ResultSucceed : DungeonState_ResultSucceed
{
    public CRewardRaid? RewardInfo { get; private set; }

    /// <summary>The screen that the town opens on the return; none for the town's own.</summary>
    public Type? ReturnType { get; private set; }

    /// <summary>An exit or play-again request is on its way.</summary>
    public bool IsSendPacket { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        RewardInfo = stateParams?.FirstOrDefault() as CRewardRaid;
        base.SetParams(stateParams);
        if (Avatar is { } avatar)
            avatar.IsInputMode = false;

        IsSendPacket = false;
    }

    public override void OnExit()
    {
        base.OnExit();
        RewardInfo = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "GoLobby":
                OnGoLobby(msg);
                break;
            case "EndBattleConnectProcessing":
                if (ReturnType is { } screen)
                    Owner.SetNextState(typeof(TownState_Ready), screen);
                else
                    Owner.SetNextState(typeof(TownState_Ready));
                break;
            case "GoRetry":
                OnRetry();
                break;
            case "RES_RaidPlayAgain":
                OnResRetry(msg);
                break;
        }
    }

    public override void SetVictoryAni()
    {
        if (Avatar is not { } avatar)
            return;

        avatar.IsInputMode = false;
        foreach (var unit in GameUnitManager.Instance.GetUnitList(GameUnitType.Player) ?? [])
        {
            if (unit is CharUnit hero && (hero.IsAvatar || !hero.IsDied()))
                hero.AddCtrlState(typeof(PlayerCtrlState_Victory));
        }

        if (avatar.Pet is { } pet)
        {
            pet.GameObject.SetLayerRecursively(VictoryPetLayer);
            pet.PlayVictoryAnim();
        }

        if (avatar.IsDied())
            avatar.Status?.SetAddHp(1);
    }

    public override void SetResultUI()
    {
        Time.TimeScale = 1;
        UIStateManager.Instance.SetNextState(typeof(RaidUI_ResultSucceed), RewardInfo);
        InitPoolManager();
        if (Camera.Main is { } camera)
            Tweens.Kill(camera);
    }

    private new void OnGoLobby(EventMessage msg)
    {
        if (IsSendPacket)
            return;

        IsSendPacket = true;
        RaidState_Running.GoLobby(false);
        ReturnType = msg is EventMessageEx pooled && pooled.IsInParam(0) ? msg.Param<Type>(0) : null;
    }

    private void OnRetry()
    {
        if (IsSendPacket)
            return;

        IsSendPacket = true;
        NetworkManager.Instance.RequestRaidRoomExit(false, true).WrapNetworkErrors();
    }

    /// <summary>Granted, the town opens the same room again; refused, the result's buttons work again.</summary>
    private void OnResRetry(EventMessage msg)
    {
        IsSendPacket = false;
        if (msg.Param<RaidEnterConditionCheckResult>(0) != RaidEnterConditionCheckResult.OK)
            return;

        // An empty list names nobody, so the room keeps the members it has.
        if (msg.Param<List<long>>(1) is { Count: > 0 } heroes)
            VData.Instance.Raid.SetSlotHeroes(heroes);

        Owner.SetNextState(typeof(TownState_Ready), typeof(RaidInRoomState));
    }
}
