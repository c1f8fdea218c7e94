namespace Aldmere;

/// <summary>
/// A press of the attack button: a combo step now, the next step queued, or nothing while busy. While the hero picks
/// the nearest enemy by itself (the aim of its own, or automatic battle), a press while that enemy stands beyond the
/// first blow's reach runs the hero up to it, as a tap on the enemy does, and strikes once it is there; in automatic
/// battle a press with no enemy about leaves the hero to walk on by itself.
/// </summary>
public class PlayerComboSkillInputEvent : PlayerSkillInputEvet
{
    private const float PerHundredth = 0.01f;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (!CanAct() || OwnerPc is not { } hero)
            return;

        // A press of the button, while the hero aims by itself: it goes for the nearest enemy rather than swing at air.
        var isPress = stateParams is null or [];
        if (isPress && AimsByItself(hero))
        {
            var foe = hero.NearestEnemyOfMode();
            if (foe is null && hero.IsAuto)
                return;

            if (foe is not null && IsOutOfReach(hero, foe))
            {
                Approach(hero, foe);
                return;
            }
        }

        if (hero.GetCurrentCtrlState() is CharCtrlState { } control && control.IsPreInputTime())
        {
            control.SetPreCommand();
            return;
        }

        if (!IsReadyForNextState())
            return;

        var skill = TryGetParam(0, out SkillNum given) ? given : SkillNum.Attack1;
        if (!IsCool(skill))
            return;

        if (hero.IsHostNetwork())
        {
            SendComboSkill(skill);
            return;
        }

        if (hero.IsAuto)
            hero.AddCtrlState(
                HasLivingTarget(hero) ? typeof(CharCtrlState_Combo) : typeof(PlayerCtrlState_AutoCombo),
                skill
            );
        else
            hero.AddCtrlState(typeof(CharCtrlState_Combo), SkillNum.Attack1);

        PostInput();
    }

    public void SendComboSkill(SkillNum n)
    {
        if (IsDungeonFinished() || OwnerPc is not { } hero || !NetworkManager.IsValid())
            return;

        AddInputLockNetEvent(UseSkillMessage);
        Aim();
        NetworkManager.Instance.RequestUseSkill(hero, n, 0, 0, Facing());
    }

    /// <summary>Whether the hero picks its enemy by itself, under the player's hand or in automatic battle, not the pointer.</summary>
    private static bool AimsByItself(PlayerUnit hero) =>
        hero.IsAvatar && (hero.IsAuto || hero.IsAutoTarget) && !hero.IsTargetingRotation();

    /// <summary>Whether the enemy stands beyond the first blow's reach, centre to centre, as the chase measures it.</summary>
    private static bool IsOutOfReach(PlayerUnit hero, GameUnit foe) =>
        hero.GetSkillPack(SkillNum.Attack1)?.SkillActive is { } firstBlow
        && !foe.IsDied()
        && Vector3.Distance(hero.GetPosition(), foe.GetPosition()) > firstBlow.skill_distance_max * PerHundredth;

    /// <summary>Runs the hero up to the enemy with the first blow, unless it already runs up to one or cannot break off.</summary>
    private void Approach(PlayerUnit hero, GameUnit foe)
    {
        var isChasing = hero.GetCurrentCtrlState() is PlayerCtrlState_Chase || hero.IsPreserveNextState();
        if (isChasing || !IsReadyForNextState())
            return;

        hero.Targeting.AimAt(foe);
        hero.AddCtrlState(typeof(PlayerCtrlState_Chase), SkillNum.Attack1);
        PostInput();
    }

    private static bool HasLivingTarget(PlayerUnit hero) =>
        hero.Targeting is { TargetType: TargetingType.AI, TargetUnit: { } target }
        && target.OrNull() is not null
        && !target.IsDied();
}
