namespace Aldmere;

public static partial class KnightsData
{
    private static readonly Dictionary<eREQUIREMENT_CLASS, RaidOverDrive> raidOverDrives = [];

    public static RaidOverDrive? GetKnightsRaidOverDrive(eREQUIREMENT_CLASS rClass) =>
        raidOverDrives.GetValueOrDefault(rClass);

    /// <summary>Sets the level and lock of a class's raid overdrive; a class without one is ignored.</summary>
    public static void SetRaidOverDrive(eREQUIREMENT_CLASS rClass, int skillLevel, bool isLocked)
    {
        if (raidOverDrives.Count == 0)
            FillRaidOverDrives();

        if (!raidOverDrives.TryGetValue(rClass, out var overDrive))
            return;

        overDrive._skillLevel = skillLevel;
        overDrive._bIsLocked = isLocked;
    }

    /// <summary>One overdrive per class, from the weapon groups in table order; a later group of a class wins.</summary>
    private static void FillRaidOverDrives()
    {
        foreach (var weaponGroup in SkillWeaponGroupDataManager.Instance.EntireItems)
        {
            if (!SkillGroupDataManager.Instance.TryGetValue(weaponGroup.KnightsOverDriveID, out var skillGroup))
                continue;

            if (skillGroup.skill_group.Count == 0)
                continue;

            if (!SkillActiveDataManager.Instance.TryGetValue(skillGroup.skill_group[0], out var firstSkill))
                continue;

            raidOverDrives[firstSkill.requirement_class] = new RaidOverDrive(skillGroup.id);
        }
    }

    /// <summary>The raid overdrive skill of one class.</summary>
    public sealed class RaidOverDrive(int skillGroupID)
    {
        public int _skillGroupID = skillGroupID;
        public int _skillLevel = 1;
        public bool _bIsLocked = true;

        public int SkillGroupID => _skillGroupID;

        public int SkillLevel => _skillLevel;

        public bool bIsLocked => _bIsLocked;

        public SkillActiveData? SkillActive => DataManagerHelper.GetSkillData(_skillGroupID, _skillLevel);
    }
}
