namespace Aldmere;

/// <summary>A monster falling; a broken object also stops cutting the walkable ground and says so.</summary>
public class MonsterCtrlState_Death : CharCtrlState_Death
{
    public const string DeathObjectTypeEvent = "DeathObjectType";
    private const float LowestHeight = 0.1f;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Owner is not MonsterUnit monster)
            return;

        var position = monster.GetPosition();
        if (position.Y < LowestHeight)
            monster.Transform.Position = position with { Y = LowestHeight };

        if (monster.MobStatus.GetGrade() != eGRADE.OBJECT || monster.GetComponent<NavCut>() is not { } cut)
            return;

        cut.Enabled = false;
        GameStateManager.SendEventMessage(DeathObjectTypeEvent);
    }

    protected override Type LoopState => typeof(MonsterCtrlState_Death_Loop);
}

/// <summary>A monster dying where it lay.</summary>
public class MonsterCtrlState_Down_Death : CharCtrlState_Down_Death
{
    protected override Type LoopState => typeof(MonsterCtrlState_Down_Death_Loop);
}
