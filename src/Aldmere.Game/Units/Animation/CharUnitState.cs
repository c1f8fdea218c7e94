namespace Aldmere;

/// <summary>
/// The animation state of a character: plays one controller state, measures its progress, moves the unit along its
/// current movement, and turns the clips' events into unit events.
/// </summary>
public partial class CharUnitState : GameUnitState
{
    private const float BaseFadeTime = 0.01f;
    private const float ZeroSquaredLength = 9.9999994e-11f;
    private const int NoAnimation = -1;

    public Animator? Anim { get; private set; }

    public int AniHash { get; private set; } = NoAnimation;

    /// <summary>Seconds since the play began.</summary>
    public float AniTime { get; private set; }

    public AnimatorStateInfo AniState { get; private set; }

    public AniDataData? AniInfo { get; private set; }

    public CharUnit? Owner { get; private set; }

    public CharStatus? OwnerStatus { get; private set; }

    /// <summary>The unit events this state added; the unit's event machine owns them.</summary>
    public List<GameUnitEvent?> EventList { get; } = [];

    /// <summary>True while control is locked; a skill's skip windows clear it.</summary>
    public bool IsCtrlLock { get; set; } = true;

    public bool IsAniSuperArmor { get; set; }

    public bool IsHit { get; set; }

    private bool IsInvalidAnimation => Anim.OrNull()?.Controller is null;

    public override void Init(FiniteStateMachine<GameUnit> machine)
    {
        base.Init(machine);
        Owner = machine.Owner as CharUnit;
        OwnerStatus = Owner?.Status as CharStatus;
        Anim = Owner?.GetAnimator();
    }

    /// <summary>Resets the flags, then loads the play once the owner has finished loading.</summary>
    public void InitState()
    {
        ResetState();
        if (Owner is not { } owner)
            return;

        // A unit that is shown and loaded plays at once, as the routine would in its first step, without one.
        if (owner.GameObject.ActiveInHierarchy && !IsLoading())
        {
            StopWaitingInit(owner);
            Configure();
            return;
        }

        var controller = CoroutineManager.StartCoroutine(owner.GameObject, InitRoutine(), stopExisting: true);
        controller?.IsUpdateOnInactive = true;
    }

    /// <summary>A play still waiting for the unit to load gives way to the one requested now.</summary>
    private void StopWaitingInit(CharUnit owner)
    {
        if (CoroutineManager.IsRunningCoroutine(owner.GameObject, nameof(InitRoutine)))
            CoroutineManager.StopCoroutine(owner.GameObject, InitRoutine());
    }

    private void Configure()
    {
        SetConfig();
        if (AniInfo is not null)
            SetAnimation();
    }

    public void ResetState()
    {
        IsHit = false;
        IsCtrlLock = true;
        IsAniSuperArmor = false;
    }

    public void InitEvent() => ResetState();

    public void ResetAnimation()
    {
        AniHash = NoAnimation;
        AniTime = 0;
        AniState = default;
    }

    public void SetConfig()
    {
        if (Owner?.GetAniData(GetStateName()) is { } row)
            AniInfo = row;
    }

    public bool IsLoading() => Owner?.IsLoading == true;

    public virtual void SetAnimation()
    {
        ResetAnimation();
        if (Anim.OrNull() is null)
            Anim = Owner?.GetAnimator();

        if (IsInvalidAnimation || Owner is null || AniInfo is null)
            return;

        PlayAnimation(Owner.GetAnimationStateName((estateCode)AniInfo.statecode), GetFadeTime());
    }

    /// <summary>Plays a controller state by name; a name the controller lacks plays nothing.</summary>
    public void PlayAnimation(string name, float fade)
    {
        if (Anim.OrNull() is not { } anim || name.Length == 0)
            return;

        var id = Animator.StringToHash(name);
        if (!anim.HasState(id))
            return;

        PlayAnimation(id, fade);
    }

