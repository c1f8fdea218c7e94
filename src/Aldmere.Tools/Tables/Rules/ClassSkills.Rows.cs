/*
 * Writes the table rows of the active skills and of what they share. Shared yields the sounds,
 * buff options, effects and common texts that the other rows refer to by id. SkillRows yields one
 * skill at one level, joining the kit's clip, the strike's hits and the damage from DamageOf; at
 * level 1 it adds the texts and, through HitRowOf, the hits. Higher levels point back to those
 * same hits and texts, so a skill's first level has to be written for the references of the others
 * to resolve.
 */
namespace Aldmere.Tools;

// Turning a skill into its rows: the skill at a level, its hits, its clip with effects and sounds, and its texts.
public sealed partial class ClassSkills
{
    /// <summary>
    /// Hit ids are the id of the skill's first level times ten, plus an index from 0, so up to ten
    /// hits stay within the range of that one id.
    /// </summary>
    private const int HitsPerSkill = 10;
    private const int ComboOverDrivePoints = 15;
    private const int SkillOverDrivePoints = 40;
    /// <summary>
    /// Ordinary skills gain this much with each level, the overdrive three times as much.
    /// </summary>
    private const int DamageGrowthPerLevel = 800;
    private const int SkillDamage = 16000;

    /// <summary>Raising a skill from this level on asks for skill stones: two at first, one more at each level.</summary>
    private const int FirstStoneLevel = 5;
    /// <summary>
    /// Level 5 asks for 5 - 5 + 2 = 2 stones, and level 10 for 7.
    /// </summary>
    private const int StonesAtFirst = 2;
    private const int OverDriveDamage = 40000;
    private const int RollSpeed = 1100;
    /// <summary>
    /// The roll moves from 5 to 40, inside the 60 of the Dodge clip that it plays. The end of the
    /// move also ends the time without collision, so changing it shifts both.
    /// </summary>
    private const int RollMoveStart = 5;
    private const int RollMoveEnd = 40;
    private const int NoWindow = -1;
    /// <summary>
    /// The two ids before this one hold the names of the buffs, so a new shared text needs an
    /// offset beyond 3.
    /// </summary>
    private const int FiguresText = TextBase + 3;
    private const int SparkFx = FxBase + 1;
    private const int GuardFx = FxBase + 2;
    private const int RallyFx = FxBase + 3;

    /// <summary>The sound rows of the skills.</summary>
    private static class Sounds
    {
        public const int Swing = 2001;
        public const int Stab = 2002;
        public const int Cast = 2003;
        public const int Boom = 2004;
        public const int Zap = 2005;
        public const int Chime = 2006;
        public const int Whoosh = 2007;
        public const int Bow = 2008;
        public const int Chain = 2009;
        public const int Impact = 2010;

        /// <summary>
        /// Shared writes sound rows from this list alone, so a new constant above gets no row until
        /// it is added here as well.
        /// </summary>
        public static readonly (int Id, string Path)[] All =
        [
            (Swing, "Skill/swing"),
            (Stab, "Skill/stab"),
            (Cast, "Skill/cast"),
            (Boom, "Skill/boom"),
            (Zap, "Skill/zap"),
            (Chime, "Skill/chime"),
            (Whoosh, "Skill/whoosh"),
            (Bow, "Skill/bow"),
            (Chain, "Skill/chain"),
            (Impact, "Skill/impact"),
        ];
    }

    /// <summary>The option rows that the skills' buffs give.</summary>
    private static class Buffs
    {
        /// <summary>
        /// HitRowOf compares a hit's buff with these ids to choose the lasting effect, and writes
        /// the same id as the buff's group.
        /// </summary>
        public const int Attack = 960001;
        public const int Defence = 960002;
    }

