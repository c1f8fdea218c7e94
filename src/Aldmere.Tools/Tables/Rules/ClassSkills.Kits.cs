/*
 * Defines the clips that all kits have in common and one fixed kit for each family of weapons:
 * melee, dagger and caster. KitOf turns a family into its kit, and SkillRows then works from that
 * kit: ClipOf gives it the animation and hit time of a slot, and DamageOf reads the damage of the
 * combo. ComboIdea names the blows from the same kit. The kits are static and shared, so a change
 * to one reaches every skill row that is built with it.
 */
namespace Aldmere.Tools;

// What each family of weapons shares: its clips with their lengths and hit times, its combo and its reach.
public sealed partial class ClassSkills
{
    /// <summary>
    /// None of these clips sets a hit time, so Hit stays 0. SkillRows looks up the SURVIVE clip
    /// here for the roll, since no kit has one; without that entry its First call would throw.
    /// </summary>
    private static readonly Clip[] SharedClips =
    [
        new("Idle", estateCode.IDLE, 200),
        new("Run", estateCode.RUN, 60),
        new("Damage", estateCode.DAMAGE, 40),
        new("KnockDown", estateCode.KO, 60),
        new("KnockDown_LOOP", estateCode.KO_LOOP, 200),
        new("StandUp", estateCode.STANDUP, 60),
        new("Stun_LOOP", estateCode.STUN, 120),
        new("Death", estateCode.DEATH, 140),
        new("Dodge", estateCode.SURVIVE, 60),
        new("Victory", estateCode.VICTORY, 150),
        new("Select01", estateCode.SELECT_WEAPON_A, 160),
        new("Select02", estateCode.SELECT_WEAPON_B, 140),
    ];

    /// <summary>Wide, heavy swings that shove what they meet.</summary>
    private static readonly Kit Melee = new(
        Family.Melee,
        [
            new("Attack01", estateCode.ATTACK1, 70, 30),
            new("Attack02", estateCode.ATTACK2, 70, 28),
            new("Attack03", estateCode.ATTACK3, 75, 30),
            new("Attack04", estateCode.ATTACK4, 100, 45),
            new("Skill01", estateCode.SKILL1, 110, 50),
            new("Skill02", estateCode.SKILL2, 90, 40),
            new("Skill03", estateCode.SKILL3, 100, 45),
            new("Skill04", estateCode.SKILL4, 130, 50),
            new("OverDrive", estateCode.OVERDRIVE, 170, 90),
        ],
        ["Cut", "Backswing", "Rising Cut", "Crushing Blow"],
        ComboReach: 260,
        ComboDamage: 10000
    )
    {
        Combo =
        [
            Arc(width: 480, angle: 150),
            Arc(width: 480, angle: 150),
            Arc(width: 520, angle: 180),
            Arc(width: 560, angle: 200) with
            {
                Reaction = eTRIGGER_REACTION_TYPE.KNOCK_BACK,
                KnockBack = 180,
            },
        ],
    };

    /// <summary>Quick, close stabs: little reach, many hits.</summary>
    private static readonly Kit Dagger = new(
        Family.Dagger,
        [
            new("Attack01", estateCode.ATTACK1, 45, 16),
            new("Attack02", estateCode.ATTACK2, 45, 16),
            new("Attack03", estateCode.ATTACK3, 55, 20),
            new("Attack04", estateCode.ATTACK4, 70, 32),
            new("Skill01", estateCode.SKILL1, 60, 30),
            new("Skill02", estateCode.SKILL2, 60, 35),
            new("Skill03", estateCode.SKILL3, 80, 40),
            new("Skill04", estateCode.SKILL4, 80, 35),
            new("OverDrive", estateCode.OVERDRIVE, 130, 70),
        ],
        ["Jab", "Slash", "Twin Stab", "Gutting Strike"],
        ComboReach: 200,
        ComboDamage: 7000
    )
    {
        Combo = [Stab(), Stab(), Stab(), Stab() with { Reaction = eTRIGGER_REACTION_TYPE.KNOCK_BACK, KnockBack = 80 }],
    };

    /// <summary>Shots from afar that fly until they meet someone.</summary>
    private static readonly Kit Caster = new(
        Family.Caster,
        [
            new("Attack01", estateCode.ATTACK1, 75, 32),
            new("Attack02", estateCode.ATTACK2, 72, 30),
            new("Attack03", estateCode.ATTACK3, 78, 34),
            new("Attack04", estateCode.ATTACK4, 105, 50),
            new("Skill01", estateCode.SKILL1, 110, 55),
            new("Skill02", estateCode.SKILL2, 120, 60),
            new("Skill03", estateCode.SKILL3, 90, 40),
            new("Skill04", estateCode.SKILL4, 130, 60),
            new("OverDrive", estateCode.OVERDRIVE, 180, 100),
        ],
        ["Spark", "Flicker", "Twin Spark", "Piercing Ray"],
        ComboReach: 650,
        ComboDamage: 9000
    )
    {
        Combo = [Shot(), Shot(), Shot(), Shot() with { Piercing = true, Width = 100, Length = 100 }],
    };

    /// <summary>
    /// Families other than Melee and Dagger fall to the last arm and get the caster's kit, so a new
    /// family needs an arm of its own to have a different one.
    /// </summary>
    private static Kit KitOf(Family family) =>
        family switch
        {
            Family.Melee => Melee,
            Family.Dagger => Dagger,
            _ => Caster,
        };

    /// <summary>
    /// The step counts from 0: step 3 of the melee kit gives "Crushing Blow". A step beyond the
    /// kit's names throws.
    /// </summary>
    private static Idea ComboIdea(Kit kit, int step) => new(kit.ComboNames[step], ComboDescription, Kind.Combo);

    /// <summary>
    /// The wording counts the blows, so it has to change if the kits' combos get longer or shorter.
    /// </summary>
    private const string ComboDescription = "One of the four blows of the basic combo.";

    /// <summary>One clip: its name in the model, the state it plays, its length and its hit time in hundredths.</summary>
    private sealed record Clip(string Name, estateCode State, int Length, int Hit = 0);

    /// <summary>
    /// Each kit pairs four combo names with four combo hits, and its clips cover the four attacks,
    /// the four skills and the overdrive. Keep the names and hits equal in number when changing a
    /// combo.
    /// </summary>
    private sealed record Kit(Family Family, Clip[] Clips, string[] ComboNames, int ComboReach, int ComboDamage)
    {
        public required HitRow[] Combo { get; init; }

        /// <summary>
        /// Matches by state and not by position, so the order of the clips is free, but a state
        /// listed twice would yield only its first clip. A slot whose state is missing from the kit
        /// throws, which is why SkillRows takes the roll's clip from SharedClips instead.
        /// </summary>
        public Clip ClipOf(Slot slot) => Clips.First(clip => clip.State == StateOf(slot));
    }
}
