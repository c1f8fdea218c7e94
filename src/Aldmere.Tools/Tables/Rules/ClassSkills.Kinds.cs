/*
 * Turns a Kind into a Strike: the timed hit volumes of a skill with its effect, sound, reach,
 * cooldown and SP cost. StrikeOf chooses by kind, starts each hit from a small builder (Arc, Stab,
 * Shot or Trap) and overrides what differs; whatever neither sets keeps the default in HitRow.
 * Combo attacks go through ComboStrike instead, which restyles a row it is given. Grand takes a
 * finished Strike and enlarges it, so it must run after StrikeOf. The records are copied by "with"
 * and not altered, so strikes share no changing state.
 */
namespace Aldmere.Tools;

// The kinds of hit that skills are made of, each a volume, a reaction, an effect and a sound.
public sealed partial class ClassSkills
{
    /// <summary>
    /// Marks a volume that reaches all round the caster, as in Slam, Whirl and Hook; Cleave passes
    /// 200 instead and leaves the back open.
    /// </summary>
    private const int FullCircle = 360;
    private const int Certain = 10000;

    /// <summary>What a skill does when its clip reaches its hit time.</summary>
    private enum Kind
    {
        /// <summary>
        /// Has no arm of its own in StrikeOf and would get the hitless default there; ComboStrike
        /// builds the combo hits.
        /// </summary>
        Combo,
        Cleave,
        Thrust,
        Slam,
        Whirl,
        Bolt,
        /// <summary>
        /// Shares Bolt's arm in StrikeOf. Its real use is as a hero's Bolt value, where it selects
        /// the arrow picture and the bow sound.
        /// </summary>
        Arrow,
        Lance,
        Volley,
        /// <summary>
        /// A lasting trap: it sets Life and CheckTime, which Blast leaves at 0.
        /// </summary>
        Field,
        Blast,
        Hook,
        Shock,
        Mend,
        Rally,
        Guard,
        /// <summary>
        /// Reaches the default arm of StrikeOf: no hits, a puff of dust and a cooldown of 300.
        /// </summary>
        Roll,
    }

    /// <summary>One hit volume: its shape and size in centimetres, whom it hits, and what it does to them.</summary>
    private sealed record HitRow
    {
        public eHIT_TYPE Type { get; init; } = eHIT_TYPE.HITBOX;

        public eHIT_SHAPE Shape { get; init; } = eHIT_SHAPE.CIRCULA;

        /// <summary>
        /// Arc and Trap write one number to both Width and Length; only the box from Stab makes
        /// them differ. Enlarged scales these two and leaves Height alone.
        /// </summary>
        public int Width { get; init; } = 400;

        public int Length { get; init; } = 400;

        public int Height { get; init; } = 200;

        public int Angle { get; init; } = FullCircle;

        /// <summary>How far ahead of the caster the volume stands.</summary>
        public int Ahead { get; init; }

        public eTAGET_TYPE Target { get; init; } = eTAGET_TYPE.ENEMY;

        /// <summary>
        /// Enlarged replaces this with 12 whatever it was, so a single-target shot also becomes 12.
        /// </summary>
        public int TargetCount { get; init; } = 5;

        /// <summary>
        /// The default is not zero, so a row meant to heal or strengthen must set 0 itself, as Mend
        /// and SelfBuff do.
        /// </summary>
        public int Damage { get; init; } = 10000;

        /// <summary>
        /// Defaults to a light reaction, so rows for allies or the caster have to ask for NONE.
        /// </summary>
        public eTRIGGER_REACTION_TYPE Reaction { get; init; } = eTRIGGER_REACTION_TYPE.LIGHT;

        /// <summary>
        /// Goes with the reaction: 60 and 80 for the knock-downs of Slam and Blast, 150 for Hook's
        /// pull.
        /// </summary>
        public int ReactionValue { get; init; }

        /// <summary>
        /// Set together with KNOCK_BACK, as KnockDown is with KNOCK_DOWN; a change of Reaction
        /// needs the matching distance too.
        /// </summary>
        public int KnockBack { get; init; }

        public int KnockDown { get; init; }

        /// <summary>
        /// Set by Field (MOVE_BLOCK, value 60) and Shock (STUN, value 150); other rows keep the
        /// enum's zero value.
        /// </summary>
        public eTRIGGER_FUNCTION_TYPE Function { get; init; }

        public int FunctionValue { get; init; }

