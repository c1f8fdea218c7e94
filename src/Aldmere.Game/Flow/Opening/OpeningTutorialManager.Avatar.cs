namespace Aldmere;

// The ready-made hero: a copy of the player's own at the opening's level, its skills unlocked at level 1 and the
// opening's gear of its class worn.
public sealed partial class OpeningTutorialManager
{
    private const int FirstSkillLevel = 1;
    private const int SubAbilities = 3;

    /// <summary>The slot of an active list that holds the overdrive.</summary>
    private const int OverDriveSlot = 4;

    private static readonly eEQUIP_SLOT[] GearSlots =
    [
        eEQUIP_SLOT.WEAPON,
        eEQUIP_SLOT.HEAD,
        eEQUIP_SLOT.UPPER,
        eEQUIP_SLOT.PANTS,
        eEQUIP_SLOT.GLOVE,
        eEQUIP_SLOT.BOOTS,
    ];

    private static readonly UserSkillType[] CopiedSkillTypes =
    [
        UserSkillType.BasePassive,
        UserSkillType.JobPassive,
        UserSkillType.ActiveA,
        UserSkillType.ActiveB,
    ];

    public void InitAvatar()
    {
        if (OriginActor is null)
            return;

        var user = VData.Instance.UserData.GetMyHeroData(OriginActor.race);
        user.m_job_level = 0;
        TutoActor = new ActorData();
        TutoActor.Init(user, default, false);
        TutoActor.setLevel(BasisType.TutorialLevel.GetInt());
        VData.Instance.ActorMng.SetActor(TutoActor);
        InitAvatarSkill();
        InitAvatarEquip();
    }

    public void InitAvatarSkill()
    {
        foreach (var type in CopiedSkillTypes)
        {
            if (!TutoActor.SkillDict.TryGetValue(type, out var slots))
                continue;

            var copies = GetCopySkillArr(type);
            for (var position = 0; position < slots.Length && position < copies.Length; position++)
            {
                var copy = copies[position];
                CHeroSkillInfo.CopyCHeroSkillInfo(ref slots[position], ref copy);
            }
        }
    }

    public void InitAvatarEquip()
    {
        var equipment = TutoActor.EquipMng;
        foreach (var slot in GearSlots)
        {
            var item = new P_Item
            {
                m_index = (int)slot,
                m_templateID = DataManagerHelper.GetCharOpeningTutorialEquipIndex((int)TutoActor.Class, slot),
            };
            var row = ItemInfoDataManager.Instance.Get(item.m_templateID);
            if (row is not null)
                item.SetMainAbility(row.item_Main_Ability_Group);
            else
                item.SetMainAbility(default(AbilityCode));

            for (var sub = 0; sub < SubAbilities; sub++)
                item.AddSubAbility(default);

            var gear = new Equipment(row);
            gear.setItemInfo(item);
            equipment?.setItem(gear, slot);
        }
    }

    /// <summary>
    /// The player's own skills of a kind, unlocked at level 1, each in the group of its slot. A slot that the
    /// player's record leaves empty, as a new hero's has for the skills it has not learned yet, gets its slot's skill
    /// all the same: the opening teaches every skill and the overdrive to a hero that has none of them yet.
    /// </summary>
    public CHeroSkillInfo?[] GetCopySkillArr(UserSkillType type)
    {
        if (OriginActor is null || !OriginActor.SkillDict.TryGetValue(type, out var own))
            return [];

        var mode = ModeOf(type, OriginActor.pClass);
        var copies = new CHeroSkillInfo?[own.Length];
        for (var position = 0; position < own.Length; position++)
        {
            var group = SkillStateManager.GetSkillGroupIndex(mode, position);
            if (own[position] is null && group <= 0)
                continue;

            copies[position] = new CHeroSkillInfo(own[position] ?? EmptySlotSkill(type, position))
            {
                bIsLock = false,
                m_skillLevel = FirstSkillLevel,
                m_skillGroupID = group,
            };
        }

        return copies;
    }

    private static CHeroSkillInfo EmptySlotSkill(UserSkillType type, int position) =>
        new()
        {
            m_skillType = type switch
            {
                UserSkillType.BasePassive or UserSkillType.JobPassive => eSKILL_TYPE.PASSIVE,
                _ when position == OverDriveSlot => eSKILL_TYPE.OVER_DRIVE_SKILL,
                _ => eSKILL_TYPE.ACTIVE,
            },
        };

    private static SkillStateMode ModeOf(UserSkillType type, eREQUIREMENT_CLASS heroClass) =>
        type switch
        {
            UserSkillType.BasePassive => SkillStateMode.PlayerClass,
            UserSkillType.JobPassive => heroClass == eREQUIREMENT_CLASS.THIEF
                ? SkillStateMode.Job1
                : SkillStateMode.Job2,
            UserSkillType.ActiveA => SkillStateMode.ActiveA,
            _ => SkillStateMode.ActiveB,
        };
}
