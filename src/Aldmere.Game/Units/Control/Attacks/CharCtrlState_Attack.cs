namespace Aldmere;

/// <summary>Performs one skill: plays it, slides along its move window, and is ready again when it has played.</summary>
public class CharCtrlState_Attack : CharCtrlState_PreInput
{
    private const float NegligibleLength = 1e-5f;

    public float SkillMoveSpeed { get; private set; }

    public Vector3 SkillMoveDir { get; private set; }

    public eMOVE_COURSE SkillMoveType { get; private set; } = eMOVE_COURSE.FRONT;

    /// <summary>The longest frame that one movement step follows.</summary>
    public float MaxDeltaTime { get; } = 0.05f;

    public SkillNum CurSkillNum { get; private set; } = SkillNum.None;

    public SkillPack? CurSkillPack { get; private set; }

    public bool IsSkillMove { get; private set; } = true;

    /// <summary>A move block refused the skill: nothing of it starts, and ready follows at once.</summary>
    public bool IsRefusedByMoveBlock { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SkillMoveSpeed = 0;
        SkillMoveDir = Vector3.Zero;
        CurSkillNum = TryGetParam(0, out SkillNum skill) ? skill : SkillNum.None;
        if (TryGetParam(1, out bool move))
            IsSkillMove = move;

        IsRefusedByMoveBlock = Owner?.IsMoveBlockUseSkill(CurSkillNum) != true;
        if (IsRefusedByMoveBlock)
            Owner?.AddCtrlStateImmediately(typeof(CharCtrlState_Ready));
        else
            SetSkillPack();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        UpdateSkillMove();
        OnCompletedAnim();
    }

    /// <summary>Opens the move window with the skill's course and speed, or closes it without a pack.</summary>
    public virtual void SetSkillMove(SkillPack? skillPack)
    {
        if (skillPack is null || !IsSkillMove)
        {
            SkillMoveSpeed = 0;
            SkillMoveDir = Vector3.Zero;
            return;
        }

        SkillMoveType = skillPack.MoveDirection;
        SkillMoveSpeed = skillPack.moveSpeed;
        SetSkillMoveDir();
    }

    public virtual void SetSkillMoveDir()
    {
        if (Owner is not { } owner)
            return;

        if (owner.IsContainFunction(eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK))
        {
            SkillMoveSpeed = 0;
            SkillMoveDir = Vector3.Zero;
            return;
        }

        var dir = SkillMoveType switch
        {
            eMOVE_COURSE.FRONT => owner.GetForward(),
            eMOVE_COURSE.BACK => -owner.GetForward(),
            _ => SkillMoveDir,
        };
        dir.Y = 0;
        SkillMoveDir = dir.Length() > NegligibleLength ? dir.Normalized : Vector3.Zero;
    }

    /// <summary>Slides through the character controller, one capped step a frame.</summary>
    public virtual void UpdateSkillMove()
    {
        if (SkillMoveSpeed <= 0 || Owner?.CharacterCtrl is not { } controller)
            return;

        var step = MathF.Min(Time.DeltaTime, MaxDeltaTime);
        controller.Move(SkillMoveDir * SkillMoveSpeed * step);
    }

    public virtual void StopMove() => SkillMoveSpeed = 0;

    public virtual void SetSkillPack()
    {
        CurSkillPack = CurSkillNum == SkillNum.None ? null : Owner?.GetSkillPack(CurSkillNum);
        if (CurSkillPack?.AniData is { } row)
            RunStateCommand((estateCode)row.statecode, true, 0);
    }

    /// <summary>Ready again once the skill has played, carrying a skill held for next.</summary>
    public virtual void OnCompletedAnim()
    {
        if (!IsAnimationDone(checkLoop: true))
            return;

        if (TryGetParam(out ReservedCharCtrlData? reserved))
            SetNextState(typeof(CharCtrlState_Ready), reserved);
        else
            SetNextState(typeof(CharCtrlState_Ready));
    }
}

/// <summary>The basic attack chain: an attack under a type of its own, which heroes map to their combo.</summary>
public class CharCtrlState_Combo : CharCtrlState_Attack;
