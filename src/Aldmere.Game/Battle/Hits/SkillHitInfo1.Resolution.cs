using static Aldmere.CalculationHelper;

namespace Aldmere;

// The client's own working out of one hit moment, unit by unit.
public sealed partial class SkillHitInfo1
{
    private const float PerTenThousand = 0.0001f;
    private const float SecondsPerThousandth = 0.001f;

    /// <summary>The card-skill effects of the hit moment being worked out, kept from one moment to the next.</summary>
    [NotCloned]
    private readonly CardSkillEffects cardSkillEffects = [];

    /// <summary>Resolves the hit moment for the gathered units, up to the row's count; true when any was processed.</summary>
    public bool ClientAddDamage()
    {
        if (SkillHitData is not { } row)
            return false;

        float remaining = row.target_hit_count;
        var processed = false;
        var validHits = 0;
        var effects = cardSkillEffects;
        effects.Clear();
        for (var i = 0; i < AddDamageCharList.Count && remaining > 0; i++)
        {
            var unit = AddDamageCharList[i];
            if (!CanBeHit(unit) || !MayReportBulletHit(unit, row))
                continue;

            if (ResolveOne(unit, row, effects))
                validHits++;

            remaining -= 1;
            processed = true;
        }

        PlayCardSkillEffects(effects);
        effects.Clear();
        HitRecovery(validHits, CastingUnit, row);
        return processed;
    }

    private static bool CanBeHit(CharUnit? unit) =>
        unit.OrNull() is { } alive && alive.GameObject.ActiveInHierarchy && !alive.IsDied() && !alive.IsLoading;

    /// <summary>Works out and applies one hit on one unit; true when it was a hit for at least 1 damage.</summary>
    private bool ResolveOne(CharUnit unit, SkillHitDataData row, CardSkillEffects effects)
    {
        var caster = CastingUnit.OrNull();
        var roll = new HitRoll(
            row,
            Stats,
            CasterLevel,
            SkillPack?.Damage ?? 0,
            StatsOf(unit),
            CastingPos,
            unit.GetPosition()
        )
        {
            NeverMisses = IsBossMob,
            TargetIsObject = unit is MonsterUnit { MobStatus: var status } && status.GetGrade() == eGRADE.OBJECT,
        };
        var passives = PassivesOn(unit, caster);
        var (hit, damage) = HitResolution.Resolve(roll, Dice, passives);
        passives.AfterHit(hit);
        hit.DamageMoveDir = DamageDirection(unit, row);
        hit.ReactionEffectIndex = DataManagerHelper.GetSkillHitReactionEffectCode(caster, row);
        hit.Caster = caster;
        hit.Target = unit;
        hit.HitTime = ServerTime.UtcNow;
        ApplyAftermath(hit, unit, caster, row);
        Heals(unit, row);
        var own = caster is not null && IsAvatarsId(caster);
        FireCardSkills(hit, effects, caster, unit);
        ScoreOnServer(hit, own);
        LogMonsterDamage(hit, own ? unit : caster, unit, row);
        hit.FinalHp = (unit.Status?.CurHp ?? 0) - hit.FinalDamage;
        unit.AddEvent(typeof(ChangeDamageCtrlStateLocalEvent), hit);
        unit.GetPassiveAndBuffMng?.Add(hit.HitTableData, hit.HitTime);
        var isValid = !hit.IsMiss && hit.FinalDamage >= 1;
        GiveCasterPoints(caster);
        RewardKill(unit, caster, damage);
        return isValid;
    }

    /// <summary>Which way the hit pushes: away from the volume's centre, or along the caster's facing.</summary>
    private Vector3 DamageDirection(CharUnit unit, SkillHitDataData row)
    {
        if (!row.back_direction_bool)
            return ForwardDir;

        var from = Transform.Find(ColliderName)?.Position ?? CastingPos;
        var away = unit.GetPosition() - from;
        away.Y = 0;
        return away.Normalized;
    }

    /// <summary>Shows the effects and plays the sounds of the card skills that fired in one hit moment.</summary>
    internal static void PlayCardSkillEffects(CardSkillEffects effects)
    {
        foreach (var (unit, list) in effects)
        {
            if (unit.OrNull() is not { } alive)
                continue;

            foreach (var entry in list)
            {
                alive.AddParticle(entry.FxData, true, false, eEQUIP_SLOT.WEAPON);
                if (SoundManager.IsValid())
                    SoundManager.Instance.PlaySFX(entry.SoundIndex, CardSkillVolume);
            }
        }
    }

    private const float CardSkillVolume = 0.8f;
}
