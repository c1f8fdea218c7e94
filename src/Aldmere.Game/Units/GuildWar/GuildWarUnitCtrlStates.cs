namespace Aldmere;

/// <summary>A standing object: whole, damaged at half HP, or already destroyed.</summary>
public class GuildWarUnitCtrlState_Ready : CharCtrlState_Ready
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RunStateCommand(GuildWarPoses.Standing(Owner), false, 0);
    }

    public override void RunMode() => GuildWarPoses.Follow(this, Owner);

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsAnimationDone(checkLoop: true))
            GuildWarPoses.Follow(this, Owner);
    }
}

/// <summary>A damaged object; it stays damaged even if its HP rises again.</summary>
public class GuildWarUnitCtrlState_Half_Ready_Loop : CharCtrlState_Ready
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RunStateCommand(Owner?.IsDied() == true ? estateCode.DEATH_LOOP : estateCode.STAND_HALF_HP, false, 0);
    }

    public override void RunMode()
    {
        if (Owner?.IsDied() == true)
            SetNextState(typeof(CharCtrlState_Death_Loop));
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsAnimationDone(checkLoop: true))
            return;

        var next = Owner?.IsDied() == true ? typeof(CharCtrlState_Death_Loop) : GetType();
        SetNextState(next);
    }
}

/// <summary>An object falling: only the pose, without the display, layer and news of a dying character.</summary>
public class GuildWarUnitCtrlState_Death : CharCtrlState_BaseDeath
{
    public override void SetParams(params object?[]? stateParams) => RunStateCommand(GetAniCode(), false, 0);

    public override estateCode GetAniCode() => estateCode.DEATH;

    protected override Type LoopState => typeof(GuildWarUnitCtrlState_Death_Loop);
}

/// <summary>A destroyed object, which stays on the field in its fallen pose.</summary>
public class GuildWarUnitCtrlState_Death_Loop : CharCtrlState_BaseDeath_Loop
{
    public override void RunAnim() => RunStateCommand(estateCode.DEATH_LOOP, false, 0);

    public override void OnUpdate()
    {
        if (IsAnimationDone(checkLoop: false) && Owner?.IsDied() == true)
            SetNextState(GetType());
    }
}

/// <summary>The poses and follow-ups that the standing states share.</summary>
internal static class GuildWarPoses
{
    public static estateCode Standing(CharUnit? owner) =>
        owner?.IsDied() == true ? estateCode.DEATH_LOOP
        : owner is GuildWarUnit tower && tower.IsHalfHp() ? estateCode.STAND_HALF_HP
        : estateCode.IDLE;

    public static void Follow(CharCtrlState state, CharUnit? owner)
    {
        if (owner?.IsDied() == true)
            state.SetNextState(typeof(CharCtrlState_Death_Loop));
        else if (owner is GuildWarUnit tower && tower.IsHalfHp())
            state.SetNextState(typeof(GuildWarUnitCtrlState_Half_Ready_Loop));
    }
}
