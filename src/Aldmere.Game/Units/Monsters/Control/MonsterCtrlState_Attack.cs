/*
 * Facing is settled in SetParams, the cool time starts in SetSkillPack, and OnExit adds a
 * NoBrainEvent lasting the status's wait time, which MonsterCtrlState_Auto sits out before it
 * selects another skill.
 */
namespace Aldmere;

/// <summary>A monster's skill: it faces its target, starts the skill's cool time, and pauses once the skill ends.</summary>
public class MonsterCtrlState_Attack : CharCtrlState_Attack
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // Taking the owner's own Y keeps the turn level, so a target standing higher or lower does
        // not tilt the monster.
        if (Owner is { } owner && owner.AtkTarget.OrNull() is { } target)
            owner.SetRotationToPos(target.GetPosition() with { Y = owner.GetPosition().Y });
    }

    public override void SetSkillPack()
    {
        base.SetSkillPack();
        if (Owner is not MonsterUnit { MobStatus: var status } monster || CurSkillPack is not { } pack)
            return;

        if (GameMain.IsValid() && pack.AniData is { } row)
            GameMain.StartSkillCamera(monster, pack.SkillActive, (estateCode)row.statecode, 0, false);

        status.SetSkillCoolTime(CurSkillNum, pack.cool_Time);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (Owner is MonsterUnit monster)
            monster.RemoveAddEvent(typeof(NoBrainEvent), monster.MobStatus.GetWaitTime());
    }
}
