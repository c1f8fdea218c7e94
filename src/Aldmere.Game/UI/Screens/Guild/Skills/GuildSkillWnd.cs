namespace Aldmere;

/// <summary>The guild skills panel: the list of skills, the chosen one's details and the banner of a raise.</summary>
public sealed class GuildSkillWnd : Behaviour
{
    [Bind]
    public GuildSkillCenterFrame SkillCenterFrame = null!;

    [Bind]
    public GuildSkillRightFrame SkillRightFrame = null!;

    [Bind]
    public GuildSkillEffect? EffectPopup;

    /// <summary>The skills as the guild now holds them, the list and the chosen one's details.</summary>
    public void Init()
    {
        var guild = GuildStateManager.Instance;
        guild.SetGuildInfo(guild.InGuildInfo);
        guild.GuildSkillList = [.. VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildSkillList ?? []];
        SkillCenterFrame.Init(this);
        var selected = SkillCenterFrame.SelectButtonIndex;
        if (selected >= 0 && selected < SkillCenterFrame.GuildSkillDataList.Count)
            SkillRightFrame.Init(SkillCenterFrame.GuildSkillDataList[selected], this, selected);
    }

    /// <summary>The group's level after the one named, its first for none, or null past its last.</summary>
    public static GuildSkillData? NextSkillData(int skillGroup, int idx)
    {
        if (skillGroup == 0 || SkillGroupDataManager.Instance.Get(skillGroup) is not { skill_group.Count: > 0 } group)
            return null;

        if (idx == 0)
            return GuildSkillDataManager.Instance.Get(group.skill_group[0]);

        var at = group.skill_group.IndexOf(idx);
        if (at < 0 || at + 1 >= group.skill_group.Count || group.skill_group[at + 1] < 1)
            return null;

        return GuildSkillDataManager.Instance.Get(group.skill_group[at + 1]);
    }

    public void OpenEffect(GuildSkillData row) => EffectPopup?.Init(row);
}
