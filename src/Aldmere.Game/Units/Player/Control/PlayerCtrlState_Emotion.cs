/*
 * Plays an emote with the weapon hidden, and goes back to the ready state when the animation is
 * done or ForceStopEmoticon was called. The stop call only sets a flag, which the next OnUpdate
 * acts on. OnExit shows the weapon again and tells EmotionManager, however the emote ended.
 */
namespace Aldmere;

/// <summary>The hero puts its weapon away and plays an emote; the stick or a stop call ends it.</summary>
public class PlayerCtrlState_Emotion : CharCtrlState_Move
{
    public const float EmotionFadeTime = 0.1f;

    public PlayerUnit? OwnerPc => Owner as PlayerUnit;

    public bool isForceStop { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        OwnerPc?.Targeting.RemoveTarget();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        OwnerPc?.SetVisibleEquip(eEQUIP_SLOT.WEAPON, false, false);
        // The first parameter is the emote's animation state, passed as a plain int.
        RunStateCommand((estateCode)GetParam<int>(0), true, EmotionFadeTime);
    }

    public override bool CanTarget() => HeroControl.CanTarget(OwnerPc, checkBlocked: false);

    public override bool CanSwitch2MoveState() => HeroControl.HasStick(OwnerPc);

    /// <summary>Ends the emote at the next frame.</summary>
    public void ForceStopEmoticon() => isForceStop = true;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!isForceStop && !IsAnimationDone(checkLoop: true))
            return;

        // Cleared as it is acted on, so that one stop call does not also end a later emote.
        isForceStop = false;
        SetNextState(typeof(CharCtrlState_Ready), EmotionFadeTime);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (OwnerPc is not { } hero)
            return;

        hero.SetVisibleEquip(eEQUIP_SLOT.WEAPON, true, false);
        if (EmotionManager.IsValid())
            EmotionManager.Instance.OnCancelEmotion(hero);
    }
}
