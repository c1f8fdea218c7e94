/*
 * Holds the hero in a gathering animation with its weapon hidden. SetParams turns the hero to the
 * object and drops its target, OnEnter hides the weapon and starts the animation, and OnExit shows
 * the weapon again, whichever way the state ends.
 */
using AldNet.Launcher;

namespace Aldmere;

/// <summary>The hero gathers from a collection object; the stick or the collection flow ends it.</summary>
public class PlayerCtrlState_Collect : CharCtrlState_Move
{
    public const float CollectionEmotionFadeTime = 0.1f;

    public PlayerUnit? OwnerPc => Owner as PlayerUnit;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (OwnerPc is not { } hero)
            return;

        // Only the player's own hero on a collection server turns here, and it reports the new
        // rotation at once. Without a unit as first parameter both steps are skipped.
        if (hero.IsAvatar && IsCollectServer() && GetParam<GameUnit>(0).OrNull() is { } collected)
        {
            hero.SetRotationToTarget(collected, false);
            NetworkManager.Instance.RequestHeroRotation(HeroControl.Positive(hero.Transform.Rotation.EulerAngles));
        }

        hero.Targeting.RemoveTarget();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        OwnerPc?.SetVisibleEquip(eEQUIP_SLOT.WEAPON, false, false);
        RunStateCommand(estateCode.CASTING_COLLECTION, true, CollectionEmotionFadeTime);
    }

    public override bool CanSwitch2MoveState() => HeroControl.HasStick(OwnerPc);

    public override void OnExit()
    {
        base.OnExit();
        OwnerPc?.SetVisibleEquip(eEQUIP_SLOT.WEAPON, true, false);
    }

    private static bool IsCollectServer() =>
        NetworkManager.IsValid() && NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Collect);
}