        /// <summary>
        /// Counted in ten-thousandths of health, going by the skill texts: Mend's 2500 is described
        /// as a quarter.
        /// </summary>
        public int HpHeal { get; init; }

        public int Buff { get; init; }

        /// <summary>
        /// Hundredths of a second, going by the skill texts: 1000 is described as ten seconds and
        /// 800 as eight.
        /// </summary>
        public int BuffTime { get; init; }

        public int Speed { get; init; }

        public int Life { get; init; }

        public bool Piercing { get; init; }

        public int CheckTime { get; init; }

        /// <summary>
        /// Field waits 20 and Blast 50; the skill texts call Blast's wait "a moment later".
        /// </summary>
        public int ArmDelay { get; init; }

        /// <summary>
        /// Left at the zero vector for a plain shot. Volley gives its outer shots (-100, 0, 300)
        /// and (100, 0, 300), which spreads them to either side of the middle one.
        /// </summary>
        public Vector3 Course { get; init; }

        public string Bullet { get; init; } = "";

        public string Burst { get; init; } = "";

        public string TrapStart { get; init; } = "";

        public string TrapLife { get; init; } = "";

        public int SoundOnBurst { get; init; }
    }

    /// <summary>The hits of one skill with their delays after the clip's hit time, and how it is shown.</summary>
    private sealed record Strike((int Delay, HitRow Row)[] Hits, string Effect, int Sound, int Reach, int Cool, int Sp);

    /// <summary>
    /// Leaves damage, target count and reaction at HitRow's defaults, so callers state only what
    /// differs.
    /// </summary>
    private static HitRow Arc(int width, int angle) =>
        new()
        {
            Width = width,
            Length = width,
            Angle = angle,
        };

    /// <summary>
    /// A short box in front of the caster. Callers that lengthen it also push Ahead out: Thrust
    /// uses 520 and 240, Shock 380 and 190.
    /// </summary>
    private static HitRow Stab() =>
        new()
        {
            Shape = eHIT_SHAPE.QUADRANGLE,
            Width = 160,
            Length = 300,
            Ahead = 120,
            TargetCount = 2,
        };

    /// <summary>
    /// Only Kind.Arrow changes the picture; any other kind gives the bolt. Lance overrides Bullet
    /// afterwards, so its look is the same for arrow heroes.
    /// </summary>
    private static HitRow Shot(Kind look = Kind.Bolt) =>
        new()
        {
            Type = eHIT_TYPE.BULLET,
            Width = 70,
            Length = 70,
            Speed = 1400,
            Life = 55,
            TargetCount = 1,
            Bullet = look == Kind.Arrow ? "Skill/Arrow" : "Skill/Bolt",
            Burst = "Skill/BoltBurst",
            SoundOnBurst = Sounds.Impact,
        };

    /// <summary>
    /// Damage and shape come from the row passed in; this method settles only the look, the sound
    /// and the reach.
    /// </summary>
    private static Strike ComboStrike(Kit kit, HitRow row, Hero hero)
    {
        // The bullet picture is swapped on a copy, so a row shared between heroes stays as it was.
        // Rows that are not bullets pass through unchanged.
        var shown =
            row.Type == eHIT_TYPE.BULLET
                ? row with
                {
                    Bullet = hero.Bolt == Kind.Arrow ? "Skill/Arrow" : row.Bullet,
                }
                : row;
        // Families other than Caster and Dagger fall through to the slash.
        var effect =
            kit.Family == Family.Caster ? "Skill/Cast"
            : kit.Family == Family.Dagger ? "Skill/Thrust"
            : "Skill/Slash";
        var sound = kit.Family == Family.Caster ? Sounds.Cast : Sounds.Swing;
        // One hit exactly at the clip's hit time, with no cooldown and no SP cost.
        return new([(0, shown)], effect, sound, kit.ComboReach, 0, 0);
    }

