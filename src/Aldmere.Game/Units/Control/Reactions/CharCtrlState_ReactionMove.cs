namespace Aldmere;

/// <summary>
/// The base of the reactions to a hit: it keeps the hit and slides the character along the hit's direction, or,
/// for a unit the server drives, glides it to the server's destination.
/// </summary>
public class CharCtrlState_ReactionMove : CharCtrlState_Move
{
    private const float NegligibleLength = 1e-5f;
    private const float HundredthsPerUnit = 0.01f;

    public SkillHitResult1? HitInfo { get; private set; }

    /// <summary>Where the reaction ends.</summary>
    public Vector3 DestPos { get; private set; }

    public float KnockBackRemainDistance { get; private set; }

    /// <summary>The animation state code this reaction plays; none in the base.</summary>
    public virtual estateCode GetAniCode() => estateCode.NONE;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (!HasParam(1))
            return;

        HitInfo = GetParam<SkillHitResult1>(0);
        DestPos = GetParam<Vector3>(1);
        KnockBackRemainDistance = HitInfo?.KnockBackDistance ?? 0;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (Owner?.IsNetwork() != true)
            return;

        RotateToHitDir();
        SetInterpolation();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        UpdateLocalReactionMove();
    }

    public override void OnExit()
    {
        HitInfo = null;
        base.OnExit();
    }

    public void RotateToHitDir()
    {
        if (HitInfo is not null && Owner is { } owner)
            owner.SetRotation(-(DestPos - owner.GetPosition()));
    }

    /// <summary>Seconds to reach the destination at that speed.</summary>
    public float GetTimeFromSpeed(float speed) => (Owner?.GetDistance(DestPos) ?? 0) / speed;

    /// <summary>A unit the server drives glides to the server's destination at the knock's speed.</summary>
    public virtual void SetInterpolation()
    {
        if (HitInfo is not { } hit || Owner is not { } owner)
            return;

        if (hit.KnockBackDistance > 0 || hit.KnockDownDistance > 0)
        {
            owner.ResetMove();
            owner.RemoveInterpolation();
        }

        if (hit.KnockBackDistance > 0)
            owner.SetInterpolation(DestPos, GetTimeFromSpeed(KnockBackSpeed), 0, false);
        else if (hit.KnockDownDistance > 0)
            owner.SetInterpolation(DestPos, GetTimeFromSpeed(hit.KnockDownDistance * HundredthsPerUnit), 0, false);
    }

    public static float KnockBackSpeed => BasisType.KnockBackSpeed.GetInt() * HundredthsPerUnit;

    private void UpdateLocalReactionMove()
    {
        if (HitInfo is not { } hit || Owner is not { } owner || owner.IsNetwork())
            return;

        if (owner.CharacterCtrl is not { Enabled: true } controller)
            return;

        var push = hit.DamageMoveDir.Length() > NegligibleLength ? hit.DamageMoveDir.Normalized : Vector3.Zero;
        switch (hit.ReactionType)
        {
            case eTRIGGER_REACTION_TYPE.KNOCK_BACK
            or eTRIGGER_REACTION_TYPE.KNOCK_BACK_MOVE when KnockBackRemainDistance > 0:
                var step = Time.DeltaTime * KnockBackSpeed;
                KnockBackRemainDistance -= step;
                controller.Move(push * step);
                owner.SetRotation(-hit.DamageMoveDir);
                break;
            case eTRIGGER_REACTION_TYPE.KNOCK_DOWN:
                controller.Move(hit.DamageMoveDir * hit.KnockDownDistance * Time.DeltaTime);
                owner.SetRotation(-hit.DamageMoveDir);
                break;
        }

        SetGround();
    }
}
