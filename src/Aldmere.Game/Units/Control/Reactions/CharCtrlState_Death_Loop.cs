namespace Aldmere;

/// <summary>Lies dead for one play of its loop, then leaves the world.</summary>
public class CharCtrlState_BaseDeath_Loop : CharCtrlState
{
    /// <summary>Materials a derived death loop replaces and puts back.</summary>
    public List<KeyValuePair<Renderer, KeyValuePair<string, Material[]>>>? OriginalMat { get; set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RunAnim();
    }

    public virtual void RunAnim() { }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsAnimationDone(checkLoop: false))
            OnDestroy();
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