    /// <summary>
    /// These rows have fixed ids and belong to no class, so they should be yielded once for the
    /// whole set of tables and not once per hero.
    /// </summary>
    private static IEnumerable<SourceRow> Shared()
    {
        foreach (var (id, path) in Sounds.All)
            yield return Row(
                ResourceType.SoundInfoDataDB,
                new
                {
                    id,
                    path,
                    gain = 8000,
                }
            );

        yield return Row(
            ResourceType.OptionDataDB,
            new
            {
                index = Buffs.Attack,
                option_list = eOPTION_LIST.buff_attack_multiply,
                ability_Value = 2500,
                text_string = TextBase + 1,
                israte = true,
            }
        );
        yield return Row(
            ResourceType.OptionDataDB,
            new
            {
                index = Buffs.Defence,
                option_list = eOPTION_LIST.buff_defence_multiply,
                ability_Value = 3000,
                text_string = TextBase + 2,
                israte = true,
            }
        );
        // The placeholders stay in the stored text as they are, since the string is not
        // interpolated. Skills other than the combo and the roll use this one text as their
        // desc_string.
        yield return Text(
            FiguresText,
            "Damage [ffe98a]{0}%[-]\nCooldown [ffe98a]{1} s[-]\nSP cost [ffe98a]{2}[-]\nHits [ffe98a]{3}[-]"
        );
        yield return Text(TextBase + 1, "Attack up");
        yield return Text(TextBase + 2, "Defence up");
        yield return Row(
            ResourceType.FxInfoDataDB,
            new
            {
                id = SparkFx,
                bone_name = eBONE_NAME.BONE_WAIST,
                path = "Skill/Spark",
            }
        );
        // The guard and rally effects are attached and serve as the lasting effects of the two
        // buffs; the spark above is not attached and marks a hit on an enemy.
        yield return Row(
            ResourceType.FxInfoDataDB,
            new
            {
                id = GuardFx,
                bone_name = eBONE_NAME.BONE_WAIST,
                attach_bool = true,
                path = "Skill/Guard",
            }
        );
        yield return Row(
            ResourceType.FxInfoDataDB,
            new
            {
                id = RallyFx,
                bone_name = eBONE_NAME.BONE_WAIST,
                attach_bool = true,
                path = "Skill/Rally",
            }
        );
    }

