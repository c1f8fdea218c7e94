namespace Aldmere;

/// <summary>One skill of the hero's class in the skill panel; a click makes it the one the detail shows.</summary>
public partial class SkillPanelListButton : Behaviour, IClickHandler
{
    [Bind]
    public Picture? TexIcon;

    [Bind]
    public Label? LblName;

    [Bind]
    public Label? LblLevel;

    [Bind]
    public GameObject? GoSelected;

    public FSkillInfo SkillInfo { get; private set; }

    public Action<SkillPanelListButton>? Clicked { get; set; }

    /// <summary>A skill group with the level learnt; level 0 is a skill not learnt yet.</summary>
    public partial struct FSkillInfo
    {
        public int SkillGroupID;
        public int SkillLevel;
        public eSKILL_TYPE SkillType;
    }

    public void Init(FSkillInfo info)
    {
        SkillInfo = info;
        var shown = SkillPanelTexts.ShownRow(info);
        TexIcon?.TexturePath = shown is null ? "" : string.Format(GameUIManager.SkillIconFormat, shown.icon);
        LblName?.Text = shown is null ? "" : shown.name_string.ToText();
        LblLevel?.Text = SkillPanelTexts.LevelText(info);
    }

    public void SetSelected(bool isSelected) => GameUtility.SetActive(GoSelected, isSelected);
}
