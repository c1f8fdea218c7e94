namespace Aldmere;

/// <summary>
/// A press of the attack button: a combo step now, the next step queued, or nothing while busy. Under the aim that
/// picks the nearest enemy by itself, a press while that enemy stands beyond the first blow's reach runs the hero up
/// to it, as a tap on the enemy does, and strikes once it is there.
/// </summary>
public class PlayerComboSkillInputEvent : PlayerSkillInputEvet
{
    private const float PerHundredth = 0.01f;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (!CanAct() || OwnerPc is not { } hero)
            return;

        var isPress = stateParams is null or [];
        if (isPress && FoeOutOfReach(hero) is { } foe)
        {
            Approach(hero, foe);
            return;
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

    /// <summary>
    /// The nearest enemy, when the hero aims by itself under the player's hand and that enemy stands beyond the first
    /// blow's reach, centre to centre, as the chase measures it.
    /// </summary>
    private static GameUnit? FoeOutOfReach(PlayerUnit hero)
    {
        if (hero.IsAuto || !hero.IsAutoTarget || !hero.IsAvatar || hero.IsTargetingRotation())
            return null;

        if (hero.GetSkillPack(SkillNum.Attack1)?.SkillActive is not { } firstBlow)
            return null;

        if (hero.NearestEnemyOfMode() is not { } foe || foe.IsDied())
            return null;

        var reach = firstBlow.skill_distance_max * PerHundredth;
        return Vector3.Distance(hero.GetPosition(), foe.GetPosition()) > reach ? foe : null;
    }

    /// <summary>Runs the hero up to the enemy with the first blow, unless it already runs up to it or cannot break off.</summary>
    private void Approach(PlayerUnit hero, GameUnit foe)
    {
        var isChasing =
            hero.GetCurrentCtrlState() is PlayerCtrlState_Chase && hero.Targeting.TargetUnit == foe
            || hero.IsPreserveNextState();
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
