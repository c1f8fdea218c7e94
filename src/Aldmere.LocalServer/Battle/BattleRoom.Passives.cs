namespace Aldmere.LocalServer;

// The class passives of caster and target on each hit, by the same rules as in a chapter, and what they do to the
// fighters beyond the hit's numbers: SP, a moment hidden, a strike back, a heal, cool times over, overdrive.
public sealed partial class BattleRoom
{
    /// <summary>What the passives of the hit being worked out did, reused from one target to the next.</summary>
    private readonly HitAftermath aftermath = new();

    private static HitSide SideOf(Fighter fighter) =>
        new(fighter.Buffs, fighter.Sheet, fighter.Sheet.IsHero, fighter.MaxSp);

    private HitPassiveRules PassivesOn(HitMoment moment, Fighter target)
    {
        aftermath.Clear();
        var skillType = moment.Pack.SkillActive?.skill_type;
        return new HitPassiveRules(SideOf(moment.Caster), SideOf(target), skillType, Dice, aftermath);
    }

    /// <summary>Carries out on the fighters what the passives of one hit did, once its damage is taken.</summary>
    private void ApplyAftermath(HitMoment moment, Fighter target, SkillHitResult1 hit, float damage, DateTimeOffset now)
    {
        var caster = moment.Caster;
        if (aftermath.CasterSp > 0)
            GiveSp(caster, aftermath.CasterSp);

        if (aftermath.HiddenSeconds > 0)
            HideFor(caster, aftermath.HiddenSeconds, now);

        if (aftermath.TargetCoolTimesOver)
            target.Gate.ReadyAt.Clear();

        if (aftermath.IsStruckBack && !caster.IsDead)
        {
            caster.TakeHp(aftermath.StruckBack);
            TellHp(caster);
        }

        if (aftermath.TargetHeal != 0 && !target.IsDead)
        {
            target.TakeHp(-aftermath.TargetHeal);
            TellHp(target);
        }

        if (aftermath.CasterOverdrive != 0 && !moment.IsOverdrive)
            SetOverdrive(caster, caster.OverdrivePoints + aftermath.CasterOverdrive);

        if (target.IsDead && !caster.IsDead)
        {
            var sp = HitPassiveRules.KillSp(caster.Buffs, damage, moment.Pack.SP);
            if (sp > 0)
                GiveSp(caster, sp);
        }
    }

    private void GiveSp(Fighter fighter, int sp)
    {
        fighter.Sp = Math.Min(fighter.MaxSp, fighter.Sp + sp);
        TellSp(fighter);
    }
}
