namespace Aldmere;

/// <summary>A monster coming in: a short spell without a mind, untouchable and passing through, then ready.</summary>
public class MonsterCtrlState_Spawn : CharCtrlState_Spawn
{
    public const string SpawnMonsterEvent = "SpawnMonster";
    private const float Hundredth = 0.01f;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Owner is not MonsterUnit monster)
            return;

        var invincible = BasisType.Invincible.GetInt() * Hundredth;
        var noBrain = monster.MobStatus.GetWaitTime() + (BasisType.SpawnWaitTime.GetInt() * Hundredth);
        monster.RemoveAddEvent(typeof(NoBrainEvent), Scaled(noBrain));
        monster.RemoveAddEvent(typeof(InvincibleEvent), Scaled(invincible));
        monster.RemoveAddEvent(typeof(OnNotCollisionEvent), Scaled(invincible));
    }

    /// <summary>The monster's own follow-up comes from its update.</summary>
    public override void SetNextState() { }

    public override void OnEnter()
    {
        base.OnEnter();
        if (Owner is not MonsterUnit monster)
            return;

        GameStateManager.SendEventMessage(SpawnMonsterEvent, monster);
        monster.GetAnimator()?.Rebind();
        var code = monster.MobStatus.IsDestroyableObject() ? estateCode.IDLE : estateCode.SPAWN;
        RunStateCommand(code, true, 0);
        monster.SetVisible(true);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsAnimationDone(checkLoop: false) && GameMain.IsValid() && !GameMain.Instance!.IsBossSpawning)
            SetNextState(typeof(CharCtrlState_Ready));
    }

    /// <summary>A quickened battle shortens the spells; a slowed one leaves them as they are.</summary>
    private static float Scaled(float seconds) => Time.TimeScale > 1 ? seconds / Time.TimeScale : seconds;
}
