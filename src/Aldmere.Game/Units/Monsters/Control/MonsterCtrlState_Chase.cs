/*
 * Each update tests its cases in order: a dead owner or missing target goes to ready, a dead or
 * hidden target is dropped, a skill in reach attacks, and otherwise the monster runs on.
 * SelectSkill, read from the parameters, travels along to the attack and to
 * MonsterCtrlState_ReFindPath, which passes it back when the chase resumes. PrevPosition and
 * WaitTime carry the stuck check from one update to the next.
 */
namespace Aldmere;

/// <summary>
/// A monster running at its target until the chosen skill reaches; held in place too long, it looks for a way round.
/// A target that dies or hides ends the chase with a pause.
/// </summary>
public class MonsterCtrlState_Chase : CharCtrlState_Chase
{
    public const int LostTargetText = 12660;
    private const float ReFindPathTime = 0.5f;
    private const float CheckRadius = 0.2f;

    public SkillNum SelectSkill { get; private set; } = SkillNum.None;

    public Vector3 PrevPosition { get; private set; }

    public float WaitTime { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SelectSkill = TryGetParam(0, out SkillNum skill) ? skill : SkillNum.Skill1;
        SelectSkillTable = SkillRowOf(Owner, SelectSkill);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Owner is not { } owner)
            return;

        var target = owner.AtkTarget.OrNull();
        if (owner.IsDied() || target is null)
        {
            SetNextState(typeof(CharCtrlState_Ready));
            return;
        }

        if (!target.IsAlive() || target.IsHide)
        {
            LoseTarget(owner, target);
            return;
        }

        if (CanSkillDistance())
        {
            SetNextState(typeof(CharCtrlState_Attack), StateArgs<SkillNum>.Of(SelectSkill));
            return;
        }

        RunStateCommand(estateCode.RUN, false, 0);
        UpdateChase();
        CheckStuck(owner);
    }

    /// <summary>The skill row at the skill's place in the monster's list, or none.</summary>
    public static SkillActiveData? SkillRowOf(CharUnit? owner, SkillNum skill)
    {
        if (owner?.Status is not MonsterStatus status)
            return null;

        // Skill1 maps to index 0; a number below it, such as None if lower, or past the list's end
        // gives null instead of throwing.
        var index = skill - SkillNum.Skill1;
        return index >= 0 && index < status.SkillInfoList.Count ? status.SkillInfoList[index] : null;
    }

    private void LoseTarget(CharUnit owner, GameUnit target)
    {
        // Only hiding earns the spoken line, not death, and a speech bubble event already running
        // is left to finish.
        if (target.IsHide && !owner.IsContainEvent(typeof(SpeechBubbleEvent)))
            owner.RemoveAddEvent(typeof(SpeechBubbleEvent), LostTargetText.ToText(eSTRING_TYPE.MOB));

        SetNextState(typeof(CharCtrlState_Ready));
        if (owner.Status is MonsterStatus status)
            owner.RemoveAddEvent(typeof(NoBrainEvent), status.GetWaitTime());

        owner.SetAttackTarget(null);
    }

    private void CheckStuck(CharUnit owner)
    {
        if (!owner.IsAuto)
            return;

        var position = owner.GetPosition();
        // PrevPosition is an anchor, not last frame's place: it moves only once the monster is at
        // least 0.2 away, so small steps add up. More than 0.5 seconds inside that radius counts
        // as stuck.
        if (Vector3.DistanceSquared(position, PrevPosition) < CheckRadius * CheckRadius)
        {
            WaitTime += owner.DeltaTime();
            if (WaitTime > ReFindPathTime)
                SetNextState(typeof(MonsterCtrlState_ReFindPath), StateArgs<SkillNum>.Of(SelectSkill));

            return;
        }

        WaitTime = 0;
        PrevPosition = position;
    }
}