    /// <summary>The rows of one skill at one level; its hits, texts and effect only once, with the first level.</summary>
    private static IEnumerable<SourceRow> SkillRows(
        Hero hero,
        Kit kit,
        Slot slot,
        Idea idea,
        Strike? strike,
        int level = 1,
        int group = 0,
        bool isKnights = false
    )
    {
        var n = (int)hero.Class;
        var id = isKnights ? KnightsSkillId(n, level) : SkillId(n, slot, level);
        var nameText = isKnights ? KnightsTextId(n, 0) : TextId(n, slot, 0);
        var descText = isKnights ? KnightsTextId(n, 1) : TextId(n, slot, 1);
        // The roll belongs to no family, so its clip comes from the shared ones.
        var clip = slot == Slot.Survive ? SharedClips.First(c => c.State == estateCode.SURVIVE) : kit.ClipOf(slot);
        // A caller that passes no strike gets the roll's, whatever the slot.
        strike ??= StrikeOf(Kind.Roll, kit, hero);
        var hits = new Dictionary<string, object>();
        for (var i = 0; i < strike.Hits.Length; i++)
        {
            // The hit time is held between 1 and one short of the clip's end. A melee overdrive
            // hits at 90 of 170, so a delay of 100 would give 190 and is cut to 169; the roll's
            // clip has hit time 0, which becomes 1 when there is no delay. The column names count
            // from 1, the array from 0.
            hits[$"hit_data_make_time_{i + 1}"] = Math.Clamp(clip.Hit + strike.Hits[i].Delay, 1, clip.Length - 1);
            // Passing the level lets HitId step back to the first level: id 3804 at level 4 gives
            // (3804 - 4 + 1) x 10 = 38010 for its first hit, the same as id 3801 at level 1.
            hits[$"hit_data_codename_{i + 1}"] = HitId(id, level, i);
        }

        // Relies on the order of Slot: the four attacks have to stay its lowest values. DamageOf
        // makes the same comparison.
        var isCombo = slot <= Slot.Attack4;
        // The knights test has to come before the overdrive test, because a knights skill also
        // uses the overdrive slot and would otherwise be typed as an ordinary one. The roll ends
        // up as ACTIVE.
        var type =
            isCombo ? eSKILL_TYPE.NORMALATTACK
            : isKnights ? eSKILL_TYPE.KnightsOverDrive
            : slot == Slot.OverDrive ? eSKILL_TYPE.OVER_DRIVE_SKILL
            : eSKILL_TYPE.ACTIVE;
        // Skills outside a group open at level 1. Others take the opening at their distance from
        // Skill1, and slots past the end of the table share its last entry. An attack slot would
        // give a negative index, so the combo has to be passed with group 0.
        var opening = group == 0 ? 1 : OpeningLevels[Math.Min((int)(slot - Slot.Skill1), OpeningLevels.Length - 1)];
        // A dictionary and not an anonymous object, because the roll's movement and a varying
        // number of hits are added below. The upgrade costs follow the level of the row itself:
        // level 6 asks for 6 points, 900 gold and 3 stones.
        var columns = new Dictionary<string, object>
        {
            ["id"] = id,
            ["requirement_class"] = hero.Class,
            ["skill_type"] = type,
            ["icon"] = IconOf(hero, slot, kit),
            ["damage_Percent"] = DamageOf(kit, slot, level),
            ["name_string"] = nameText,
            ["desc_string"] = isCombo || slot == Slot.Survive ? descText : FiguresText,
            ["ani_codename"] = ClipId(n, clip.State),
            ["default_attack_input_start_time"] = clip.Hit,
            ["skill_distance_max"] = strike.Reach,
            ["level"] = level,
            ["grade_Group"] = group == 0 ? "" : $"{group}",
            ["upgrade_Boolean"] = level < LevelsPerSkill,
            ["need_Upgrade_Pc_Level"] = HeroLevelFor(opening, level),
            ["need_Upgrade_Point"] = level,
            ["need_Upgrade_Gold"] = level * 150,
            ["need_Upgrade_Item"] = level >= FirstStoneLevel ? HeroSupplies.SkillStone : 0,
            ["need_Upgrade_Item_Count"] = level >= FirstStoneLevel ? level - FirstStoneLevel + StonesAtFirst : 0,
            ["sp"] = strike.Sp,
            ["cool_Time"] = strike.Cool,
            ["skip_time_start_1"] = NoWindow,
            ["skip_time_end_1"] = NoWindow,
            ["skip_time_start_2"] = NoWindow,
            ["skip_time_end_2"] = NoWindow,
            ["over_drive_pve_skill_point"] =
                isCombo ? ComboOverDrivePoints
                : slot == Slot.OverDrive ? 0
                : SkillOverDrivePoints,
            ["over_drive_pvp_skill_point"] = isCombo ? ComboOverDrivePoints / 3 : 0,
        };
        // Only the roll moves the hero by these columns; for other slots they are left out of the
        // row altogether.
        if (slot == Slot.Survive)
        {
            columns["move_start_time"] = RollMoveStart;
            columns["move_end_time"] = RollMoveEnd;
            columns["move_speed"] = RollSpeed;
            columns["move_course"] = eMOVE_COURSE.FRONT;
            columns["not_collision_start_time"] = 0;
            columns["not_collision_end_time"] = RollMoveEnd;
        }

        foreach (var (key, value) in hits)
            columns[key] = value;

        yield return Row(ResourceType.SkillActiveDataDB, columns);
        // Text and hit ids are the same at each level, so going on past the first would write the
        // same rows again.
        if (level != 1)
            yield break;

        yield return Text(nameText, idea.Name);
        yield return Text(descText, idea.Desc);
        // Ties the skill's own line to its name text, which matters for skills whose desc_string
        // holds the shared figures instead.
        yield return Constant(BasisType.SkillBasisDescription, nameText, descText);
        for (var i = 0; i < strike.Hits.Length; i++)
            yield return HitRowOf(HitId(id, level, i), strike.Hits[i].Row);
    }

    /// <summary>The hits are shared by every level of a skill.</summary>
    private static int HitId(int skillId, int level, int index) => ((skillId - level + 1) * HitsPerSkill) + index;

    /// <summary>
    /// Combo damage comes from the kit and ignores the level. At level 10 a skill reaches 16000 + 9
    /// x 800 = 23200 and the overdrive 40000 + 9 x 2400 = 61600. The knights overdrive comes
    /// through the overdrive slot and so has the same figures.
    /// </summary>
    private static int DamageOf(Kit kit, Slot slot, int level) =>
        slot switch
        {
            <= Slot.Attack4 => kit.ComboDamage,
            Slot.OverDrive => OverDriveDamage + ((level - 1) * DamageGrowthPerLevel * 3),
            Slot.Survive => 0,
            _ => SkillDamage + ((level - 1) * DamageGrowthPerLevel),
        };

