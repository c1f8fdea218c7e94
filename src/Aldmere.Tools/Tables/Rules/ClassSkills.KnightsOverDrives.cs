/*
 * Builds the rows of a class's knights overdrive: one skill row for each level, the texts and hits
 * that come with the first, and a closing group row. KnightsOverDriveRows takes only the name and
 * line from the table here; the kind, strike, clip and damage are those of the class's ordinary
 * overdrive. SkillRows does the main work and, when told that the skill is a knights one, calls
 * back to KnightsSkillId and KnightsTextId for its ids. The group row uses KnightsSkillId too, so
 * its list matches the skills.
 */
using static Aldmere.eREQUIREMENT_CLASS;

namespace Aldmere.Tools;

// Each class's knights overdrive: the grand skill that its hero brings to a knights raid, struck as its overdrive is,
// with a name and a line of its own.
public sealed partial class ClassSkills
{
    /// <summary>The knights overdrive's skills are 1000 x class + 801 to 810, its texts as far from the class's base.</summary>
    private const int KnightsOffset = 800;

    /// <summary>
    /// Read with the indexer, so a class without an entry here throws as soon as its rows are
    /// enumerated.
    /// </summary>
    private static readonly Dictionary<eREQUIREMENT_CLASS, (string Name, string Desc)> KnightsOverDrives = new()
    {
        [SWORDMAN] = (
            "Vanguard's Oath",
            "Leads the order's charge with a storm of blows that no line can stand against."
        ),
        [KNIGHT] = ("Rampart Sweep", "Plants the order's banner and sweeps the ground before it clear of foes."),
        [CRUSADER] = ("Oathbound Strike", "Calls on the order's vow and brings down a blow that shakes the earth."),
        [LORDKNIGHT] = (
            "Lord's Onslaught",
            "Breaks through the enemy at the head of the order, striking on every side."
        ),
        [PALADIN] = ("Aegis of the Order", "Raises a ward over the order's line and strikes out from behind it."),
        [THIEF] = ("Shadow Muster", "Slips through the fray with the order's daggers, cutting at every foe in reach."),
        [ROGUE] = ("Cutpurse Volley", "Showers the field with thrown blades while the order closes in."),
        [ASSASSIN] = ("Silent Verdict", "Vanishes and strikes the order's quarry from every side at once."),
        [ASSASSINCROSS] = ("Crossed Fates", "Weaves between the order's foes, and each pass leaves a wound."),
        [ALCHEMIST] = ("Order's Brew", "Hurls a flask brewed for the order that bursts over the whole field."),
        [MAGICIAN] = ("Sigil of the Order", "Draws the order's sigil in the air and lets it fall as fire."),
        [WIZARD] = ("Council Tempest", "Calls down a tempest in the order's name over every foe in sight."),
        [SAGE] = ("Learned Decree", "Speaks the order's decree, and the ground itself turns on the foe."),
        [HIGHWIZARD] = ("High Conclave", "Gathers the order's power into a blast that lights the whole field."),
        [PROFESSOR] = ("Lecture of Ruin", "Sets the order's learning loose in waves of force upon the foe."),
        [STALKER] = ("Hunter's Muster", "Looses the order's arrows from the shadows in an endless hail."),
    };

    /// <summary>The knights overdrive of a class over its ten levels, and the group that lists them.</summary>
    private static IEnumerable<SourceRow> KnightsOverDriveRows(Hero hero, Kit kit, int group)
    {
        var n = (int)hero.Class;
        var (name, desc) = KnightsOverDrives[hero.Class];
        var idea = new Idea(name, desc, hero.OverDrive.Kind);
        // The strike does not depend on the level, so it is made once and serves all ten.
        var strike = StrikeFor(hero, kit, Slot.OverDrive);
        for (var level = 1; level <= LevelsPerSkill; level++)
        {
            // The overdrive slot selects the clip, damage and icon, while isKnights changes only
            // the ids, the texts and the skill type. The group has to be other than 0, or
            // SkillRows would leave grade_Group blank and open the skill at level 1.
            foreach (var row in SkillRows(hero, kit, Slot.OverDrive, idea, strike, level, group, isKnights: true))
                yield return row;
        }

        yield return Row(
            ResourceType.SkillGroupDataDB,
            new
            {
                id = group,
                SkillType = SkillType.SkillActive,
                skill_group = Enumerable.Range(1, LevelsPerSkill).Select(level => KnightsSkillId(n, level)),
            }
        );
    }

    /// <summary>
    /// Class 3 at level 10 gives 3 x 1000 + 800 + 10 = 3810. Levels count from 1.
    /// </summary>
    private static int KnightsSkillId(int heroClass, int level) => (heroClass * SkillsPerClass) + KnightsOffset + level;

    /// <summary>
    /// Part 0 is the name and part 1 the description, as SkillRows asks for them.
    /// </summary>
    private static int KnightsTextId(int heroClass, int part) =>
        TextBase + (heroClass * SkillsPerClass) + KnightsOffset + part;
}
