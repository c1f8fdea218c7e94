namespace Aldmere;

/// <summary>The base of the states in which a unit may start to run.</summary>
public partial class CharCtrlState_Move : CharCtrlState
{
    private const float SearchRange = 999;

    public virtual void SetAttackTarget()
    {
        if (Owner is { } owner && GameUnitManager.IsValid())
            owner.SetAttackTarget(GameUnitManager.Instance.GetNearestEnemyUnit(owner, SearchRange, false));
    }

    /// <summary>Whether the attack target is no nearer than the skill's least distance; always with none set.</summary>
    public bool IsUseSkillMinDistance(SkillNum skill)
    {
        if (Owner is not { } owner || owner.AtkTarget.OrNull() is not { } target)
            return false;

        var min = owner.GetSkillPack(skill)?.SkillActive?.skill_distance_min ?? 0;
        return min < 1 || SquaredDistance(owner, target) >= Squared(min);
    }

    public bool IsUseSkillDistance(SkillNum skill) => IsUseSkillDistance(skill, Owner?.AtkTarget);

    /// <summary>Whether the target lies within the skill's band, measured between centres, ends included.</summary>
    public bool IsUseSkillDistance(SkillNum skill, GameUnit? target)
    {
        if (Owner is not { } owner || target.OrNull() is null)
            return false;

        var row = owner.GetSkillPack(skill)?.SkillActive;
        var min = row?.skill_distance_min ?? 0;
        if (min < 1)
            return true;

        var distance = SquaredDistance(owner, target!);
        return distance >= Squared(min) && distance <= Squared(row!.skill_distance_max);
    }

    private static float SquaredDistance(GameUnit from, GameUnit to) =>
        Vector3.DistanceSquared(from.GetPosition(), to.GetPosition());

    private static float Squared(int hundredths) => hundredths * 0.01f * (hundredths * 0.01f);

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

/// <summary>Aims at the nearest enemy when it has none, or when its target died or hid.</summary>
public class CharCtrlState_TargetSelect : CharCtrlState_Move
{
    public override void OnEnter()
    {
        base.OnEnter();
        TargetSelect();
    }

    public virtual void TargetSelect()
    {
        if (Owner?.AtkTarget.OrNull() is not { } target || target.IsDied() || target.IsHide)
            SetAttackTarget();
    }

    /// <summary>The hero's and the monster's own forms pick a skill.</summary>
    public virtual bool SelectSkill() => false;
}

/// <summary>Aims by the player's targeting; the hero's form says how.</summary>
public class CharCtrlState_Targeting : CharCtrlState_Move;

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