    /// <summary>The hits, look and costs of a kind of skill, sized for the family that uses it.</summary>
    private static Strike StrikeOf(Kind kind, Kit kit, Hero hero)
    {
        // Base reach of the close-range kinds. Thrust adds 150, so it reaches 370 for daggers and
        // 450 for others; Shock adds 80, giving 300 and 380. Shots and traps use fixed reaches of
        // 800 to 900.
        var near = kit.Family == Family.Dagger ? 220 : 300;
        // Delays count from the clip's hit time and may be negative: Whirl strikes at -10, 0 and
        // 10, so its clip needs a hit time of at least 10 for the first cut to fall inside it.
        // Kinds with several hits split their damage: Thrust deals 5000 twice, Whirl 3500 three
        // times. The last arm catches every kind not named above it, so a new Kind without an arm
        // compiles and throws nothing, but hits nobody.
        return kind switch
        {
            Kind.Cleave => new(
                [
                    (
                        0,
                        Arc(620, 200) with
                        {
                            Damage = 10000,
                            Reaction = eTRIGGER_REACTION_TYPE.KNOCK_BACK,
                            KnockBack = 200,
                        }
                    ),
                ],
                "Skill/Slash",
                Sounds.Swing,
                near,
                400,
                8
            ),
            Kind.Thrust => new(
                [
                    (0, Stab() with { Length = 520, Ahead = 240, TargetCount = 4, Damage = 5000 }),
                    (8, Stab() with { Length = 520, Ahead = 240, TargetCount = 4, Damage = 5000 }),
                ],
                "Skill/Thrust",
                Sounds.Stab,
                near + 150,
                500,
                10
            ),
            Kind.Slam => new(
                [
                    (
                        0,
                        Arc(640, FullCircle) with
                        {
                            Reaction = eTRIGGER_REACTION_TYPE.KNOCK_DOWN,
                            KnockDown = 150,
                            ReactionValue = 60,
                            TargetCount = 8,
                        }
                    ),
                ],
                "Skill/Quake",
                Sounds.Boom,
                near,
                700,
                14
            ),
            Kind.Whirl => new(
                [
                    (-10, Arc(480, FullCircle) with { Damage = 3500, TargetCount = 8 }),
                    (0, Arc(480, FullCircle) with { Damage = 3500, TargetCount = 8 }),
                    (
                        10,
                        Arc(520, FullCircle) with
                        {
                            Damage = 3500,
                            TargetCount = 8,
                            Reaction = eTRIGGER_REACTION_TYPE.KNOCK_BACK,
                            KnockBack = 150,
                        }
                    ),
                ],
                "Skill/Whirl",
                Sounds.Swing,
                near,
                600,
                12
            ),
            Kind.Bolt or Kind.Arrow => new(
                [
                    (
                        0,
                        Shot(hero.Bolt) with
                        {
                            Speed = 1800,
                            Life = 60,
                            Width = 90,
                            Length = 90,
                            Damage = 14000,
                            Reaction = eTRIGGER_REACTION_TYPE.KNOCK_BACK,
                            KnockBack = 120,
                        }
                    ),
                ],
                "Skill/Cast",
                hero.Bolt == Kind.Arrow ? Sounds.Bow : Sounds.Cast,
                900,
                400,
                8
            ),
            Kind.Lance => new(
                [
                    (
                        0,
                        Shot(hero.Bolt) with
                        {
                            Bullet = "Skill/Lance",
                            Piercing = true,
                            CheckTime = 40,
                            Width = 120,
                            Length = 120,
                            Speed = 1600,
                            Life = 70,
                            TargetCount = 6,
                        }
                    ),
                ],
                "Skill/Cast",
                Sounds.Zap,
                900,
                600,
                12
            ),
            Kind.Volley => new(
                [
                    (0, Shot(hero.Bolt) with { Course = new(-100, 0, 300), Life = 60 }),
                    (0, Shot(hero.Bolt) with { Life = 60 }),
                    (0, Shot(hero.Bolt) with { Course = new(100, 0, 300), Life = 60 }),
                ],
                "Skill/Cast",
                hero.Bolt == Kind.Arrow ? Sounds.Bow : Sounds.Cast,
                800,
                600,
                12
            ),
            Kind.Field => new(
                [
                    (
                        0,
                        Trap(radius: 520, ahead: 350) with
                        {
                            Life = 300,
                            CheckTime = 50,
                            ArmDelay = 20,
                            Damage = 4000,
                            TargetCount = 8,
                            Function = eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK,
                            FunctionValue = 60,
                            TrapLife = "Skill/Field",
                        }
                    ),
                ],
                "Skill/Cast",
                Sounds.Cast,
                800,
                900,
                18
            ),
            Kind.Blast => new(
                [
                    (
                        0,
                        Trap(radius: 480, ahead: 380) with
                        {
                            ArmDelay = 50,
                            Damage = 20000,
                            TargetCount = 8,
                            Reaction = eTRIGGER_REACTION_TYPE.KNOCK_DOWN,
                            KnockDown = 200,
                            ReactionValue = 80,
                            TrapStart = "Skill/Mark",
                            Burst = "Skill/Blast",
                        }
                    ),
                ],
                "Skill/Cast",
                Sounds.Boom,
                850,
                800,
                16
            ),
            Kind.Hook => new(
                [
                    (
                        0,
                        Arc(1000, FullCircle) with
                        {
                            Reaction = eTRIGGER_REACTION_TYPE.PULL,
                            ReactionValue = 150,
                            Damage = 6000,
                            TargetCount = 8,
                        }
                    ),
                ],
                "Skill/Hook",
                Sounds.Chain,
                500,
                800,
                14
            ),
            Kind.Shock => new(
                [
                    (
                        0,
                        Stab() with
                        {
                            Width = 320,
                            Length = 380,
                            Ahead = 190,
                            TargetCount = 6,
                            Damage = 8000,
                            Function = eTRIGGER_FUNCTION_TYPE.STUN,
                            FunctionValue = 150,
                        }
                    ),
                ],
                "Skill/Shock",
                Sounds.Zap,
                near + 80,
                800,
                14
            ),
            Kind.Mend => new(
                [
                    (
                        0,
                        Arc(1000, FullCircle) with
                        {
                            Target = eTAGET_TYPE.ALLY,
                            Damage = 0,
                            HpHeal = 2500,
                            Reaction = eTRIGGER_REACTION_TYPE.NONE,
                        }
                    ),
                ],
                "Skill/Mend",
                Sounds.Chime,
                900,
                1200,
                20
            ),
            Kind.Rally => SelfBuff(Buffs.Attack, 1000, "Skill/Rally"),
            Kind.Guard => SelfBuff(Buffs.Defence, 800, "Skill/Guard"),
            _ => new([], "Skill/Dust", Sounds.Whoosh, 0, 300, 0),
        };
    }

