namespace Aldmere;

/// <summary>
/// A monster of the opening's scripted scenes: it plays its scene's clip in place, then goes back to its own ways.
/// The base itself goes straight to ready; each scene's state names its clip.
/// </summary>
public class MonsterCtrlState_Opening_Base : CharCtrlState
{
    /// <summary>The clip of the scene, or none for the base.</summary>
    protected virtual estateCode SceneClip => estateCode.NONE;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Owner?.RestoreLayer();
        SetNextState();
    }

    /// <summary>The state's own follow-up: ready for the base, nothing for a scene.</summary>
    public virtual void SetNextState() => SetNextState(typeof(CharCtrlState_Ready));

    public override void OnEnter()
    {
        base.OnEnter();
        if (Owner is not { } owner)
            return;

        owner.GetAnimator()?.Rebind();
        RunStateCommand(SceneClip, true, 0);
        owner.SetVisible(true);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsAnimationDone(checkLoop: true))
            OnSceneEnd();
    }

    /// <summary>An invincibility of no time takes the place of any running one, and so ends it.</summary>
    public override void OnExit()
    {
        Owner?.RemoveAddEvent(typeof(InvincibleEvent), 0f);
        base.OnExit();
    }

    protected virtual void OnSceneEnd() => SetNextState(typeof(CharCtrlState_Ready));
}

/// <summary>The opening's monster coming into the scene.</summary>
public class MonsterCtrlState_Opening_Spawn : MonsterCtrlState_Opening_Base
{
    protected override estateCode SceneClip => estateCode.OPENING_SPAWN;

    public override void SetNextState() { }
}

/// <summary>The opening's monster halting.</summary>
public class MonsterCtrlState_Opening_Stop : MonsterCtrlState_Opening_Base
{
    protected override estateCode SceneClip => estateCode.OPENING_STOP;

    public override void SetNextState() { }
}

/// <summary>The opening's monster standing in its first pose.</summary>
public class MonsterCtrlState_Opening_Stand_1 : MonsterCtrlState_Opening_Base
{
    protected override estateCode SceneClip => estateCode.OPENING_STAND_1;

    public override void SetNextState() { }
}

/// <summary>The opening's monster standing in its second pose.</summary>
public class MonsterCtrlState_Opening_Stand_2 : MonsterCtrlState_Opening_Base
{
    protected override estateCode SceneClip => estateCode.OPENING_STAND_2;

    public override void SetNextState() { }
}

/// <summary>The opening's monster acting its part; told so, it falls dead when the act is over.</summary>
public class MonsterCtrlState_Opening_Act : MonsterCtrlState_Opening_Base
{
    public bool IsDieAfterAnimation { get; private set; }

    protected override estateCode SceneClip => estateCode.OPENING_ACT_1;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (TryGetParam(0, out bool die))
            IsDieAfterAnimation = die;
    }

    public override void SetNextState() { }

    protected override void OnSceneEnd()
    {
        if (!IsDieAfterAnimation || Owner?.Status is not { } status)
        {
            base.OnSceneEnd();
            return;
        }

        status.SetHp(0);
        SetNextState(typeof(CharCtrlState_Death_Loop));
    }
}
