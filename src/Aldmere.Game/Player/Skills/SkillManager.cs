namespace Aldmere;

/// <summary>The usable skills of a character or a monster, one pack to a slot.</summary>
public sealed class SkillManager
{
    private const int FirstLevel = 1;
    private const int FirstSkillSlot = (int)SkillNum.Skill1;
    private const int FirstSurviveSlot = (int)SkillNum.Survive;

    private SkillPack? _sp_KnightsOverdrive;

    public Dictionary<SkillNum, SkillPack> SkillPacks { get; } = [];

    /// <summary>The knights' overdrive, which outlasts a change to a weapon that has none.</summary>
    public SkillPack? Sp_KnightsOverdrive => _sp_KnightsOverdrive;

    public static bool IsCombo(SkillNum num) => num is >= SkillNum.Attack1 and <= SkillNum.Attack4;

    /// <summary>True for the four active skills, and for no slot at all.</summary>
    public static bool IsSkill(SkillNum num) => !IsCombo(num) && (int)num < (int)SkillNum.Survive;

    public static bool IsOverDrive(SkillNum num) => num == SkillNum.OverDrive;

    public static bool IsSurvive(SkillNum num) => num == SkillNum.Survive;

    public static bool IsNullCheckSkillArr(CHeroSkillInfo?[]? skillArr) =>
        skillArr is null || skillArr.All(skill => skill is null);

    public static SkillNum GetSkillNumFromTable(SkillActiveData? row)
    {
        if (row is null || row.ani_codename <= 0)
            return SkillNum.None;

        var animation = AniDataDataManager.Instance.Get(row.ani_codename);
        return animation is null ? SkillNum.None : GetSKillNumFromStateCode((estateCode)animation.statecode);
    }

    public static SkillNum GetPreviewSkillNumFromTable(SkillActiveData? row) => GetSkillNumFromTable(row);

    /// <summary>The slot of an animation state; the knights' overdrive plays in the common overdrive slot.</summary>
    public static SkillNum GetSKillNumFromStateCode(estateCode code) =>
        code switch
        {
            >= estateCode.ATTACK1 and <= estateCode.ATTACK4 => SkillNum.Attack1 + (code - estateCode.ATTACK1),
            >= estateCode.SKILL1 and <= estateCode.SKILL4 => SkillNum.Skill1 + (code - estateCode.SKILL1),
            estateCode.SURVIVE => SkillNum.Survive,
            estateCode.OVERDRIVE or estateCode.KnightsOverDrive => SkillNum.OverDrive,
            _ => SkillNum.None,
        };

    public SkillPack? GetSkillPack(SkillNum num) =>
        num == SkillNum.KnightsOverDrive ? _sp_KnightsOverdrive : SkillPacks.GetValueOrDefault(num);

    public SkillPack? GetSkillPack(int index) => GetSkillPack((SkillNum)index);

    public SkillPack? GetSkillPackForCombo(int index) => GetSkillPack(index);

    public SkillPack? GetSkillPackForSkill(int index) => GetSkillPack(index + FirstSkillSlot);

    public SkillPack? GetSkillPackForSurvive(int index) => GetSkillPack(index + FirstSurviveSlot);

    /// <summary>
    /// The skills of an equipped weapon: its combo, the learned skills that are unlocked (the weapon's own at their
    /// first level when nothing is learned), its survival skill, the overdrive and the knights' overdrive.
    /// </summary>
    public void SetGroupSet(SkillWeaponGroupData? ws, CHeroSkillInfo?[]? skillArr, CHeroSkillInfo? overDriveSkill)
    {
        SkillPacks.Clear();
        if (ws is null)
            return;

        foreach (var id in ws.default_attack)
            SetSkillPack(SkillActiveDataManager.Instance.Get(id));

        if (IsNullCheckSkillArr(skillArr))
            SetWeaponDefaults(ws, overDriveSkill);
        else
            SetLearned(skillArr!.Where(skill => skill is { bIsLock: false }));

        if (ws.survival_skill > 0)
            SetSkillPack(SkillActiveDataManager.Instance.Get(ws.survival_skill));

        if (overDriveSkill is { bIsLock: false })
            SetSkillPack(DataManagerHelper.GetSkillData(overDriveSkill));

        if (
            ws.KnightsOverDriveID > 0
            && SkillDataHelper.TryGetSkillActive(ws.KnightsOverDriveID, FirstLevel, out var knights)
        )
            _sp_KnightsOverdrive = new SkillPack(knights);
    }

    /// <summary>The skills shown for a preview hero: only the active skills and the overdrive, locks ignored.</summary>
    public void SetPreviewGroupSet(
        SkillWeaponGroupData? ws,
        CHeroSkillInfo?[]? skillArr,
        CHeroSkillInfo? overDriveSkill
    )
    {
        SkillPacks.Clear();
        if (IsNullCheckSkillArr(skillArr))
        {
            if (ws is null)
                return;

            SetWeaponSkills(ws);
            SetPreviewSkillPack(
                overDriveSkill is null
                    ? DataManagerHelper.GetSkillData(ws.over_drive_skill, FirstLevel)
                    : DataManagerHelper.GetSkillData(overDriveSkill)
            );
            return;
        }

        SetLearned(skillArr!.Where(skill => skill is not null));
        if (overDriveSkill is not null)
            SetPreviewSkillPack(DataManagerHelper.GetSkillData(overDriveSkill));
    }

    /// <summary>A monster's skills, from their ids.</summary>
    public void SetSkills(List<int>? skillIDs)
    {
        SkillPacks.Clear();
        foreach (var id in skillIDs ?? [])
            SetSkillPack(SkillActiveDataManager.Instance.Get(id));
    }

    public void SetSkillPack(SkillActiveData? row)
    {
        var num = GetSkillNumFromTable(row);
        if (num != SkillNum.None)
            SkillPacks[num] = new SkillPack(row);
    }

    public void SetPreviewSkillPack(SkillActiveData? row) => SetSkillPack(row);

    /// <summary>Replaces the pack of one slot, as when the player picks another skill.</summary>
    public void ChangeSkillPack(SkillActiveData? row) => SetSkillPack(row);

    private void SetWeaponDefaults(SkillWeaponGroupData ws, CHeroSkillInfo? overDriveSkill)
    {
        SetWeaponSkills(ws);
        if (overDriveSkill is null)
            SetSkillPack(DataManagerHelper.GetSkillData(ws.over_drive_skill, FirstLevel));
    }

    private void SetWeaponSkills(SkillWeaponGroupData ws)
    {
        if (ws.id <= 0)
            return;

        foreach (var group in ws.skill)
            SetSkillPack(DataManagerHelper.GetSkillData(group, FirstLevel));
    }

    private void SetLearned(IEnumerable<CHeroSkillInfo?> skills)
    {
        foreach (var skill in skills)
            SetSkillPack(DataManagerHelper.GetSkillData(skill));
    }
}
