namespace Aldmere;

/// <summary>Picks the monster's target and, by distance, HP and weights, the skill that it chases with.</summary>
public class MonsterCtrlState_SkillSelect : CharCtrlState_TargetSelect
{
    private const float SearchRange = 999;

    public override void OnEnter()
    {
        base.OnEnter();
        if (Owner is not MonsterUnit monster)
            return;

        FindTarget(monster);
        if (monster.MobStatus.AISetInfo is null)
        {
            monster.SetAuto(false);
            SetNextState(typeof(CharCtrlState_Ready));
            return;
        }

        if (monster.AtkTarget.OrNull() is { } target)
            SetNextState(typeof(CharCtrlState_Chase), StateArgs<SkillNum>.Of(SelectSkill(monster, target)));
        else
            SetNextState(typeof(CharCtrlState_Ready));
    }

    /// <summary>One of the four skills, as the monster's mind chooses; the first whenever the tables offer nothing.</summary>
    public static SkillNum SelectSkill(CharUnit unit, GameUnit target)
    {
        if (unit.Status is not MonsterStatus { Mind: { } mind } status)
            return SkillNum.Skill1;

        var distance = Vector3.Distance(unit.GetPosition(), target.GetPosition());
        return mind.ChooseSkill(distance, status.GetHpRatio(), status.SkillReadiness);
    }

    private static void FindTarget(MonsterUnit monster)
    {
        var target = monster.AtkTarget.OrNull();
        if (target is not null && target.IsAlive() && !target.IsHide)
            return;

        var nearest = GameUnitManager.IsValid()
            ? GameUnitManager.Instance.GetNearestEnemyUnit(monster, SearchRange, includeClocking: false)
            : null;
        monster.SetAttackTarget(nearest);
    }
}
