namespace Aldmere;

/// <summary>The states of a character on the ground.</summary>
public class CharCtrlState_BaseDown : CharCtrlState_ReactionMove
{
    public override bool IsDownState() => true;

    /// <summary>Lying on: dead units die where they lie, the others go on lying.</summary>
    protected void LieOrDie(params object?[] loopParams)
    {
        if (Owner?.IsDied() == true)
            SetNextState(typeof(CharCtrlState_Down_Death));
        else
            SetNextState(typeof(CharCtrlState_Down_Loop), loopParams);
    }
}

/// <summary>Knocked down: falls, and lies until the fall's time and the hit's lying time have passed.</summary>
public class CharCtrlState_Down : CharCtrlState_BaseDown
{
    private const float HundredthsPerSecond = 0.01f;

    public override estateCode GetAniCode() => estateCode.KO;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (HitInfo is { } hit && Owner?.GetAniData(estateCode.KO) is { } row)
            stateEndTime = hit.HitTime.AddSeconds(row.ani_time * HundredthsPerSecond);

        RunStateCommand(GetAniCode(), false, 0);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (ServerTime.UtcNow < stateEndTime)
            return;

        var lying = HitInfo?.ReactionValue ?? 0;
        LieOrDie(stateEndTime.AddSeconds(lying));
    }
}

/// <summary>Hit again while lying: a jolt, then back to the same lying deadline.</summary>
public class CharCtrlState_Down_Damage : CharCtrlState_BaseDown
{
    public override estateCode GetAniCode() => estateCode.KO_DAMAGE;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RunStateCommand(GetAniCode(), true, 0);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsAnimationDone(checkLoop: true))
            LieOrDie();
    }
}

/// <summary>Knocked down again while lying.</summary>
public class CharCtrlState_Down_Down : CharCtrlState_Down_Damage
{
    public override estateCode GetAniCode() => estateCode.KO_KO;
}
