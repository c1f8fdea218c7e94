namespace Aldmere;

/// <summary>The base of the states in which a unit may start to run.</summary>
public class CharCtrlState_Move : CharCtrlState
{
    private const float SearchRange = 999;

    public virtual void SetAttackTarget()
    {
        if (Owner is { } owner && GameUnitManager.IsValid())
            owner.SetAttackTarget(GameUnitManager.Instance.GetNearestEnemyUnit(owner, SearchRange, false));
    }

    public void UpdateMove()
    {
        if (CanSwitch2MoveState())
            SetNextState(typeof(CharCtrlState_Run));
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        UpdateMove();
    }
}

/// <summary>Automatic play; the hero's and the monster's own forms decide what to do.</summary>
public class CharCtrlState_Auto : CharCtrlState_Move;

/// <summary>Play by hand; it gives way to automatic play once the unit is set to it.</summary>
public class CharCtrlState_Manual : CharCtrlState_Move
{
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Owner?.IsAuto == true)
            SetNextState(typeof(CharCtrlState_Ready));
    }
}
