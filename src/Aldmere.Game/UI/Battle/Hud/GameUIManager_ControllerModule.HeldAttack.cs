namespace Aldmere;

// A skill key tapped while the attack key is held. The held key feeds the combo every frame, so the hero never stands
// idle between blows, and a tap that falls where the blow lets no skill in would be lost. Such a tap waits instead and
// is taken at the first moment the blow lets a skill in, once the blow has struck or when it ends, by the rule that
// the server judges the hero's skills by; the held key feeds the combo again once the skill has started.
public sealed partial class GameUIManager_ControllerModule
{
    /// <summary>The longest a tapped skill waits, in seconds of play: a blow and the answer to it are over well before.</summary>
    private const float MostWaitSeconds = 2;

    /// <summary>The attack button, whose key held keeps the combo going.</summary>
    [Bind]
    public VButton? AttackButton;

    private int? waitingSkill;
    private float waitingSince;

    /// <summary>Whether a skill tapped under the held attack key waits for the blow to let it in.</summary>
    public bool IsSkillWaiting => waitingSkill is not null;

    protected override void Update()
    {
        base.Update();
        TakeWaitingSkill();
    }

    /// <summary>
    /// Keeps the skill of a button tapped while the attack key is held, when the blow in play does not let it in yet but
    /// the skill itself is ready; a skill that is not ready is dropped as any other tap.
    /// </summary>
    private bool WaitsForTheBlow(PlayerUnit? hero, int index)
    {
        if (AttackButton?.IsHeld != true || hero is null || hero.IsDied() || !IsInBlow(hero))
            return false;

        var skill = SkillNum.Skill1 + index;
        var isReady =
            skill == SkillNum.OverDrive ? hero.IsFullOverDrivePoint() : PlayerSkillInputEvet.IsCool(hero, skill);
        if (hero.GetSkillPack(skill) is null || !isReady || !IsHeldOff(hero, skill))
            return false;

        (waitingSkill, waitingSince) = (index, Time.Scaled);
        return true;
    }

    /// <summary>
    /// Uses the waiting skill once the blow lets it in, or once a flinch that cut the blow short is over. It is dropped
    /// as a tap would be once the hero neither plays its blows nor flinches and still cannot take it, and after its
    /// longest wait.
    /// </summary>
    private void TakeWaitingSkill()
    {
        if (waitingSkill is not { } index)
            return;

        if (Hero() is not { } hero)
        {
            waitingSkill = null;
            return;
        }

        if (!IsHeldOff(hero, SkillNum.Skill1 + index))
        {
            waitingSkill = null;
            UseSkillButton(hero, index);
        }
        else if (!IsInBlowOrFlinch(hero) || Time.Scaled - waitingSince > MostWaitSeconds)
        {
            waitingSkill = null;
        }
    }

    /// <summary>Whether the hero plays a blow of its combo or a skill of its own, or flinches from a hit taken in it.</summary>
    private static bool IsInBlowOrFlinch(PlayerUnit hero) =>
        IsInBlow(hero) || (!hero.IsDied() && hero.GetCurrentCtrlState() is PlayerCtrlState_Damage);

    /// <summary>Whether the hero plays a blow of its combo or a skill of its own.</summary>
    private static bool IsInBlow(PlayerUnit hero) =>
        !hero.IsDied() && hero.GetCurrentCtrlState() is PlayerCtrlState_BaseNetAttack;

    /// <summary>Whether the hero cannot take the skill yet: its input waits for the server, or its blow holds it.</summary>
    private static bool IsHeldOff(PlayerUnit hero, SkillNum skill) =>
        !hero.IsInput || PlayerNormalSkillInputEvent.IsHeldOff(hero, skill);
}
