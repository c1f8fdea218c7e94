/*
 * Names moments of a clip for GetAnimationClipEventCallbackName to turn into a method name; none
 * is -1, so onEnter is 0 and later members count up by position.
 */
namespace Aldmere;

/// <summary>What can happen at a moment of an animation clip.</summary>
public enum AnimEvent
{
    none = -1,
    onEnter,
    onEnd,
    onSqAttackStart,
    onSqAttackEnd,
    onCtrlLockStart,
    onCtrlLockEnd,
    onSuperArmorStart,
    onSuperArmorEnd,
    onCamaraShakeStart,
    onCamaraShakeEnd,
    onSkillMoveStart,
    onSkillMoveEnd,
    onHit,
    onFx,
    onSound,
    onNotCollisionStart,
    onNotCollisionEnd,
    onInvisibleStart,
    onInvisibleEnd,
    onSlowStart,
    onSlowEnd,
    onSlowSound,
    onBlackOutStart,
    onBlackOutEnd,
}
