namespace Aldmere;

/// <summary>One guild skill in the list: its icon, name and level.</summary>
public sealed class GuildSkillListItem : Behaviour
{
    private const int LevelText = 100001232;

    [Bind]
    public Label LblName = null!;

    [Bind]
    public Label LblLevel = null!;

    [Bind]
    public Picture TexIcon = null!;

    [Bind]
    public Sprite SprOnClickBg = null!;

    public int ButtonIndex { get; private set; } = -1;

    public GuildSkillData? SkillData { get; private set; }

    public void OnEnter(int idx, GuildSkillData? row, bool isSelect)
    {
        if (row is null)
            return;

        SkillData = row;
        ButtonIndex = idx;
        SetSelect(isSelect);
        SetIcon();
        SetLabels(string.Format(LevelText.ToText(), row.guild_skill_level), "", isLock: false);
    }

    public void SetSelect(bool on) => SprOnClickBg.GameObject.SetActive(on);

    public void SetIcon() => TexIcon.TexturePath = GuildSkillRightFrame.IconPath(SkillData);

    /// <summary>Writes the name and the level; the limit and the lock are not shown.</summary>
    public void SetLabels(string strLevel, string strLimit, bool isLock)
    {
        LblName.Text = SkillData?.guild_skill_name.ToText() ?? "";
        LblLevel.Text = strLevel;
    }

    public void OnClickSkill() => UIStateManager.SendEventMessage("OnClickSkillListButton", this);
}
