namespace Aldmere;

/// <summary>The list of the guild's skills, one row for each, the chosen one marked.</summary>
public sealed class GuildSkillCenterFrame : Behaviour
{
    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public WrapList WrapContent = null!;

    public GuildSkillWnd? owner;

    /// <summary>The chosen row; kept while the list is built again, so a raise leaves the choice where it was.</summary>
    public int SelectButtonIndex = -1;

    public List<GuildSkillData> GuildSkillDataList { get; private set; } = [];

    /// <summary>One row for each skill of the guild: its level, or the group's first for a skill not raised.</summary>
    public void Init(GuildSkillWnd panel)
    {
        owner = panel;
        GuildSkillDataList = [];
        foreach (var skill in GuildStateManager.Instance.GuildSkillList ?? [])
        {
            var id =
                skill.m_guildSkillID >= 1
                    ? skill.m_guildSkillID
                    : SkillGroupDataManager.Instance.Get(skill.m_skillGroupID)?.skill_group.FirstOrDefault() ?? 0;
            if (GuildSkillDataManager.Instance.Get(id) is { } row)
                GuildSkillDataList.Add(row);
        }

        RefreshList();
    }

    public void RefreshList()
    {
        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = GuildSkillDataList.Count - 1;
        WrapContent.OnInitializeItem = OnInitializeItem;
        WrapContent.ResetToStart();
        ScrollView.ResetPosition();
        WrapContent.Refresh();
    }

    /// <summary>Fills a row; the first row is chosen by itself the first time the list shows.</summary>
    public void OnInitializeItem(GameObject? view, int wrapIndex, int realIndex)
    {
        if (view?.GetComponent<GuildSkillListItem>() is not { } item)
            return;

        var has = realIndex >= 0 && realIndex < GuildSkillDataList.Count;
        view.SetActive(has);
        if (!has)
            return;

        item.OnEnter(realIndex, GuildSkillDataList[realIndex], realIndex == SelectButtonIndex);
        if (realIndex == 0 && SelectButtonIndex < 0)
            item.OnClickSkill();
    }
}
