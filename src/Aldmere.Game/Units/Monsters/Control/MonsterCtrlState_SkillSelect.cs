namespace Aldmere;

/// <summary>Picks the monster's target and, by distance, HP and weights, the skill that it chases with.</summary>
public class MonsterCtrlState_SkillSelect : CharCtrlState_TargetSelect
{
    private const float Hundredth = 0.01f;
    private const float RatioUnit = 0.0001f;
    private const int SkillSlots = 4;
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

    /// <summary>One of the four skills; the first whenever the tables offer nothing.</summary>
    public static SkillNum SelectSkill(CharUnit unit, GameUnit target)
    {
        if (unit.Status is not MonsterStatus { AISetInfo: { } ai } status)
            return SkillNum.Skill1;

        var near =
            Vector3.Distance(unit.GetPosition(), target.GetPosition()) < ai.target_distance_check_value * Hundredth;
        var conditionId = ConditionId(status, ai, near);
        if (AiSkillConditionDataManager.Instance.Get(conditionId) is not { } condition)
            return SkillNum.Skill1;

        var weights =
            status.GetHpRatio() < condition.target_hp_percent_value * RatioUnit
                ? condition.ai_target_less
                : condition.ai_target_over;
        // The usable slots and their weights, walked without a list: monsters pick all through a fight.
        Span<int> candidates = stackalloc int[SkillSlots];
        Span<int> chances = stackalloc int[SkillSlots];
        var count = 0;
        for (var slot = 0; slot < SkillSlots; slot++)
        {
            if (!status.CanUseSkill(SkillOf(slot)))
                continue;

            candidates[count] = slot;
            chances[count] = weights.ElementAtOrDefault(slot);
            count++;
        }

        var picked = MathUtils.GetChanceItemIndexByRandom(chances[..count]);
        return picked < 0 ? SkillNum.Skill1 : SkillOf(candidates[picked]);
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

    private static int ConditionId(MonsterStatus status, AiInfoData ai, bool near)
    {
        if (!status.HasPhase)
            return near ? ai.target_distance_less_getskill : ai.target_distance_over_getskill;

        var phase = status.CurPhase;
        return near ? phase.phaseTargetDistanceLessGetskill : phase.phaseTargetDistanceOverGetskill;
    }

    private static SkillNum SkillOf(int slot) => SkillNum.Skill1 + slot;
}
