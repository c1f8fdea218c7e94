namespace Aldmere;

/// <summary>A monster at rest: dead ones fall, and a broken object stays as it is, awake or not.</summary>
public class MonsterCtrlState_Ready : CharCtrlState_Ready
{
    public override void RunMode()
    {
        if (Owner is not MonsterUnit monster)
            return;

        if (monster.IsDied() && !monster.MobStatus.IsDestroyableObject())
            SetNextState(typeof(CharCtrlState_Death));
        else if (monster.IsAuto)
            SetNextState(typeof(CharCtrlState_Auto), StateArgs<SkillNum>.Of(SkillNum.None));
        else
            SetNextState(typeof(CharCtrlState_Manual));
    }
}
