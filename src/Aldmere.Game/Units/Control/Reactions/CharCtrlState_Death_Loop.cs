namespace Aldmere;

/// <summary>
/// Lies dead for one play of its loop, then leaves the world; by the game's clock, the loop's deadline ends it too.
/// </summary>
public class CharCtrlState_BaseDeath_Loop : CharCtrlState
{
    /// <summary>The latest that the loop has played once.</summary>
    public ClipDeadline Deadline { get; } = new();

    /// <summary>Materials a derived death loop replaces and puts back.</summary>
    public List<KeyValuePair<Renderer, KeyValuePair<string, Material[]>>>? OriginalMat { get; set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RunAnim();
    }

    public virtual void RunAnim() { }

    // Timed by the clip that plays now: the loop's own, or the fall's for a loop that plays none.
    public override void OnEnter()
    {
        base.OnEnter();
        Deadline.Start(Owner, Owner?.GetCurrentState()?.GetStateName() ?? estateCode.NONE);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsLoopDone())
            OnDestroy();
    }

    /// <summary>The loop has played once, or its deadline has passed.</summary>
    protected bool IsLoopDone()
    {
        var isLate = Deadline.Tick();
        return isLate || IsAnimationDone(checkLoop: false);
    }

    /// <summary>Takes the unit out of the registry, which destroys it.</summary>
    public virtual void OnDestroy()
    {
        if (Owner?.Status is { } status && GameUnitManager.IsValid())
            GameUnitManager.Instance.Remove(status.ID);
    }
}

public class CharCtrlState_Death_Loop : CharCtrlState_BaseDeath_Loop
{
    public override void RunAnim() => RunStateCommand(estateCode.DEATH_LOOP, false, 0);
}

public class CharCtrlState_Down_Death_Loop : CharCtrlState_BaseDeath_Loop
{
    public override void RunAnim() => RunStateCommand(estateCode.KO_DEATH_LOOP, false, 0);
}
