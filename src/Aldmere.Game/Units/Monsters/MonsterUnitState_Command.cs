namespace Aldmere;

/// <summary>A monster's animation state, which also shows the speech bubble that its animation row names.</summary>
public class MonsterUnitState_Command : CharUnitState_Command
{
    public MonsterStatus? MobStatus { get; private set; }

    public override void Init(FiniteStateMachine<GameUnit> machine)
    {
        base.Init(machine);
        MobStatus = Owner?.Status as MonsterStatus;
    }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        InitState();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (SpeechBubbleManager.IsValid() && Owner is { } unit && unit.GetAniData(GetStateName()) is { } row)
            SpeechBubbleManager.Instance!.CreateSpeechBubble(row, unit);
    }
}
