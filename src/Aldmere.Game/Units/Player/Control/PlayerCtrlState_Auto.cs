namespace Aldmere;

/// <summary>Automatic play decides: fight the nearest enemy, or walk on toward the dungeon's destination.</summary>
public class PlayerCtrlState_Auto : CharCtrlState_Auto
{
    public const float SearchRange = 999;
    private const float ArrivalDistance = 0.5f;

    public PlayerUnit? OwnerPc => Owner as PlayerUnit;

    public override bool CanTarget() => HeroControl.CanTarget(OwnerPc, checkBlocked: true);

    public override bool CanSwitch2MoveState() => HeroControl.HasStick(OwnerPc);

    public override bool CanSkip() => true;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Owner is not { } owner)
            return;

        if (owner.AtkTarget.OrNull() is not { } target || target.IsDied())
            SetAttackTarget();

        if (owner.AtkTarget.OrNull() is not null)
            SetNextState(typeof(PlayerCtrlState_SelectSkill), StateParams);
        else if (!IsArrivalDestPosition())
            SetNextState(typeof(PlayerCtrlState_RunAuto), StateParams);
    }

    /// <summary>The hero stands at the destination that the dungeon gave its unit.</summary>
    public bool IsArrivalDestPosition() =>
        Owner is { } owner && Vector3.Distance(owner.GetPosition(), owner.TargetPos) < ArrivalDistance;
}
