using System.Globalization;

namespace Aldmere.LocalServer;

/// <summary>
/// Makes a monster of its row into a fighter of a room: its stats are the row's, as a chapter's monster has them, its
/// skills the row's, its reach its row's radius, and its health may be scaled for the heroes it faces.
/// </summary>
public static class MonsterFighters
{
    /// <summary>A monster fighter of a row, on a side, with its health times the scale.</summary>
    public static Fighter Make(MobData row, int id, int team, float healthScale = 1)
    {
        var sheet = new StatSheet
        {
            IsHero = false,
            HasCharacter = false,
            SharesAccount = false,
            HasGear = false,
            FighterLevel = row.level,
        };
        if (MonsterStatus.GetAbility(row) is { } ability)
            sheet.Ability.SumBaseAbility(ability);

        var skills = new SkillManager();
        skills.SetSkills(row.mob_skill);
        var name = ExtensionMethods
            .FullTextId(row.name_string, eSTRING_TYPE.MOB)
            .ToString(CultureInfo.InvariantCulture);
        var fighter = new Fighter
        {
            Id = id,
            Team = team,
            Name = name,
            Class = default,
            Sheet = sheet,
            Skills = skills,
            IsBot = true,
            Monster = row,
            HitRadius = HitTargets.RadiusOf(row),
        };
        fighter.Buffs.Init(sheet);
        sheet.Store = fighter.Buffs;
        FighterMaker.Refill(fighter);
        fighter.MaxHp = Math.Max(1, (int)(fighter.MaxHp * healthScale));
        fighter.Hp = fighter.MaxHp;
        return fighter;
    }

    /// <summary>A named monster or a boss never misses.</summary>
    public static bool NeverMisses(Fighter caster) =>
        caster.Monster is { } row && (eGRADE)row.grade is eGRADE.NAMED or eGRADE.BOSS or eGRADE.RADEBOSS;

    /// <summary>An object, such as a crate, takes 1 damage a hit.</summary>
    public static bool IsObject(Fighter target) => target.Monster is { } row && (eGRADE)row.grade == eGRADE.OBJECT;
}
