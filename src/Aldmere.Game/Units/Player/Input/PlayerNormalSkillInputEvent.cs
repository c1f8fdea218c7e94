namespace Aldmere;

/// <summary>A press of a skill button, the dodge or the overdrive: used now, asked of the server, or dropped.</summary>
public class PlayerNormalSkillInputEvent : PlayerSkillInputEvet
{
    private const int OtherType = 255;
    private const int NoIndex = -1;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (!CanAct() || OwnerPc is not { } hero)
            return;

        var slot = TryGetParam(0, out int given) ? given : 0;
        var skill = SkillNum.Skill1 + slot;
        var callback = TryGetParam(1, out Method.FunctionInt? onUsed) ? onUsed : null;
        if (!IsReadyForNextState() || !IsExistSkill(skill))
            return;

        if (skill == SkillNum.OverDrive)
        {
            SetRotation();
            if (hero.IsFullOverDrivePoint())
                Use(hero, skill);
        }
        else
        {
            if (!IsCool(skill))
                return;

            SetRotation();
            if (hero.IsEnoughSp(skill))
                Use(hero, skill);
        }

        callback?.Invoke(slot);
    }

    /// <summary>
    /// Whether the clip that the hero plays still holds the skill off, though the skill itself is ready: the hero may
    /// not break off yet, or, where the server judges the hero's skills, the server's rule still holds it in its blow.
    /// </summary>
    public static bool IsHeldOff(PlayerUnit hero, SkillNum n) =>
        !IsReadyForNextState(hero)
        || (hero.IsHostNetwork() && hero.JudgeOwnSkill(n) == SkillUseResult.VIOLATION_COOLTIME);

    public void SendSkill(SkillNum n)
    {
        if (IsDungeonFinished() || OwnerPc is not { } hero || !NetworkManager.IsValid())
            return;

        var type = GetMainSkillIndex(n);
        var index = GetSubSkillIndex(n);
        if (type < 0)
        {
            type = OtherType;
            index = NoIndex;
        }

        AddInputLockNetEvent(UseSkillMessage);
        if (n != SkillNum.Survive)
            Aim();

        NetworkManager.Instance.RequestUseSkill(hero, n, type, index, Facing());
    }

    /// <summary>Starts the skill on this client at once.</summary>
    public void UseSkill(SkillNum n)
    {
        if (OwnerPc is not { } hero)
            return;

        if (GetParamOrDefault<ReservedCharCtrlData>() is { } reserved)
            hero.AddCtrlStateImmediately(typeof(CharCtrlState_Attack), n, reserved);
        else
            hero.AddCtrlStateImmediately(typeof(CharCtrlState_Attack), n);

        PostInput();
    }

    private void Use(PlayerUnit hero, SkillNum skill)
    {
        if (hero.IsHostNetwork())
            SendSkill(skill);
        else
            UseSkill(skill);
    }
}