    public void PlayAnimation(int id, float fade)
    {
        if (Anim.OrNull() is not { } anim)
            return;

        anim.Speed = Owner?.AniSpeed ?? 1;
        var current = anim.CurrentState;
        if (current.ShortNameHash == id && current.NormalizedTime >= 1)
            anim.Rebind();

        if (fade > 0)
            anim.CrossFade(id, fade);
        else
            anim.Play(id, 0);

        AniHash = id;
        AniState = anim.CurrentState;
    }

    /// <summary>A request that names a loop flag is not played here.</summary>
    public void PlayAnimation(string name, bool loop, float fade) { }

    public bool HasState(string name) => Anim.OrNull()?.HasState(Animator.StringToHash(name)) == true;

    public virtual float GetFadeTime() => BaseFadeTime;

    public virtual estateCode GetStateName() => estateCode.IDLE;

    public virtual bool IsStateName(estateCode code) => code == GetStateName();

    public override string PrintLog() => GetStateName().ToString();

    public void SetAniSpeed(float speed) => Anim.OrNull()?.Speed = speed;

    /// <summary>
    /// Whether the play has run through. A looping state never completes when <paramref name="checkLoop"/> is set;
    /// without a play or a controller the answer is yes, so waiting states move on.
    /// </summary>
    public virtual bool IsCompletedAnim(bool checkLoop)
    {
        if (IsLoading())
            return false;

        if (IsInvalidAnimation || AniHash == NoAnimation)
            return true;

        if (Anim!.IsInTransition || AniState.ShortNameHash != AniHash)
            return false;

        if (AniInfo is null)
            return true;

        return AniState.NormalizedTime >= 1 && !(checkLoop && AniState.Loop);
    }

    public float GetCurrentTime() => AniTime;

    public float GetTotalTime() => Owner?.GetRealAniTime(GetStateName()) ?? 0;

    public float GetCurrentRatio() =>
        Anim.OrNull() is { IsInTransition: false } && AniState.ShortNameHash == AniHash ? AniState.NormalizedTime : 0;

    public static float GetSuperArmorStart(AniDataData row) => row.super_armor_start_time * 0.01f;

    public static float GetSuperArmorEnd(AniDataData row) => row.super_armor_end_time * 0.01f;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsInvalidAnimation && AniHash != NoAnimation)
        {
            AniState = Anim!.CurrentState;
            AniTime += DungeonManager.UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        }

        if (Owner is { } owner && owner.MoveVelocity.LengthSquared() >= ZeroSquaredLength)
            MoveTween(owner.MoveDirection, owner.MoveVelocity);
    }

    public override void OnExit()
    {
        base.OnExit();
        ResetState();
        ResetAnimation();
        RemoveAllEvent();
    }

    public virtual void MoveTween(Vector3 dir, Vector3 velocity)
    {
        if (Owner is not { } owner)
            return;

        var step = dir * velocity * owner.DeltaTime() * owner.MoveRatio;
        owner.Move(SmoothMoveTarget(step));
    }

    /// <summary>A step that would pass the move target lands on it.</summary>
    public virtual Vector3 SmoothMoveTarget(Vector3 step)
    {
        if (Owner is not { } owner || owner.MoveTarget.LengthSquared() < ZeroSquaredLength)
            return step;

        var distance = owner.GetDistance(owner.MoveTarget);
        if (distance <= float.Epsilon)
            return Vector3.Zero;

        return distance < GameUnit.GetDistanceFromOffset(step) ? owner.GetDiff(owner.MoveTarget) : step;
    }

    private IEnumerator InitRoutine()
    {
        var owner = Owner!;
        var loading = false;
        while (IsLoading())
        {
            if (!loading)
            {
                owner.GameObject.SetActive(false);
                loading = true;
            }

            yield return null;
        }

        if (loading || (owner is PlayerUnit && !owner.GameObject.ActiveSelf))
        {
            if (owner is PlayerUnit)
                owner.Status?.InitHUD(owner);

            owner.GameObject.SetActive(true);
            owner.ShowHUD(true);
        }

        Configure();
    }
}
