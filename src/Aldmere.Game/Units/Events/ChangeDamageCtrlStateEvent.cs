namespace Aldmere;

/// <summary>
/// A hit taken: the HP change, then the reaction, the first that applies of death, phase change, super armour,
/// a timed function and a knock. All of it happens as the event is added; the event then only removes itself.
/// </summary>
public class ChangeDamageCtrlStateEvent : CharEvent
{
    public SkillHitResult1? hitResult { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        hitResult = GetParam<SkillHitResult1>(0);
        SetDamageProcessing();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Remove();
    }

    public override void OnExit()
    {
        hitResult = null;
        base.OnExit();
    }

    public virtual void SetDamageProcessing()
    {
        if (hitResult is not { } hit || Owner is not { } owner)
            return;

        if (hit.IsMiss)
            return;

        if (!owner.IsNetwork() && hit.FinalDamage > 0)
            owner.RemoveEvent(typeof(InvisibleEvent));

        if (!owner.IsHalfInvincible.Value && owner.Status is { } status)
            status.SetAddHp(-(status.CurHp - hit.FinalHp));

        var reacted = CheckDied(hit) || CheckPhase() || IsSuperArmor(hit) || SetSpecialState(hit);
        if (!reacted)
            SetKnockState(hit);
    }

    /// <summary>The dead fall, unless a knock-down takes them; the knock-down states end in death.</summary>
    public bool CheckDied(SkillHitResult1 hit)
    {
        if (Owner is not { } owner || !owner.IsDied() || hit.ReactionType == eTRIGGER_REACTION_TYPE.KNOCK_DOWN)
            return false;

        owner.AddCtrlStateImmediately(typeof(CharCtrlState_Death), hit, GetMovingPosition(hit));
        return true;
    }

    public virtual Vector3 GetMovingPosition(SkillHitResult1 hit) => Owner?.GetPosition() ?? Vector3.Zero;

    public virtual bool CheckPhase() => false;

    public virtual bool IsSuperArmor(SkillHitResult1 hit) => false;

    /// <summary>A stun or a move block instead of a knock.</summary>
    public bool SetSpecialState(SkillHitResult1 hit)
    {
        switch (hit.FunctionType)
        {
            case eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK:
                Owner?.AddFunction(eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK, hit.FunctionValue);
                return true;
            case eTRIGGER_FUNCTION_TYPE.STUN:
                Owner?.AddCtrlStateImmediately(typeof(CharCtrlState_Stun), hit.FunctionValue);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Knocks the unit back, down or toward the caster; a unit being pulled is left alone.</summary>
    public void SetKnockState(SkillHitResult1 hit)
    {
        if (Owner is not { } owner || owner.GetCurrentCtrlState() is not CharCtrlState current || current.IsPullState())
            return;

        var down = current.IsDownState();
        var destination = GetMovingPosition(hit);
        switch (hit.ReactionType)
        {
            case eTRIGGER_REACTION_TYPE.KNOCK_BACK or eTRIGGER_REACTION_TYPE.KNOCK_BACK_MOVE:
                var flinch = down ? typeof(CharCtrlState_Down_Damage) : typeof(CharCtrlState_Damage);
                owner.AddCtrlStateImmediately(flinch, hit, destination);
                break;
            case eTRIGGER_REACTION_TYPE.KNOCK_DOWN:
                var fall = down ? typeof(CharCtrlState_Down_Down) : typeof(CharCtrlState_Down);
                owner.AddCtrlStateImmediately(fall, hit, destination);
                break;
            case eTRIGGER_REACTION_TYPE.PULL when !down:
                owner.AddCtrlStateImmediately(typeof(CharCtrlState_Pull), hit);
                break;
        }
    }
}
