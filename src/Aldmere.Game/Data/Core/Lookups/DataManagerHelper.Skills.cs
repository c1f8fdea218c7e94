/*
 * Finds skill rows and chooses the effects that a skill shows, depending on the weapon element of
 * the unit using it. The public effect getters each pass one family of fields, a plain value and
 * four elemental ones, to shared helpers: ByWeaponElement picks the elemental value, and
 * EffectPath falls back to the plain path and clears the marker for no effect. Reaction effects
 * follow the same idea with numbers instead of paths. Units without a player status have no
 * elemental value and so get the plain effect.
 */
namespace Aldmere;

public static partial class DataManagerHelper
{
    /// <summary>
    /// Returned when there is no hit data at all; with data, the table's own value is returned even
    /// if it is 0.
    /// </summary>
    private const int NoEffect = -1;
    /// <summary>
    /// Table text that means no effect; EffectPath compares it without regard to case and turns it
    /// into an empty path.
    /// </summary>
    private const string NoEffectPath = "NONE";

    /// <summary>
    /// Turns the Try pattern into a nullable result, so a missing group or level is null for the
    /// caller.
    /// </summary>
    public static SkillActiveData? GetSkillData(int groupIdx, int level) =>
        SkillDataHelper.TryGetSkillActive(groupIdx, level, out var skill) ? skill : null;

    public static SkillActiveData? GetSkillData(CHeroSkillInfo? info) =>
        info is null ? null : GetSkillData(info.m_skillGroupID, info.m_skillLevel);

    /// <summary>
    /// Scans the table for an exact match of codename and level, where the overload by group number
    /// goes through SkillDataHelper.
    /// </summary>
    public static SkillActiveData? GetSkillData(string groupCodename, int level) =>
        SkillActiveDataManager.Instance.EntireItems.FirstOrDefault(skill =>
            skill.grade_Group == groupCodename && skill.level == level
        );

    public static SkillActiveData? GetOverDriveSkillData(
        CharacterClassData? raceData,
        bool isJobFirst,
        int skillLevel,
        int jobLevel
    )
    {
        // The flag chooses between the two weapon skill groups of the class. A null class becomes
        // 0, which the next test rejects together with an unset group.
        var groupId = (isJobFirst ? raceData?.a_active_skill : raceData?.b_active_skill) ?? 0;
        // The group row only names the overdrive skill; the skill level then selects the row
        // within it. A missing group or skill gives null.
        return groupId > 0 && SkillWeaponGroupDataManager.Instance.Get(groupId) is { } weaponSkills
            ? GetSkillData(weaponSkills.over_drive_skill, skillLevel)
            : null;
    }

    /// <summary>
    /// Gives a new list in table order; the name must match exactly, case included.
    /// </summary>
    public static List<AniDataData> GetAniDataList(string ctrlName) =>
        [.. AniDataDataManager.Instance.EntireItems.Where(clip => clip.ani_controller_name == ctrlName)];

    public static int GetSkillHitReactionEffectCode(GameUnit? unit, SkillHitDataData? data)
    {
        if (data is null)
            return NoEffect;

        var variant = ByWeaponElement(
            unit,
            data.fire_reaction_effect,
            data.water_reaction_effect,
            data.ground_reaction_effect,
            data.wind_reaction_effect
        );
        // An elemental effect counts only when positive. The 0 that comes back for a unit without
        // a weapon element, or from an unset field, falls back to the plain effect: fire 0 with
        // plain 12 gives 12.
        return variant > 0 ? variant : data.reaction_effect;
    }

    /// <summary>
    /// The arguments go by position as plain, fire, water, ground, wind. They are all strings, so a
    /// swapped pair would still compile and show the effect of the wrong element; the same holds
    /// for the similar getters below.
    /// </summary>
    public static string GetSkillHitBulletEffectPath(GameUnit? unit, SkillHitDataData? data) =>
        data is null
            ? ""
            : EffectPath(
                unit,
                data.bullet_effect,
                data.fire_bullet_effect,
                data.water_bullet_effect,
                data.ground_bullet_effect,
                data.wind_bullet_effect
            );

