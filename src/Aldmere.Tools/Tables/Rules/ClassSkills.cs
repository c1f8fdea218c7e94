using static Aldmere.eREQUIREMENT_CLASS;

namespace Aldmere.Tools;

/// <summary>
/// The skills of the classes that can be chosen: for each, its combo, four skills, survival roll and overdrive, as
/// skill, group, weapon-group, hit, clip, effect and sound rows with their texts. A class's line of its family gives
/// the clips and the feel; its own list gives what each skill does.
/// </summary>
public sealed partial class ClassSkills : TableRule
{
    /// <summary>
    /// The weapon group of a class is 100 x class, its skill groups 100 x class + 1 to 5, its knights overdrive's 6.
    /// </summary>
    private const int GroupsPerClass = 100;
    private const int OverDriveGroup = 5;
    private const int KnightsOverDriveGroup = 6;
    private const int SkillsPerClass = 1000;
    private const int LevelsPerSkill = 10;
    private const int ClipsPerClass = 10000;
    private const int TextBase = 310000000;
    private const int FxBase = 100000;

    private static readonly int[] OpeningLevels = [1, 5, 10, 15, OverDriveOpening];
    private const int OverDriveOpening = 20;

    /// <summary>The hero levels between two raises of a skill, after its first.</summary>
    private const int HeroLevelsPerRaise = 3;

    private static Hero[] Heroes =>
        [
            new(SWORDMAN, Family.Melee, Swordman),
            new(KNIGHT, Family.Melee, Knight),
            new(CRUSADER, Family.Melee, Crusader),
            new(LORDKNIGHT, Family.Melee, Lordknight),
            new(PALADIN, Family.Melee, Paladin),
            new(THIEF, Family.Dagger, Thief, Bolt: Kind.Arrow),
            new(ROGUE, Family.Dagger, Rogue, Bolt: Kind.Arrow),
            new(ASSASSIN, Family.Dagger, Assassin),
            new(ASSASSINCROSS, Family.Dagger, Assassincross),
            new(ALCHEMIST, Family.Dagger, Alchemist),
            new(MAGICIAN, Family.Caster, Magician),
            new(WIZARD, Family.Caster, Wizard),
            new(SAGE, Family.Caster, Sage),
            new(HIGHWIZARD, Family.Caster, Highwizard),
            new(PROFESSOR, Family.Caster, Professor),
            new(STALKER, Family.Caster, Stalker, Bolt: Kind.Arrow),
        ];

    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        [
            .. Shared(),
            .. PassiveTexts(),
            .. Heroes.SelectMany(HeroRows),
            .. Heroes.SelectMany(PassiveRows),
            .. Heroes.SelectMany(ShowcaseRows),
        ];

    /// <summary>The classes whose clips and skills are made here.</summary>
    public static IEnumerable<eREQUIREMENT_CLASS> Classes => Heroes.Select(hero => hero.Class);

    /// <summary>The clip row of one of a class's states.</summary>
    public static int ClipOf(eREQUIREMENT_CLASS heroClass, estateCode state) => ClipId((int)heroClass, state);

    /// <summary>The weapon group that holds a class's skills, or 0 for a class that has none.</summary>
    public static int WeaponGroupOf(eREQUIREMENT_CLASS heroClass) =>
        Heroes.Any(hero => hero.Class == heroClass) ? (int)heroClass * GroupsPerClass : 0;

    /// <summary>
    /// The hero level that a level of a skill asks for: its first raise comes one hero level after the skill opens, so
    /// that the point of the first level-up can be spent at once; each later raise three hero levels after the last.
    /// </summary>
    private static int HeroLevelFor(int opening, int level) =>
        level == 1 ? opening : opening + 1 + ((level - 2) * HeroLevelsPerRaise);

    /// <summary>The controller name of a class: the last part of its controller constant, its figure's name.</summary>
    public static string ControllerOf(eREQUIREMENT_CLASS heroClass) => HeroGear.FigureOf(heroClass);

