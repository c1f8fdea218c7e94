namespace Aldmere;

/// <summary>One usable skill: its row, with its timings in seconds, its hits and the windows that cannot be cut.</summary>
public sealed class SkillPack
{
    private const float SecondsPerHundredth = 0.01f;
    private const float DamagePerTenThousand = 0.0001f;

    public SkillPack(SkillActiveData? row)
    {
        if (row is null)
            return;

        SkillActive = row;
        Name = TextOf(row.name_string);
        Desc = TextOf(row.desc_Strng);
        Hits = HitsOf(row);
        SkillSkips = SkipsOf(row);
    }

    public string Name { get; } = "";

    public string Desc { get; } = "";

    public List<SkillSkipTime> SkillSkips { get; } = [];

    public List<HitBox> Hits { get; } = [];

    public SkillActiveData? SkillActive { get; }

    public int Index => SkillActive?.id ?? 0;

    public float moveStart => FromHundredths(SkillActive?.move_start_time);

    public float moveEnd => FromHundredths(SkillActive?.move_end_time);

    public float moveSpeed => FromHundredths(SkillActive?.move_speed);

    public float cool_Time => FromHundredths(SkillActive?.cool_Time);

    public float NotCollisionStart => FromHundredths(SkillActive?.not_collision_start_time);

    public float NotCollisionEnd => FromHundredths(SkillActive?.not_collision_end_time);

    public float InvisibleStart => FromHundredths(SkillActive?.invisible_start_time);

    public float InvisibleEnd => FromHundredths(SkillActive?.invisible_end_time);

    public int SP => SkillActive?.sp ?? 0;

    public string IconPath => SkillActive?.icon ?? "";

    public eMOVE_COURSE MoveDirection => SkillActive?.move_course ?? eMOVE_COURSE.NONE;

    /// <summary>The share of the attack that the skill deals, 1 being all of it.</summary>
    public float Damage => (SkillActive?.damage_Percent ?? 0) * DamagePerTenThousand;

    public AniDataData? AniData =>
        SkillActive is null ? null : AniDataDataManager.Instance.Get(SkillActive.ani_codename);

    private static float FromHundredths(int? hundredths) => (hundredths ?? 0) * SecondsPerHundredth;

    private static string TextOf(int textId) => textId < 1 ? "" : textId.ToText(eSTRING_TYPE.NONE);

    /// <summary>The timed hits; a first hit at no time means that the skill makes none.</summary>
    private static List<HitBox> HitsOf(SkillActiveData row)
    {
        if (row.hit_Data is not [{ hitDataMakeTime: > 0 }, ..])
            return [];

        List<HitBox> hits = [];
        foreach (var hit in row.hit_Data.Where(hit => hit.hitDataMakeTime > 0))
        {
            if (SkillHitDataDataManager.Instance.Get(hit.hitDataIndex) is { } hitRow)
                hits.Add(new HitBox(hitRow, hit.hitDataMakeTime));
        }

        return hits;
    }

    /// <summary>The windows that cannot be cut; a first window that starts before zero means that there are none.</summary>
    private static List<SkillSkipTime> SkipsOf(SkillActiveData row) =>
        row.skill_skip is [{ skipTimeStart: >= 0 }, ..]
            ? [.. row.skill_skip.Where(skip => skip.skipTimeStart >= 0)]
            : [];
}