    /// <summary>
    /// One row layout serves plain hits, bullets and traps. Width, Life, Burst and SoundOnBurst
    /// each feed both the bullet and the trap columns, and the two flags decide which side is
    /// filled and which gets 0 or an empty string. Other fields, such as Speed, Bullet, TrapStart
    /// and ArmDelay, are copied whatever the type, so a hit has to leave them unset where they do
    /// not apply.
    /// </summary>
    private static SourceRow HitRowOf(int id, HitRow hit)
    {
        var isBullet = hit.Type == eHIT_TYPE.BULLET;
        var isTrap = hit.Type == eHIT_TYPE.TRAP;
        // Some columns follow from others: the spark shows only when the target is an enemy, and a
        // trigger function has the rate Certain unless it is NONE. The casts on the course drop
        // any fraction, so a direction has to be given in whole numbers to survive.
        return Row(
            ResourceType.SkillHitDataDataDB,
            new Dictionary<string, object>
            {
                ["id"] = id,
                ["buff_ability_option"] = hit.Buff,
                ["buff_time"] = hit.BuffTime,
                ["buff_duration_effect"] =
                    hit.Buff == Buffs.Defence ? GuardFx
                    : hit.Buff == Buffs.Attack ? RallyFx
                    : 0,
                ["buff_group"] = hit.Buff,
                ["hit_type"] = hit.Type,
                ["damage_percent"] = hit.Damage,
                ["target_type"] = hit.Target,
                ["position"] = new
                {
                    x = 0,
                    y = 0,
                    z = hit.Ahead,
                },
                ["target_hit_count"] = hit.TargetCount,
                ["reaction_effect"] = hit.Target == eTAGET_TYPE.ENEMY ? SparkFx : 0,
                ["trigger_reaction_type"] = hit.Reaction,
                ["trigger_reaction_value"] = hit.ReactionValue,
                ["knock_back_distance"] = hit.KnockBack,
                ["knock_down_distance"] = hit.KnockDown,
                ["trigger_function_type"] = hit.Function,
                ["trigger_function_rate"] = hit.Function == eTRIGGER_FUNCTION_TYPE.NONE ? 0 : Certain,
                ["trigger_function_value"] = hit.FunctionValue,
                ["hp_heal"] = hit.HpHeal,
                ["hit_shape"] = hit.Shape,
                ["height"] = hit.Height,
                ["width"] = hit.Width,
                ["length"] = hit.Length,
                ["angle"] = hit.Angle,
                ["bullet_radius"] = isBullet ? hit.Width : 0,
                ["bullet_speed"] = hit.Speed,
                ["bullet_effect"] = hit.Bullet,
                ["bullet_explode_effect"] = isBullet ? hit.Burst : "",
                ["bullet_spear_type"] = hit.Piercing,
                ["bullet_angle_course"] = new
                {
                    x = (int)hit.Course.X,
                    y = (int)hit.Course.Y,
                    z = (int)hit.Course.Z,
                },
                ["bullet_life_time"] = isBullet ? hit.Life : 0,
                ["bullet_damage_check_time"] = hit.CheckTime,
                ["bullet_sound"] = isBullet ? Sounds.Whoosh : 0,
                ["bullet_explode_sound"] = isBullet ? hit.SoundOnBurst : 0,
                ["trap_radius"] = isTrap ? hit.Width : 0,
                ["trap_life_time"] = isTrap ? hit.Life : 0,
                ["trap_damage_check_time"] = isTrap ? hit.CheckTime : 0,
                ["trap_start_effect"] = hit.TrapStart,
                ["trap_life_effect"] = hit.TrapLife,
                ["trap_explode_effect"] = isTrap ? hit.Burst : "",
                ["trap_delay_explode_time"] = hit.ArmDelay,
                ["trap_explode_sound"] = isTrap ? hit.SoundOnBurst : 0,
            }
        );
    }
}
