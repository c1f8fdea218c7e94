namespace Aldmere;

/// <summary>
/// Waits out the monster's pause, then lets it choose a target and a skill. A pause that a skill's end has only just
/// queued counts already, so that a monster never chooses again before it has paused.
/// </summary>
public class MonsterCtrlState_Auto : CharCtrlState_Auto
{
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Owner is not { } owner)
            return;

        var pauses = owner.IsContainEvent(typeof(NoBrainEvent)) || owner.IsNextEvent(typeof(NoBrainEvent));
        if (!pauses)
            SetNextState(typeof(MonsterCtrlState_SkillSelect));
    }
}
