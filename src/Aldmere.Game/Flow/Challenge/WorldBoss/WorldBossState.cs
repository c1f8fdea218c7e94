using AldNet;
using AldNet.Launcher;

namespace Aldmere;

/// <summary>
/// The world boss run inside its running state: the boss, the count-down, the clock, the boxes and their effects on
/// the units, and the run's end by the clock or the hero's fall.
/// </summary>
public sealed partial class WorldBossState : DungeonSubState
{
    public const string StartEvent = "RES_WorldBossStart";
    public const string EffectStartEvent = "OnInitWorldBossRandomBoxEffect";
    public const string EffectEndEvent = "OnEndWorldBossRandomBoxEffect";

    private const string InvincibleHolder = "WorldBoss";
    private const float BossTurn = 180;

    public bool IsSpawnStart { get; private set; }

    public bool IsStageEnd { get; private set; }

    public MonsterUnit? WorldBossMonster { get; private set; }

    public WorldBossRandomBoxManager? RandomBoxMng { get; private set; }

    private Routine? countDownRoutine;

    private static WorldBossData Run => VData.Instance.WorldBoss;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        InitWorldBossDungeon();
    }

    public override void OnExit()
    {
        base.OnExit();
        if (GameStateManager.IsValid())
            GameStateManager.Instance.StopRoutine(countDownRoutine);

        countDownRoutine = null;
        RandomBoxMng?.RemoveCurrentBox();
        RandomBoxMng?.RemoveSlotMachine();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsSpawnStart || IsStageEnd)
            return;

        RandomBoxMng?.OnUpdate();
        Run.OnUpdate();
        if (GameUnitManager.LiveAvatar is { } hero && hero.IsDied())
        {
            HoldFallenHero(hero);
            OnEndWorldBossDungeon();
        }
        else if (Run.LimitTime <= 0)
            OnEndWorldBossDungeon();
    }

    public override void OnEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case StartEvent:
                RandomBoxMng = new WorldBossRandomBoxManager();
                RandomBoxMng.Init(msg.Params is { Length: > 0 } ? msg.Param<List<int>>(0) : null);
                break;
            case EffectStartEvent:
                OnInitWorldBossRandomBoxEffect(msg);
                break;
            case EffectEndEvent:
                OnEndWorldBossRandomBoxEffect(msg);
                break;
        }
    }

    /// <summary>The run's beginning: no boss yet, the hero held still, and the count-down started.</summary>
    public void InitWorldBossDungeon()
    {
        WorldBossMonster = null;
        IsSpawnStart = false;
        IsStageEnd = false;
        if (GameUnitManager.LiveAvatar is { } hero)
        {
            hero.IsAutoMode = false;
            hero.IsInputMode = false;
        }

        countDownRoutine = GameStateManager.Instance.StartRoutine(ShowCountDown());
    }

    /// <summary>The run is over: the boss falls and the finish goes out once.</summary>
    public void OnEndWorldBossDungeon()
    {
        WorldBossMonster.OrNull()?.SetDied();
        IsStageEnd = true;
        GameStateManager.SendEventMessage("EndWorldBossDungeon");
        if (NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle))
            SendFinish(isUserCancel: false);
    }

    /// <summary>
    /// Sends the run's finish unless it has gone out already, whether the run ended or was given up; damage reports
    /// stop with it.
    /// </summary>
    public static void SendFinish(bool isUserCancel)
    {
        if (NetworkManager.bSendWorldBossFinished)
            return;

        NetworkManager.bSendWorldBossFinished = true;
        var network = NetworkManager.Instance;
        network.SetCanSendWorldBossDamage(false);
        network.RequestWorldBossFinished(Run.Score, [.. Run.GainBoxList], isUserCancel).WrapNetworkErrors();
    }

    // A fallen hero ends the run standing, on one hit point, in its victory pose.
    private static void HoldFallenHero(PlayerUnit hero)
    {
        hero.Status?.SetAddHp(1);
        hero.AddCtrlState(typeof(PlayerCtrlState_Victory));
        if (hero.Pet is not { } pet)
            return;

        pet.GameObject.SetLayerRecursively(DungeonState_ResultSucceed.VictoryPetLayer);
        pet.PlayVictoryAnim();
    }

    private void OnInitWorldBossRandomBoxEffect(EventMessage msg)
    {
        if (msg.Params is not { Length: > 0 })
            return;

        var hero = GameUnitManager.LiveAvatar;
        switch (msg.Param<eBOX_EFFECT_TYPE>(0))
        {
            case eBOX_EFFECT_TYPE.SP when hero?.Status is { } status:
                status.SetSp(status.MaxSp);
                break;
            case eBOX_EFFECT_TYPE.INVINCIBLE:
                hero?.SetInvincible(true, InvincibleHolder);
                break;
            case eBOX_EFFECT_TYPE.BOSS_STUN when WorldBossMonster.OrNull() is { } boss:
                boss.AddCtrlStateImmediately(typeof(CharCtrlState_Stun), (float)msg.Param<int>(1));
                break;
        }
    }

    private void OnEndWorldBossRandomBoxEffect(EventMessage msg)
    {
        RandomBoxMng?.RemoveSlotMachine();
        if (msg.Params is { Length: > 0 } && msg.Param<eBOX_EFFECT_TYPE>(0) == eBOX_EFFECT_TYPE.INVINCIBLE)
            GameUnitManager.LiveAvatar?.SetInvincible(false, InvincibleHolder);
    }
}
