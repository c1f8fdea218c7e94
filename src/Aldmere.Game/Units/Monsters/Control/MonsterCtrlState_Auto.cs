namespace Aldmere;

/// <summary>Waits out the monster's pause, then lets it choose a target and a skill.</summary>
public class MonsterCtrlState_Auto : CharCtrlState_Auto
{
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Owner is { } owner && !owner.IsContainEvent(typeof(NoBrainEvent)))
            SetNextState(typeof(MonsterCtrlState_SkillSelect));
    }
}
