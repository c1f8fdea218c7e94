namespace Aldmere;

/// <summary>
/// Follows the attack target along a path until a skill reaches it; derived chases decide when. A unit that cannot
/// move turns to its target and is ready at once.
/// </summary>
public class CharCtrlState_Chase : CharCtrlState_Move
{
    private const float Hundredth = 0.01f;
    private const float CloseSquared = 0.010000001f;

    /// <summary>The skill the chase means to reach the target with, set by derived chases.</summary>
    public SkillActiveData? SelectSkillTable { get; set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (IsSpeedZero())
            return;

        if (Owner?.PathFind.OrNull() is { } follower)
            follower.Speed = MoveSpeed();
    }

    public override void OnUpdate()
    {
        if (IsSpeedZero())
            return;

        base.OnUpdate();
    }

    /// <summary>Without speed the unit faces its target and is ready instead.</summary>
    public bool IsSpeedZero()
    {
        if (Owner is not { } owner || MoveSpeed() > 0)
            return false;

        if (owner.AtkTarget.OrNull() is { } target)
        {
            var toTarget = (target.GetPosition() - owner.GetPosition()) with { Y = 0 };
            var dir = toTarget.LengthSquared() < CloseSquared ? owner.GetForward() : toTarget;
            owner.SetRotation(dir.Normalized);
        }

        SetNextState(typeof(CharCtrlState_Ready));
        return true;
    }

    /// <summary>Keeps the follower on the attack target and walks it one frame.</summary>
    public void UpdateChase()
    {
        if (Owner is not { } owner || owner.AtkTarget.OrNull() is not { } target)
            return;

        if (owner.PathFind.OrNull() is not { } follower)
            return;

        if (follower.Target.OrNull() is not { } chased || chased.GameObject != target.GameObject)
            follower.SetTarget(target.Transform);

        follower.UpdatePathFind(isMove: true);
    }

    /// <summary>The target lies within the chosen skill's band, centre to centre, ends included.</summary>
    public bool CanSkillDistance()
    {
        if (Distance() is not { } distance || SelectSkillTable is not { } skill)
            return false;

        return distance >= skill.skill_distance_min * Hundredth && distance <= skill.skill_distance_max * Hundredth;
    }

    /// <summary>The target is nearer than the chosen skill's least distance.</summary>
    public bool IsNearMonster() =>
        Distance() is { } distance && SelectSkillTable is { } skill && distance < skill.skill_distance_min * Hundredth;

    public bool IsEndAnimation() => IsAnimationDone(checkLoop: true);

    private float? Distance() =>
        Owner is { } owner && owner.AtkTarget.OrNull() is { } target
            ? Vector3.Distance(owner.GetPosition(), target.GetPosition())
            : null;

    private float MoveSpeed() => Owner is { } owner ? CalculationHelper.final_moveSpeed(owner) * Hundredth : 0;
}
