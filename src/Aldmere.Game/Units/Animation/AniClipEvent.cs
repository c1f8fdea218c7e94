namespace Aldmere;

/// <summary>
/// The clip-event relay on a character's object: the animator calls it by each kind's function name, and it hands
/// the event on with its kind.
/// </summary>
public sealed class AniClipEvent : Behaviour
{
    /// <summary>The function name that each kind of clip event is fired under; kinds without one never fire.</summary>
    public static readonly IReadOnlyDictionary<AnimEvent, string> FunctionNames = new Dictionary<AnimEvent, string>
    {
        [AnimEvent.onEnter] = "evt_AniStart",
        [AnimEvent.onEnd] = "evt_AniEnd",
        [AnimEvent.onCtrlLockStart] = "evt_CtrlLockStart",
        [AnimEvent.onCtrlLockEnd] = "evt_CtrlLockEnd",
        [AnimEvent.onSuperArmorStart] = "evt_SuperArmorStart",
        [AnimEvent.onSuperArmorEnd] = "evt_SuperArmorEnd",
        [AnimEvent.onCamaraShakeStart] = "evt_CamaraShakeStart",
        [AnimEvent.onSkillMoveStart] = "evt_SkillMoveStart",
        [AnimEvent.onSkillMoveEnd] = "evt_SkillMoveEnd",
        [AnimEvent.onHit] = "evt_Hit",
        [AnimEvent.onFx] = "evt_FxStart",
        [AnimEvent.onNotCollisionStart] = "evt_NotCollisonStart",
        [AnimEvent.onNotCollisionEnd] = "evt_NotCollisonEnd",
        [AnimEvent.onInvisibleStart] = "evt_InvisibleStart",
        [AnimEvent.onInvisibleEnd] = "evt_InvisibleEnd",
        [AnimEvent.onSlowStart] = "evt_SlowStart",
        [AnimEvent.onSlowEnd] = "evt_SlowEnd",
        [AnimEvent.onSlowSound] = "evt_Sound",
        [AnimEvent.onBlackOutStart] = "evt_BlackOutStart",
        [AnimEvent.onBlackOutEnd] = "evt_BlackOutEnd",
    };

    /// <summary>Every fired clip event, with its kind.</summary>
    public event Action<AniClipEventData, AnimEvent>? Fired;

    public static string FunctionName(AnimEvent kind) => FunctionNames.GetValueOrDefault(kind, "");

    private void evt_AniStart(AnimationEvent evt) => Fire(evt, AnimEvent.onEnter);

    private void evt_AniEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onEnd);

    private void evt_CtrlLockStart(AnimationEvent evt) => Fire(evt, AnimEvent.onCtrlLockStart);

    private void evt_CtrlLockEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onCtrlLockEnd);

    private void evt_SuperArmorStart(AnimationEvent evt) => Fire(evt, AnimEvent.onSuperArmorStart);

    private void evt_SuperArmorEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onSuperArmorEnd);

    private void evt_CamaraShakeStart(AnimationEvent evt) => Fire(evt, AnimEvent.onCamaraShakeStart);

    private void evt_SkillMoveStart(AnimationEvent evt) => Fire(evt, AnimEvent.onSkillMoveStart);

    private void evt_SkillMoveEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onSkillMoveEnd);

    private void evt_Hit(AnimationEvent evt) => Fire(evt, AnimEvent.onHit);

    private void evt_FxStart(AnimationEvent evt) => Fire(evt, AnimEvent.onFx);

    private void evt_NotCollisonStart(AnimationEvent evt) => Fire(evt, AnimEvent.onNotCollisionStart);

    private void evt_NotCollisonEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onNotCollisionEnd);

    private void evt_InvisibleStart(AnimationEvent evt) => Fire(evt, AnimEvent.onInvisibleStart);

    private void evt_InvisibleEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onInvisibleEnd);

    private void evt_SlowStart(AnimationEvent evt) => Fire(evt, AnimEvent.onSlowStart);

    private void evt_SlowEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onSlowEnd);

    private void evt_Sound(AnimationEvent evt) => Fire(evt, AnimEvent.onSlowSound);

    private void evt_BlackOutStart(AnimationEvent evt) => Fire(evt, AnimEvent.onBlackOutStart);

    private void evt_BlackOutEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onBlackOutEnd);

    private void Fire(AnimationEvent evt, AnimEvent kind) => Fired?.Invoke(new AniClipEventData(evt), kind);
}
