namespace Aldmere;

// The level and experience of the block, with what a level-up brings: action points, skills, pass progress.
public static partial class CharacterUpdateDataManager
{
    private const int FirstSkillLevel = 1;
    private const string LevelUpTagsEvent = "SetBtnDimAndEventTag";

    private static readonly ServerRedDotType[] LevelUpServerRedDots =
    [
        ServerRedDotType.TOTAL_LV_10_HERO_S1_REWARD,
        ServerRedDotType.TOTAL_LV_10_HERO_S2_REWARD,
        ServerRedDotType.TOTAL_LV_10_HERO_S3_REWARD,
        ServerRedDotType.TOTAL_LV_EVENT,
    ];

    private static readonly LocalRedDotType[] LevelUpLocalRedDots =
    [
        LocalRedDotType.RemainWorldBossFreeTicket,
        LocalRedDotType.RemainTowerFreeTicket,
        LocalRedDotType.RemainDailyFreeTicket,
        LocalRedDotType.RemainCollectables,
    ];

    /// <summary>Whether the block of the last level-up set the skill points itself, so nobody adds the level's own.</summary>
    public static bool LevelUpCarriedSkillPoints { get; private set; }

    /// <summary>Applies level and experience; the one that the block leaves out keeps its value.</summary>
    /// <returns>The action points to apply, raised to the new maximum on a level-up when the block has none.</returns>
    private static int? ApplyLevel(CharacterUpdateDataPacket packet, ActorData hero, int? actionPoint)
    {
        var newLevel = packet.level ?? hero.user.m_level;
        var newExp = packet.level_exp ?? hero.user.m_exp;
        var isLevelUp = newLevel > hero.user.m_level;
        if (isLevelUp)
        {
            LevelUpCarriedSkillPoints = packet.skill_point is not null;
            actionPoint = LevelUpActionPoint(newLevel, actionPoint);
            UnlockSkills(hero, newLevel);
            ReportPassLevel(newLevel);
        }

        hero.user.m_level = newLevel;
        hero.user.m_exp = newExp;
        hero.setLevel(newLevel);
        hero.setExp(newExp);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.UpdateUser();

        if (!isLevelUp)
            return actionPoint;

        foreach (var flag in LevelUpServerRedDots)
            RedDotManager.UpdateRedDotByServerRedDotType(flag, false);
        foreach (var flag in LevelUpLocalRedDots)
            RedDotManager.UpdateRedDotByLocalRedDotType(flag, false);
        UIStateManager.SendEventMessage(LevelUpTagsEvent);
        return actionPoint;
    }

    private static int? LevelUpActionPoint(int newLevel, int? actionPoint)
    {
        var maximum = BasisType.MaxApPoint.GetInt(newLevel);
        return actionPoint is null && VData.Instance.UserData.ActionPoint < maximum ? maximum : actionPoint;
    }

    /// <summary>Opens the skill groups that the new level reaches.</summary>
    internal static void UnlockSkills(ActorData hero, int newLevel)
    {
        if (!SkillGroupDataManager.Instance.NewAchieveSkillGroupPerLevel.TryGetValue(hero.pClass, out var groups))
            return;

        foreach (var (requiredLevel, groupId) in groups)
        {
            if (requiredLevel > newLevel)
                break;

            if (
                hero.user.m_skillList?.FirstOrDefault(skill => skill.m_skillGroupID == groupId) is
                { bIsLock: true } skill
            )
            {
                skill.m_skillLevel = FirstSkillLevel;
                skill.bIsLock = false;
            }
        }

        hero.SetSkillDict(hero.user.m_skillList, (int)hero.pClass);
        if (GameUnitManager.IsValid())
            GameUnitManager.Instance.UpdateInfoAvatar();
    }

    /// <summary>A level above every own character's moves the adventure pass of levels on.</summary>
    private static void ReportPassLevel(int newLevel)
    {
        if (newLevel <= GameUtility.GetMyCharactersMaxLevel())
            return;

        var license = AdventureEventRewardDataManager.Instance.GetLicenseIdByLevel(newLevel);
        if (license >= 1)
            NetworkManager.Instance.RequestAdventureEventLevelUpProgress(license).WrapNetworkErrors();
    }
}
