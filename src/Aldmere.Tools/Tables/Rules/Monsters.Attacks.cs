/*
 * Turns an attack into two linked rows: SkillRow says which clip plays, how far the attack reaches
 * and when the hit falls, and HitRow says what the blow does where it lands. MobRows calls both
 * for a slot with the same HitId, which ties the skill to its hit. The small factory methods build
 * the attacks that the roster in All lists, and Behaviour then reads their Reach, Weight and Clip
 * to weigh one attack against another.
 */
namespace Aldmere.Tools;

// The monsters' attacks: each one's skill row and hit row, and the kinds of attack that the roster gives them.
public sealed partial class Monsters
{
    /// <summary>
    /// Slot 0 becomes the normal attack and later slots active skills, so the order of a monster's
    /// Attacks matters. The clip and hit ids come from the same functions that number the clip and
    /// hit rows, so the references match without a lookup.
    /// </summary>
    private static SourceRow SkillRow(Mob mob, Attack attack, Clip clip, int id, int slot) =>
        Row(
            ResourceType.SkillActiveDataDB,
            new Dictionary<string, object>
            {
                ["id"] = id,
                ["skill_type"] = slot == 0 ? eSKILL_TYPE.NORMALATTACK : eSKILL_TYPE.ACTIVE,
                ["damage_Percent"] = attack.Damage,
                ["ani_codename"] = ClipId(mob, clip.State),
                ["skill_distance_max"] = attack.Reach,
                ["cool_Time"] = attack.Cool,
                ["hit_data_make_time_1"] = clip.Hit,
                ["hit_data_codename_1"] = HitId(mob, slot),
            }
        );

    /// <summary>
    /// The attack's own damage stands in the skill row; damage_percent here is a constant 10000.
    /// Push fills only the column of its own reaction: Slam's 150 goes to knock_down_distance while
    /// knock_back_distance stays 0.
    /// </summary>
    private static SourceRow HitRow(int id, Attack attack)
    {
        // An empty Bullet means a hitbox. For a bullet, Width also becomes its radius, so Throw
        // flies with a radius of 40.
        var isBullet = attack.Bullet.Length > 0;
        return Row(
            ResourceType.SkillHitDataDataDB,
            new Dictionary<string, object>
            {
                ["id"] = id,
                ["hit_type"] = isBullet ? eHIT_TYPE.BULLET : eHIT_TYPE.HITBOX,
                ["damage_percent"] = Certain,
                ["target_type"] = eTAGET_TYPE.ENEMY,
                ["position"] = new
                {
                    x = 0,
                    y = 0,
                    z = attack.Ahead,
                },
                ["target_hit_count"] = attack.Targets,
                ["reaction_effect"] = attack.Effect,
                ["trigger_reaction_type"] = attack.Reaction,
                ["knock_back_distance"] = attack.Reaction == eTRIGGER_REACTION_TYPE.KNOCK_BACK ? attack.Push : 0,
                ["knock_down_distance"] = attack.Reaction == eTRIGGER_REACTION_TYPE.KNOCK_DOWN ? attack.Push : 0,
                ["trigger_function_type"] = attack.Stun > 0 ? eTRIGGER_FUNCTION_TYPE.STUN : eTRIGGER_FUNCTION_TYPE.NONE,
                ["trigger_function_rate"] = attack.Stun > 0 ? Certain : 0,
                ["trigger_function_value"] = attack.Stun,
                ["hit_shape"] = attack.Angle > 0 ? eHIT_SHAPE.CIRCULA : eHIT_SHAPE.QUADRANGLE,
                ["height"] = 200,
                ["width"] = attack.Width,
                ["length"] = attack.Length,
                ["angle"] = attack.Angle,
                ["bullet_radius"] = isBullet ? attack.Width : 0,
                ["bullet_speed"] = isBullet ? 900 : 0,
                ["bullet_effect"] = attack.Bullet,
                ["bullet_explode_effect"] = isBullet ? "Skill/BoltBurst" : "",
                ["bullet_life_time"] = isBullet ? 90 : 0,
                ["bullet_sound"] = isBullet ? attack.Sound : 0,
            }
        );
    }

    /// <summary>
    /// The roster's bites reach 100 to 260, under ChaseReachRange, so the far condition weighs them
    /// 0; a monster with nothing longer keeps its near condition at both distances.
    /// </summary>
    private static Attack Bite(int reach) => new("Attack01", reach, 0, 10000, 10, Width: 160, Length: 200, Ahead: 80);

    /// <summary>
    /// A reach of 650 passes ChaseReachRange, so this keeps its weight of 10 from afar.
    /// </summary>
    private static Attack Throw() =>
        new("Attack01", 650, 150, 10000, 10, Width: 40, Length: 40, Bullet: "Skill/Bolt", Sound: FireBreathSound);

    /// <summary>
    /// Any Stun above 0 makes HitRow write the STUN function at a rate of 10000.
    /// </summary>
    private static Attack Stunning() =>
        new("Attack01", 170, 200, 9000, 10, Width: 160, Length: 200, Ahead: 80, Stun: 120);

    private static Attack Slam() =>
        new(
            "Skill01",
            260,
            600,
            18000,
            4,
            Width: 420,
            Length: 420,
            Angle: 360,
            Targets: 5,
            Reaction: eTRIGGER_REACTION_TYPE.KNOCK_DOWN,
            Push: 150
        );

    /// <summary>
    /// An Angle of 70 selects the CIRCULA shape just as 360 does, since HitRow only tests for more
    /// than 0.
    /// </summary>
    private static Attack Breath() =>
        new("Skill01", 520, 800, 16000, 4, Width: 600, Length: 600, Angle: 70, Targets: 5, Sound: FireBreathSound);

    /// <summary>
    /// A reach of exactly 300 still counts as far, because Behaviour compares with &gt;=; at 299
    /// the far weight would drop to 0.
    /// </summary>
    private static Attack Sweep() =>
        new(
            "Skill02",
            300,
            700,
            14000,
            3,
            Width: 460,
            Length: 460,
            Angle: 360,
            Targets: 5,
            Reaction: eTRIGGER_REACTION_TYPE.KNOCK_BACK,
            Push: 300
        );

    /// <summary>
    /// In a second phase its near weight of 4 triples to 12 and passes Bite's 10.
    /// </summary>
    private static Attack Pound() =>
        new(
            "Skill01",
            300,
            800,
            18000,
            4,
            Width: 500,
            Length: 500,
            Angle: 360,
            Targets: 5,
            Reaction: eTRIGGER_REACTION_TYPE.KNOCK_DOWN,
            Push: 200
        );

    private static Attack Hurl() =>
        new("Skill02", 700, 600, 15000, 3, Width: 80, Length: 80, Bullet: "Skill/Bolt", Sound: FireBreathSound);

    /// <summary>One attack: its clip, reach and cool time in hundredths, damage in ten-thousandths, and how often.</summary>
    private sealed record Attack(
        string Clip,
        int Reach,
        int Cool,
        int Damage,
        int Weight,
        int Width,
        int Length,
        int Angle = 0,
        int Ahead = 0,
        int Targets = 1,
        eTRIGGER_REACTION_TYPE Reaction = eTRIGGER_REACTION_TYPE.LIGHT,
        int Push = 0,
        int Stun = 0,
        string Bullet = "",
        int Sound = BiteSound,
        int Effect = HitSpark
    );
}
