namespace Aldmere.LocalServer;

// The card skills of caster and target on each hit, by the same rules and with the same draws as in a chapter: the
// caster's card that strikes a weakened target harder, and the target's card of a short super armour when hit.
public sealed partial class BattleRoom
{
    /// <summary>Applies the card skills of one hit before its damage is taken; gives those that fired, for the room.</summary>
    private List<eOPTION_LIST> FireCardSkills(Fighter caster, Fighter target, SkillHitResult1 hit, DateTimeOffset now)
    {
        List<eOPTION_LIST> fired = [];
        if (CardSkillRules.RaiseOnWeakened(caster.CardSkills, target.HpRatio, hit) is not null)
            fired.Add(eOPTION_LIST.cardskill_1);

        var isCoolingDown = now < target.CardArmourReadyAt;
        if (CardSkillRules.ArmourWhenHit(target.CardSkills, isCoolingDown, Dice) is { } armour)
        {
            ArmourByCard(target, armour, now);
            fired.Add(eOPTION_LIST.cardskill_2);
        }

        return fired;
    }

    /// <summary>The card's super armour from now, kept as far as a clip's armour already reaches, and its cool-down.</summary>
    private void ArmourByCard(Fighter target, CardSkillData row, DateTimeOffset now)
    {
        var (armoured, coolDown) = CardSkillRules.ArmourTimes(row);
        var until = now + TimeSpan.FromSeconds(armoured);
        target.SuperArmour = target.IsArmouredAt(now)
            ? (target.SuperArmour.From, until > target.SuperArmour.Until ? until : target.SuperArmour.Until)
            : (now, until);
        target.CardArmourReadyAt = now + TimeSpan.FromSeconds(coolDown);
        TellSuperArmour(target);
    }
}
