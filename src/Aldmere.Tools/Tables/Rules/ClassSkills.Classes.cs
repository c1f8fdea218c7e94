/*
 * Holds the names, the texts and the Kind of each class's own skills as fixed data, with no logic.
 * A class gets one tuple: an array of four ideas, then a stronger idea, then an escape of
 * Kind.Roll. Only the Kind has mechanical meaning: StrikeOf turns it into hits, effect, sound and
 * costs, so two ideas of one kind start from the same numbers. The texts repeat those numbers in
 * words, and nothing checks that they agree, so a change to a kind in StrikeOf means rereading
 * each text that uses it.
 */
namespace Aldmere.Tools;

// What each class's own skills are called and do.
public sealed partial class ClassSkills
{
    /// <summary>
    /// Must stay above the tuples that use it: static fields are initialised in textual order, so a
    /// tuple placed before it would take the default value instead. The kind itself brings no hits.
    /// The promise that nothing can touch the hero is kept by ClipRows, which sets
    /// unbeatable_state_bool for Slot.Survive and not for a kind.
    /// </summary>
    private static readonly Idea Roll = new(
        "Tumble",
        "Rolls ahead and out of harm's way; nothing can touch you mid-roll.",
        Kind.Roll
    );

    /// <summary>
    /// "Ten seconds" in Battle Cry is the buff time of 1000 that Kind.Rally hands to SelfBuff, so
    /// 100 units make one second. "Again and again" in Blade Storm is the three hits of Kind.Whirl.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Swordman = (
        [
            new("Sweeping Edge", "A broad swing that hurls back everyone in front of you.", Kind.Cleave),
            new(
                "Ground Breaker",
                "Brings the blade down so hard that the ground throws foes off their feet.",
                Kind.Slam
            ),
            new("Battle Cry", "A rousing shout that sharpens every blow for ten seconds.", Kind.Rally),
            new("Pommel Strike", "A quick blow with the hilt that leaves the foe seeing stars.", Kind.Shock),
        ],
        new("Blade Storm", "Spins through the crowd in a whirl of steel, striking again and again.", Kind.Whirl),
        Roll
    );

    /// <summary>
    /// Earthsplitter and Titan's Fall are both Kind.Slam and get the same strike from StrikeOf;
    /// only a pass through Grand sets them apart. Iron Skin's eight seconds are Kind.Guard's buff
    /// time of 800.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Knight = (
        [
            new("Cleaving Arc", "A great two-handed sweep that sends the front rank flying.", Kind.Cleave),
            new("Earthsplitter", "Splits the ground around you and knocks everyone down.", Kind.Slam),
            new("Iron Skin", "Steels the body: takes far less damage for eight seconds.", Kind.Guard),
            new("Whirlwind", "Three spinning cuts that leave nobody near you standing still.", Kind.Whirl),
        ],
        new("Titan's Fall", "Leaps and crashes down like a falling tower, flattening all around.", Kind.Slam),
        Roll
    );

    /// <summary>
    /// Holy Light's "quarter of their health" is Kind.Mend's HpHeal of 2500, which makes 10000 the
    /// whole. Foes in Sanctified Ground "cannot move" because Kind.Field carries MOVE_BLOCK.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Crusader = (
        [
            new("Shield Bash", "Slams the shield into the foes ahead and stuns them.", Kind.Shock),
            new("Holy Light", "A warm light that heals you and nearby allies by a quarter of their health.", Kind.Mend),
            new("Bulwark", "Braces behind the shield: takes far less damage for eight seconds.", Kind.Guard),
            new("Judgement", "Drives the blade into the ground and topples everyone around.", Kind.Slam),
        ],
        new("Sanctified Ground", "Blesses the ground ahead; foes who stand on it burn and cannot move.", Kind.Field),
        Roll
    );

    /// <summary>
    /// Lunge's "two fast thrusts" are Kind.Thrust's hits at delays 0 and 8, each with 5000 damage.
    /// Dragon Pierce has the same kind, and its longer line comes from Enlarged: 520 becomes 780.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Lordknight = (
        [
            new("Lunge", "Two fast thrusts that reach far down the line.", Kind.Thrust),
            new("Reaping Sweep", "A wide sweep of the spear that flings foes back.", Kind.Cleave),
            new("War Banner", "Raises the banner high and hits harder for ten seconds.", Kind.Rally),
            new("Spear Hook", "Hooks every foe around and drags them to your feet.", Kind.Hook),
        ],
        new("Dragon Pierce", "A thrust so fierce that it strikes everything in a long line.", Kind.Thrust),
        Roll
    );

    /// <summary>
    /// "A moment later" in Heaven's Wrath is Kind.Blast's ArmDelay of 50, and the mark it mentions
    /// is that kind's TrapStart effect. Grace has the same numbers as the other skills of
    /// Kind.Mend.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Paladin = (
        [
            new("Sacred Thrust", "Two shining thrusts that pierce deep into the enemy line.", Kind.Thrust),
            new("Grace", "Heals you and nearby allies by a quarter of their health.", Kind.Mend),
            new("Aegis", "Raises a shield of light: takes far less damage for eight seconds.", Kind.Guard),
            new("Chain of Faith", "Chains of light pull every nearby foe to your side.", Kind.Hook),
        ],
        new(
            "Heaven's Wrath",
            "Marks the ground ahead; a moment later the sky strikes it and fells all upon it.",
            Kind.Blast
        ),
        Roll
    );

    /// <summary>
    /// Flurry's three cuts are Kind.Whirl's hits at delays -10, 0 and 10. Throwing Knife's flying
    /// picture is not chosen here: StrikeOf takes it from the hero's Bolt, so renaming the skill
    /// changes no artwork.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Thief = (
        [
            new("Flurry", "A blur of three quick cuts all around you.", Kind.Whirl),
            new("Throwing Knife", "Flings a knife that knocks back the first foe it meets.", Kind.Bolt),
            new("Dirty Trick", "Sand in the eyes: the foes ahead are stunned.", Kind.Shock),
            new("Light Feet", "Moves with deadly purpose and hits harder for ten seconds.", Kind.Rally),
        ],
        new("Thousand Cuts", "Dances through the crowd, cutting everyone again and again.", Kind.Whirl),
        Roll
    );

    /// <summary>
    /// Fan of Knives throws three because Kind.Volley has three shots, with sideways courses of
    /// -100, none and 100. Each stops at "the first foe" through Shot's TargetCount of 1.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Rogue = (
        [
            new("Backstab", "Two sly stabs that reach the foes behind the first.", Kind.Thrust),
            new("Grappling Line", "Throws a hooked line and reels in every foe nearby.", Kind.Hook),
            new("Smoke Bomb", "A choking cloud ahead; foes caught in it cannot move and keep taking hits.", Kind.Field),
            new("Fan of Knives", "Three knives in a spread, each hitting the first foe in its way.", Kind.Volley),
        ],
        new("Shadow Dance", "Vanishes into a storm of blades that cuts down everyone near.", Kind.Whirl),
        Roll
    );

    /// <summary>
    /// Pinning Strike stuns, as its text says, because it is Kind.Shock. Holding foes in place is
    /// the work of Kind.Field, used here by Venom Cloud, so swapping the two kinds would make both
    /// texts untrue.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Assassin = (
        [
            new("Katar Rush", "Two piercing strikes that run far ahead.", Kind.Thrust),
            new("Venom Cloud", "A cloud of poison ahead that holds foes in place as it eats at them.", Kind.Field),
            new("Pinning Strike", "A precise blow that stuns the foes in front.", Kind.Shock),
            new("Cross Cut", "Crossed katars sweep wide and throw foes back.", Kind.Cleave),
        ],
        new("Crimson Tempest", "A whirl of red steel that shreds everything around you.", Kind.Whirl),
        Roll
    );

    /// <summary>
    /// Night Pounce and Eclipse both knock foes down, but Kind.Slam strikes round the hero at once,
    /// while Kind.Blast stands 380 ahead and waits for its ArmDelay. That is why one text says "the
    /// crowd" and the other "the ground ahead".
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Assassincross = (
        [
            new("Rending Claws", "Three raking spins that tear at all around.", Kind.Whirl),
            new("Night Pounce", "Springs down on the crowd and knocks everyone flat.", Kind.Slam),
            new("Hunter's Grip", "Drags every foe nearby into reach of the claws.", Kind.Hook),
            new("Blood Frenzy", "Gives in to the hunt and hits harder for ten seconds.", Kind.Rally),
        ],
        new("Eclipse", "Marks the ground ahead; darkness falls on it and fells all beneath.", Kind.Blast),
        Roll
    );

    /// <summary>
    /// Volatile Mix goes off once after a delay, as Kind.Blast does, whereas Grand Reaction "holds
    /// and hurts" over time, which needs Kind.Field with its Life of 300 and CheckTime of 50.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Alchemist = (
        [
            new("Acid Flask", "Hurls a flask that bursts on the first foe and knocks it back.", Kind.Bolt),
            new("Volatile Mix", "Sets a brew ahead that blows up a moment later, felling all around it.", Kind.Blast),
            new(
                "Healing Draught",
                "Shares a tonic that heals you and nearby allies by a quarter of their health.",
                Kind.Mend
            ),
            new("Stun Powder", "A puff of powder that stuns the foes ahead.", Kind.Shock),
        ],
        new(
            "Grand Reaction",
            "Floods the ground ahead with a bubbling brew that holds and hurts all in it.",
            Kind.Field
        ),
        Roll
    );

    /// <summary>
    /// Fire, ice and lightning exist only in the words. Frost Nova shows Kind.Slam's "Skill/Quake"
    /// effect and knocks foes down without freezing them, so a text must not promise an elemental
    /// effect that its kind lacks.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Magician = (
        [
            new("Firebolt", "A bolt of flame that knocks back the first foe it meets.", Kind.Bolt),
            new("Frost Nova", "A burst of ice around you that knocks every foe down.", Kind.Slam),
            new("Arcane Ward", "A shimmering ward: takes far less damage for eight seconds.", Kind.Guard),
            new("Chain Lightning", "Lightning that passes through every foe in its path.", Kind.Lance),
        ],
        new(
            "Meteor",
            "Calls a burning star onto the ground ahead; it lands a moment later and fells everyone.",
            Kind.Blast
        ),
        Roll
    );

    /// <summary>
    /// Blizzard and Tempest are both Kind.Field, so their base strike is the same. Lightning Lance
    /// passes through foes because Kind.Lance sets Piercing, which Fireball's Kind.Bolt leaves
    /// false.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Wizard = (
        [
            new("Fireball", "A roaring ball of fire that knocks back the first foe it meets.", Kind.Bolt),
            new("Blizzard", "Freezing winds ahead that hold foes fast and keep biting.", Kind.Field),
            new("Lightning Lance", "A spear of lightning that goes through everything in its path.", Kind.Lance),
            new("Gravity Well", "Bends the air and pulls every foe nearby to you.", Kind.Hook),
        ],
        new("Tempest", "A storm of ice and lightning rages ahead, holding and hurting all within.", Kind.Field),
        Roll
    );

    /// <summary>
    /// Word of Silence promises a stun in its text, and that is what Kind.Shock delivers; no kind
    /// silences. Final Chapter's piercing ray is Kind.Lance, with a TargetCount of 6 that Enlarged
    /// raises to 12.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Sage = (
        [
            new("Verse of Light", "A bright word that strikes the first foe and throws it back.", Kind.Bolt),
            new("Hymn of Mending", "Heals you and nearby allies by a quarter of their health.", Kind.Mend),
            new("Word of Silence", "A stern word that stuns the foes in front.", Kind.Shock),
            new(
                "Sigil of Ruin",
                "Draws a sigil ahead that bursts a moment later and fells everyone on it.",
                Kind.Blast
            ),
        ],
        new("Final Chapter", "Reads the last page aloud: a ray that pierces every foe in a long line.", Kind.Lance),
        Roll
    );

    /// <summary>
    /// Thunderclap says "in front" because Kind.Shock is a box set 190 ahead, not a full circle.
    /// Cataclysm's base damage of 20000 becomes 40000 through Enlarged.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Highwizard = (
        [
            new("Arcane Volley", "Three bolts in a spread, each bursting on the first foe it meets.", Kind.Volley),
            new("Inferno", "Sets the ground ahead ablaze; foes in it cannot move and keep burning.", Kind.Field),
            new("Thunderclap", "A crack of thunder that stuns the foes in front.", Kind.Shock),
            new("Void Pull", "Opens a rift that drags every foe nearby to you.", Kind.Hook),
        ],
        new(
            "Cataclysm",
            "Marks the ground ahead for ruin; a moment later it erupts and fells all upon it.",
            Kind.Blast
        ),
        Roll
    );

    /// <summary>
    /// Grand Thesis speaks of "the first foes" in the plural: a plain Kind.Volley shot has a
    /// TargetCount of 1, but Enlarged sets 12 on each of the three.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Professor = (
        [
            new("Theorem", "A proven point: a ray that passes through every foe in its path.", Kind.Lance),
            new("Restoring Formula", "Heals you and nearby allies by a quarter of their health.", Kind.Mend),
            new("Deep Focus", "Thinks it through and hits harder for ten seconds.", Kind.Rally),
            new("Gravity Lecture", "Demonstrates gravity on every foe nearby, pulling them in.", Kind.Hook),
        ],
        new("Grand Thesis", "Three great bolts in a spread that batter the first foes they meet.", Kind.Volley),
        Roll
    );

    /// <summary>
    /// Sidestep replaces the shared Roll with other words only; its kind is still Kind.Roll, so it
    /// behaves alike. Power Shot can be Kind.Bolt rather than Kind.Arrow because StrikeOf treats
    /// both in one arm and reads the look from the hero's Bolt.
    /// </summary>
    private static readonly (Idea[], Idea, Idea) Stalker = (
        [
            new("Power Shot", "A heavy bolt that knocks back the first foe it hits.", Kind.Bolt),
            new("Triple Shot", "Three bolts in a spread, each striking the first foe in its way.", Kind.Volley),
            new("Snare Trap", "Sets a trap ahead that springs a moment later and fells everyone on it.", Kind.Blast),
            new("Piercing Bolt", "A bolt that flies through every foe in its path.", Kind.Lance),
        ],
        new("Rain of Bolts", "Bolts rain down on the ground ahead, pinning and hurting all beneath.", Kind.Field),
        new("Sidestep", "Darts ahead out of harm's way; nothing can touch you mid-step.", Kind.Roll)
    );
}