    /// <summary>A skill that only strengthens its caster for a while: the ring round the hero hits nobody else.</summary>
    private static Strike SelfBuff(int buff, int buffTime, string effect)
    {
        const int SelfReach = 900;
        // Longer than both buff times passed in, 1000 and 800; counted in the same unit, the buff
        // runs out before the skill is ready again.
        const int SelfBuffCool = 1500;
        const int SelfBuffSp = 15;
        // Damage and Reaction are cleared by hand because HitRow's defaults would otherwise make
        // the caster strike himself.
        var row = Arc(200, FullCircle) with
        {
            Target = eTAGET_TYPE.SELF,
            Damage = 0,
            Buff = buff,
            BuffTime = buffTime,
            Reaction = eTRIGGER_REACTION_TYPE.NONE,
            TargetCount = 1,
        };
        return new([(0, row)], effect, Sounds.Chime, SelfReach, SelfBuffCool, SelfBuffSp);
    }

    /// <summary>
    /// Leaves ArmDelay and Life at 0, so the caller sets the timing. The radius goes into Width and
    /// Length as it is, neither doubled nor halved.
    /// </summary>
    private static HitRow Trap(int radius, int ahead) =>
        new()
        {
            Type = eHIT_TYPE.TRAP,
            Width = radius,
            Length = radius,
            Ahead = ahead,
            Burst = "Skill/Blast",
            SoundOnBurst = Sounds.Boom,
        };

    /// <summary>An overdrive is its kind made larger, harder and able to hit a crowd.</summary>
    private static Strike Grand(Strike strike) =>
        strike with
        {
            Hits = [.. strike.Hits.Select(hit => (hit.Delay, Enlarged(hit.Row)))],
            Effect = "Skill/Finisher",
            Cool = 0,
            Sp = 0,
        };

    /// <summary>
    /// Multiplies before dividing, because 3 / 2 alone is 1 in whole numbers: 480 * 3 / 2 gives
    /// 720, and an odd size rounds down. Damage of 0 stays 0, so a healing row still does no harm.
    /// Ahead, HpHeal, BuffTime and the reaction values are kept, so an enlarged heal covers more
    /// ground but heals no more.
    /// </summary>
    private static HitRow Enlarged(HitRow row) =>
        row with
        {
            Width = row.Width * 3 / 2,
            Length = row.Length * 3 / 2,
            Damage = row.Damage * 2,
            TargetCount = 12,
        };
}