    private static IEnumerable<SourceRow> HeroRows(Hero hero)
    {
        var kit = KitOf(hero.Family);
        var n = (int)hero.Class;
        var weaponGroup = n * GroupsPerClass;
        List<SourceRow> rows = [.. ClipRows(hero, kit)];
        foreach (var slot in Enum.GetValues<Slot>())
        {
            var idea = IdeaOf(hero, kit, slot);
            var strike = StrikeFor(hero, kit, slot);
            if (slot is >= Slot.Skill1 and <= Slot.Skill4)
                rows.AddRange(LevelledSkill(hero, kit, slot, idea, strike, weaponGroup + 1 + (slot - Slot.Skill1)));
            else if (slot == Slot.OverDrive)
                rows.AddRange(LevelledSkill(hero, kit, slot, idea, strike, weaponGroup + OverDriveGroup));
            else
                rows.AddRange(SkillRows(hero, kit, slot, idea, strike));
        }

        rows.Add(
            Row(
                ResourceType.SkillWeaponGroupDataDB,
                new
                {
                    id = weaponGroup,
                    default_attack = Enumerable.Range(0, kit.Combo.Length).Select(i => SkillId(n, Slot.Attack1 + i, 1)),
                    survival_skill = SkillId(n, Slot.Survive, 1),
                    skill = Enumerable.Range(1, hero.Skills.Length).Select(i => weaponGroup + i),
                    over_drive_skill = weaponGroup + OverDriveGroup,
                    KnightsOverDriveID = weaponGroup + KnightsOverDriveGroup,
                }
            )
        );
        rows.AddRange(KnightsOverDriveRows(hero, kit, weaponGroup + KnightsOverDriveGroup));
        return rows;
    }

    private static Idea IdeaOf(Hero hero, Kit kit, Slot slot) =>
        slot switch
        {
            <= Slot.Attack4 => ComboIdea(kit, (int)slot),
            Slot.Survive => hero.Survive,
            Slot.OverDrive => hero.OverDrive,
            _ => hero.Skills[slot - Slot.Skill1],
        };

    private static Strike StrikeFor(Hero hero, Kit kit, Slot slot) =>
        slot switch
        {
            <= Slot.Attack4 => ComboStrike(kit, kit.Combo[(int)slot], hero),
            Slot.Survive => StrikeOf(Kind.Roll, kit, hero),
            Slot.OverDrive => Grand(StrikeOf(hero.OverDrive.Kind, kit, hero)),
            _ => StrikeOf(hero.Skills[slot - Slot.Skill1].Kind, kit, hero),
        };

    /// <summary>A skill that grows over its levels, and the group that lists them.</summary>
    private static IEnumerable<SourceRow> LevelledSkill(
        Hero hero,
        Kit kit,
        Slot slot,
        Idea idea,
        Strike strike,
        int group
    )
    {
        var n = (int)hero.Class;
        for (var level = 1; level <= LevelsPerSkill; level++)
        {
            foreach (var row in SkillRows(hero, kit, slot, idea, strike, level, group))
                yield return row;
        }

        yield return Row(
            ResourceType.SkillGroupDataDB,
            new
            {
                id = group,
                SkillType = SkillType.SkillActive,
                skill_group = Enumerable.Range(1, LevelsPerSkill).Select(level => SkillId(n, slot, level)),
            }
        );
    }

    private static int SkillId(int heroClass, Slot slot, int level) =>
        (heroClass * SkillsPerClass) + ((int)slot * LevelsPerSkill) + level;

    private static int TextId(int heroClass, Slot slot, int part) =>
        TextBase + (heroClass * SkillsPerClass) + ((int)slot * LevelsPerSkill) + part;

    private static int ClipId(int heroClass, estateCode state) => (heroClass * ClipsPerClass) + (int)state;

    private static estateCode StateOf(Slot slot) => estateCode.ATTACK1 + (int)slot;

    private sealed record Hero(
        eREQUIREMENT_CLASS Class,
        Family Family,
        (Idea[] Skills, Idea OverDrive, Idea Survive) Ideas,
        Kind Bolt = Kind.Bolt
    )
    {
        public Idea[] Skills => Ideas.Skills;

        public Idea OverDrive => Ideas.OverDrive;

        public Idea Survive => Ideas.Survive;
    }

    /// <summary>A skill as the player reads it: its name, what it does, and the kind of hit it makes.</summary>
    private sealed record Idea(string Name, string Desc, Kind Kind);

    /// <summary>The slots in the order of their state codes: the combo, the skills, the roll and the overdrive.</summary>
    private enum Slot
    {
        Attack1,
        Attack2,
        Attack3,
        Attack4,
        Skill1,
        Skill2,
        Skill3,
        Skill4,
        Survive,
        OverDrive,
    }

    private enum Family
    {
        Melee,
        Dagger,
        Caster,
    }
}
