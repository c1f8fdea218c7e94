/*
 * Runs the hero toward its attack target until CurSkillNum can reach it, then hands that skill on
 * as input. SetParams picks the skill and aims the hero's path follower. OnUpdate tests its exits
 * in a fixed order (chase called off, target gone, monster near, skill in reach), and only when
 * none applies does it search for a nearer enemy and move. The follower does not move a networked
 * hero; IsStartNetworkMove carries the state of its streamed run from frame to frame, and both
 * Fire and OnExit close that run.
 */
namespace Aldmere;

/// <summary>
/// The hero closes in on its target until the chosen skill reaches it, then fires the skill as a press would. While
/// it runs it looks again, once a second, for a nearer enemy.
/// </summary>
public class PlayerCtrlState_Chase : CharCtrlState_Chase
{
    public const float TARGET_RESEARCH_DELAY = 1;
    private const int FirstSkillSlot = (int)SkillNum.Skill1;

    public SkillNum CurSkillNum { get; private set; } = SkillNum.None;

    public PlayerUnit? OwnerPc => Owner as PlayerUnit;

    public bool IsStartNetworkMove { get; private set; }

    public float TargetResearchTime { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsStartNetworkMove = false;
        TargetResearchTime = 0;
        if (TryGetParam(0, out SkillNum skill))
        {
            // While the target is still in its spawn state the chase takes Attack1, whatever skill
            // was asked for.
            var spawning = Owner?.AtkTarget.OrNull()?.IsCurrentCtrlState(typeof(CharCtrlState_Spawn)) == true;
            CurSkillNum = spawning ? SkillNum.Attack1 : skill;
            SelectSkillTable = CurSkillNum == SkillNum.None ? null : Owner?.GetSkillPack(CurSkillNum)?.SkillActive;
        }

        if (Owner?.PathFind.OrNull() is { } follower && Owner.AtkTarget.OrNull() is { } target)
            follower.SetTarget(target.Transform);
    }

    public override bool CanTarget() => HeroControl.CanTarget(OwnerPc, checkBlocked: true);

    public override bool CanSwitch2MoveState() => HeroControl.HasStick(OwnerPc);

    public override bool CanSkip() => true;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (OwnerPc is not { } hero)
            return;

        // Neither a tapped unit nor automatic play backs the chase any more. The target goes too,
        // or the ready state could send the hero straight back to targeting.
        if (!IsChasing(hero))
        {
            hero.Targeting.RemoveTarget();
            SetNextState(typeof(CharCtrlState_Ready));
            return;
        }

        if (hero.AtkTarget.OrNull() is not { } target || target.IsDied())
        {
            SetNextState(typeof(CharCtrlState_Ready));
            return;
        }

        if (IsNearMonster())
        {
            // Skill1 to Skill4 and OverDrive drop to Attack1 here, while other skills stay; the
            // chase then restarts through SetParams with the result.
            if (CurSkillNum is >= SkillNum.Skill1 and <= SkillNum.Skill4 or SkillNum.OverDrive)
                CurSkillNum = SkillNum.Attack1;

            SetNextState(typeof(CharCtrlState_Chase), StateArgs<SkillNum>.Of(CurSkillNum));
            return;
        }

        if (CurSkillNum != SkillNum.None && CanSkillDistance())
        {
            Fire(hero, target);
            return;
        }

        Research(hero);
        hero.ResetMove();
        RunStateCommand(estateCode.RUN, false, 0);
        UpdateChase();
    }

    /// <summary>Walks the follower, which moves only a hero that the server does not steer, and streams the run.</summary>
    public new void UpdateChase()
    {
        if (OwnerPc is not { } hero || hero.AtkTarget.OrNull() is not { } target)
            return;

        if (hero.PathFind.OrNull() is { } follower)
        {
            // Research may have switched the attack target since the last frame, so the follower
            // is aimed again whenever it chases another object.
            if (follower.Target.OrNull() is not { } chased || chased.GameObject != target.GameObject)
                follower.SetTarget(target.Transform);

            follower.UpdatePathFind(isMove: !hero.IsHostNetwork());
        }

        StartNetworkRun();
    }

    public void StartNetworkRun() =>
        IsStartNetworkMove = HeroControl.SteerNetworkRun(OwnerPc, OwnerPc?.PathFind, IsStartNetworkMove);

    public void EndNetworkWalk() => HeroControl.EndNetworkRun(OwnerPc, IsStartNetworkMove);

    public bool IsNetwork() => OwnerPc?.IsHostNetwork() == true;

    public override void OnExit()
    {
        base.OnExit();
        // The follower belongs to the hero and outlives this state, so it must not keep the chased
        // unit as its target.
        if (Owner?.PathFind.OrNull() is { } follower)
            follower.Target = null;

        EndNetworkWalk();
        IsStartNetworkMove = false;
    }

    /// <summary>A tapped unit keeps the chase going by hand; automatic play keeps it going by itself.</summary>
    private bool IsChasing(PlayerUnit hero)
    {
        var tapped = CanTarget() && hero.Targeting is { TargetType: TargetingType.AI, TargetUnit: not null };
        return tapped || hero.IsAuto;
    }

    private void Fire(PlayerUnit hero, GameUnit target)
    {
        // Clearing the flag after the run has ended makes the second EndNetworkWalk, in OnExit,
        // pass false.
        EndNetworkWalk();
        IsStartNetworkMove = false;
        if (CurSkillNum == SkillNum.Survive)
        {
            UseSurviveSkill();
            return;
        }

        HeroControl.FaceFlat(hero, target);
        // Skills above Attack4 travel as a slot counted from Skill1, so Skill1 becomes slot 0; the
        // basic attacks travel as their own number.
        if (CurSkillNum > SkillNum.Attack4)
            hero.AddEvent(typeof(PlayerNormalSkillInputEvent), StateArgs<int>.Of((int)CurSkillNum - FirstSkillSlot));
        else
            hero.AddEvent(typeof(PlayerComboSkillInputEvent), StateArgs<SkillNum>.Of(CurSkillNum));
    }

    /// <summary>Once a second, unless a skill is reserved for this target, a nearer enemy becomes the target.</summary>
    private void Research(PlayerUnit hero)
    {
        // The wait must pass one second, not just reach it: with frames of 0.25 s the fifth, at
        // 1.25, searches, and the reset to 0 drops the extra 0.25.
        TargetResearchTime += Time.DeltaTime;
        if (TargetResearchTime <= TARGET_RESEARCH_DELAY || HasParamType<ReservedCharCtrlData>())
            return;

        TargetResearchTime = 0;
        var nearest = GameUnitManager.Instance.GetNearestEnemyUnit(hero, PlayerCtrlState_Auto.SearchRange, false);
        if (nearest.OrNull() is not null && nearest != hero.AtkTarget)
            hero.SetAttackTarget(nearest);

        // An overdrive that has not been fired by the first search is given up for Attack1,
        // whether or not a nearer enemy was found.
        if (CurSkillNum == SkillNum.OverDrive)
            SetNextState(typeof(CharCtrlState_Chase), StateArgs<SkillNum>.Of(SkillNum.Attack1));
    }
}