    public static string GetSkillHitBulletRemoveEffectPath(GameUnit? unit, SkillHitDataData? data) =>
        data is null
            ? ""
            : EffectPath(
                unit,
                data.bullet_remove_effect,
                data.fire_bullet_remove_effect,
                data.water_bullet_remove_effect,
                data.ground_bullet_remove_effect,
                data.wind_bullet_remove_effect
            );

    public static string GetSkillHitBulletExplodeEffectPath(GameUnit? unit, SkillHitDataData? data) =>
        data is null
            ? ""
            : EffectPath(
                unit,
                data.bullet_explode_effect,
                data.fire_bullet_explode_effect,
                data.water_bullet_explode_effect,
                data.ground_bullet_explode_effect,
                data.wind_bullet_explode_effect
            );

    public static string GetSkillHitTrapStartEffectPath(GameUnit? unit, SkillHitDataData? data) =>
        data is null
            ? ""
            : EffectPath(
                unit,
                data.trap_start_effect,
                data.fire_trap_start_effect,
                data.water_trap_start_effect,
                data.ground_trap_start_effect,
                data.wind_trap_start_effect
            );

    public static string GetSkillHitTrapLifeEffectPath(GameUnit? unit, SkillHitDataData? data) =>
        data is null
            ? ""
            : EffectPath(
                unit,
                data.trap_life_effect,
                data.fire_trap_life_effect,
                data.water_trap_life_effect,
                data.ground_trap_life_effect,
                data.wind_trap_life_effect
            );

    public static string GetSkillHitTrapExplodeEffectPath(GameUnit? unit, SkillHitDataData? data) =>
        data is null
            ? ""
            : EffectPath(
                unit,
                data.trap_explode_effect,
                data.fire_trap_explode_effect,
                data.water_trap_explode_effect,
                data.ground_trap_explode_effect,
                data.wind_trap_explode_effect
            );

    /// <summary>
    /// The arguments are positional, and wind comes before ground here, the reverse of the order
    /// that EffectPath and ByWeaponElement take.
    /// </summary>
    public static FxList GetConvertedSkillFxData(SkillFxList skillFx) =>
        new(skillFx.fx, skillFx.cleapType, skillFx.fireFx, skillFx.waterFx, skillFx.windFx, skillFx.groundFx);

    /// <summary>The effects that a skill shows at a level.</summary>
    public static List<FxList> GetConvertedSkillFxList(IEnumerable<SkillFxList>? skillFxList, int skillLevel) =>
        [
            .. (skillFxList ?? [])
                .Where(entry => entry.checkSkillLevelMin <= skillLevel && skillLevel <= entry.checkSkillLevelMax)
                .Select(GetConvertedSkillFxData),
        ];

    /// <summary>
    /// Resolves one family of paths in two steps, first the choice between elemental and plain,
    /// then the marker for no effect.
    /// </summary>
    private static string EffectPath(
        GameUnit? unit,
        string plain,
        string fire,
        string water,
        string ground,
        string wind
    )
    {
        var variant = ByWeaponElement(unit, fire, water, ground, wind);
        // Only an empty or null variant falls back to the plain path. A variant of "NONE" is kept
        // as chosen, so it silences the effect for that element even when the plain path names
        // one.
        var path = string.IsNullOrEmpty(variant) ? plain : variant;
        // Called on the chosen path, so the plain one must not be null when there is no variant.
        return path.Equals(NoEffectPath, StringComparison.OrdinalIgnoreCase) ? "" : path;
    }

    /// <summary>
    /// Generic so that numbers and paths share one choice. Having no element gives the default of
    /// the type, 0 for an int and null for a string, which is why the callers test for a positive
    /// number or a non-empty text.
    /// </summary>
    private static T? ByWeaponElement<T>(GameUnit? unit, T fire, T water, T ground, T wind)
    {
        // The weapon element is read from PlayerStatus, so a null unit or one with another kind of
        // status stops here.
        if (unit == null || unit.Status is not PlayerStatus status)
            return default;

        return status.GetWeaponElementFxType() switch
        {
            eELEMENT.FIRE => fire,
            eELEMENT.WATER => water,
            eELEMENT.GROUND => ground,
            eELEMENT.WIND => wind,
            _ => default,
        };
    }
}
