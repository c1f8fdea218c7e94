/*
 * Produces the constant rows for twenty hero classes, in four lines of five. The classes of a line
 * share the same numbers, and only the class in the row's key tells them apart. For each class,
 * Rows joins twelve statistics with seven skill openings, four active and three passive, which
 * makes 380 rows in all. A new class needs only a place in one of the lines.
 */
using static Aldmere.eREQUIREMENT_CLASS;

namespace Aldmere.Tools;

/// <summary>The base statistics of every class, by the line that it belongs to, and when its skills open.</summary>
public sealed class ClassConstants : TableRule
{
    /// <summary>
    /// Leaves room for the level in a key made of class and level; a level of 1000 or more would
    /// run into the next class's keys.
    /// </summary>
    private const int LevelsPerClass = 1000;
    private const int SkillGroupsPerClass = 100;
    /// <summary>
    /// Passive slots start after the active ones, which now take 1 to 4; more than ten active
    /// levels would run into them.
    /// </summary>
    private const int FirstPassiveSlot = 11;

    private static readonly int[] ActiveSkillLevels = [1, 5, 10, 15];
    private static readonly int[] PassiveSkillLevels = [8, 18, 28];

    /// <summary>
    /// In each pair the first number is the starting value and the second the gain per level.
    /// </summary>
    private static readonly Line[] Lines =
    [
        new(
            [SWORDMAN, KNIGHT, CRUSADER, LORDKNIGHT, PALADIN],
            Hp: 900,
            Sp: 120,
            Attack: (40, 5),
            Defence: (30, 4),
            Agility: (10, 1)
        ),
        new(
            [THIEF, ROGUE, ASSASSIN, STALKER, ASSASSINCROSS],
            Hp: 750,
            Sp: 130,
            Attack: (45, 6),
            Defence: (22, 3),
            Agility: (25, 3)
        ),
        new(
            [MAGICIAN, WIZARD, SAGE, HIGHWIZARD, PROFESSOR],
            Hp: 650,
            Sp: 180,
            Attack: (50, 7),
            Defence: (18, 2),
            Agility: (14, 2)
        ),
        new(
            [MERCHANT, BLACKSMITH, ALCHEMIST, WHITESMITH, CREATOR],
            Hp: 820,
            Sp: 140,
            Attack: (42, 5),
            Defence: (26, 3),
            Agility: (14, 2)
        ),
    ];

    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        Lines.SelectMany(line =>
            line.Classes.SelectMany(heroClass => Statistics(line, (int)heroClass).Concat(NewSkills((int)heroClass)))
        );

    /// <summary>
    /// Agility feeds both evasion and critical hits. Critical evasion starts at a third of the
    /// initial defence, rounded down, so 30 gives 10 and 22 gives 7, and it grows by 1 in every
    /// line.
    /// </summary>
    private static SourceRow[] Statistics(Line line, int heroClass) =>
        [
            Constant(BasisType.InitialHp, heroClass, line.Hp),
            Constant(BasisType.InitialSp, heroClass, line.Sp),
            Constant(BasisType.InitialAttackPower, heroClass, line.Attack.Initial),
            Constant(BasisType.AttackPowerIncrement, heroClass, line.Attack.PerLevel),
            Constant(BasisType.InitialDefencePower, heroClass, line.Defence.Initial),
            Constant(BasisType.DefencePowerIncrement, heroClass, line.Defence.PerLevel),
            Constant(BasisType.InitialBaseEvade, heroClass, line.Agility.Initial),
            Constant(BasisType.BaseEvadeIncrement, heroClass, line.Agility.PerLevel),
            Constant(BasisType.InitialBaseCriticalHit, heroClass, line.Agility.Initial),
            Constant(BasisType.BaseCriticalHitIncrement, heroClass, line.Agility.PerLevel),
            Constant(BasisType.InitialBaseCriticalEvade, heroClass, line.Defence.Initial / 3),
            Constant(BasisType.BaseCriticalEvadeIncrement, heroClass, 1),
        ];

    private static IEnumerable<SourceRow> NewSkills(int heroClass)
    {
        return
        [
            .. Opening(BasisType.NewActiveSkillA, ActiveSkillLevels, firstSlot: 1),
            .. Opening(BasisType.NewPassiveSkill, PassiveSkillLevels, FirstPassiveSlot),
        ];

        // The key holds the class and the level, the value the class and the slot. For a class
        // numbered 2, the second active level, 5, gives key 2005 and value 202; the second passive
        // level, 18, gives key 2018 and value 212. Slots follow the order of the levels array, so
        // putting a level in the middle renumbers those after it.
        IEnumerable<SourceRow> Opening(BasisType constant, int[] levels, int firstSlot) =>
            levels.Select(
                (level, i) =>
                    Constant(
                        constant,
                        (heroClass * LevelsPerClass) + level,
                        (heroClass * SkillGroupsPerClass) + firstSlot + i
                    )
            );
    }

    private sealed record Line(
        eREQUIREMENT_CLASS[] Classes,
        int Hp,
        int Sp,
        (int Initial, int PerLevel) Attack,
        (int Initial, int PerLevel) Defence,
        (int Initial, int PerLevel) Agility
    );
}
