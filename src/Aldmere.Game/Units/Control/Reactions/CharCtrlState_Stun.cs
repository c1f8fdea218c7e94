/*
 * Runs a timed stun: SetParams starts the clip, the clock and the effect, OnUpdate advances the
 * clock until the ready state can take over, and OnExit clears all but the clip.
 */
namespace Aldmere;

/// <summary>Stunned for a number of seconds, showing its stun or, frozen, an icy outline; then ready.</summary>
public class CharCtrlState_Stun : CharCtrlState
{
    /// <summary>The outline of a frozen unit.</summary>
    public static readonly Color FrozenOutline = new(210 / 255f, 1, 245 / 255f);

    private eSTUNEFF_TYPE look;

    public CoolTime? Timer { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RunStateCommand(estateCode.STUN, false, 0);
        SetTimer(GetParam<float>(0));
        // A missing second parameter and an explicit NONE both become STUN, so SetStunFx never
        // receives NONE from here.
        look = TryGetParam(1, out eSTUNEFF_TYPE given) && given != eSTUNEFF_TYPE.NONE ? given : eSTUNEFF_TYPE.STUN;
        if (Owner is not { } owner)
            return;

        owner.SetStunFx(look);
        if (look == eSTUNEFF_TYPE.FREEZE)
            Glimmark_OnCharUnit.ShowOn(owner, FrozenOutline);
    }

    public void SetTimer(float seconds) => Timer = new CoolTime(seconds);

    public override void OnUpdate()
    {
        base.OnUpdate();
        Timer?.TimeUpdate();
        // A missing clock counts as a finished one, so the stun cannot hold a unit without a
        // timer.
        if (Timer is null || Timer.IsCool)
            SetNextState(typeof(CharCtrlState_Ready));
    }

    public override void OnExit()
    {
        Timer = null;
        Owner?.DestroyStunFx();
        Glimmark_OnCharUnit.HideOn(Owner);
        base.OnExit();
    }
}
