namespace Aldmere;

/// <summary>
/// The skill panel: one row for each skill of the hero's class, and the chosen skill with the price and hero level
/// of its next level. Raising it is the server's to grant; a refusal shows its reason and changes nothing.
/// </summary>
public sealed class SkillPanelManager : Behaviour
{
    private const int LevelsPerRaise = 1;
    private const int CurrentHero = 0;
    private const int ActiveSlots = 5;
    private const int PassiveSlots = 3;

    [Bind]
    public GameObject? SkillList;

    [Bind]
    public GameObject? ListButtonObject;

    [Bind]
    public Picture? TexIcon;

    [Bind]
    public Label? LblName;

    [Bind]
    public Label? LblLevel;

    [Bind]
    public Label? LblDesc;

    [Bind]
    public Label? LblNeedLevel;

    [Bind]
    public GameObject? GoPriceGold;

    [Bind]
    public Label? LblPriceGold;

    [Bind]
    public GameObject? GoPriceSp;

    [Bind]
    public Label? LblPriceSp;

    [Bind]
    public GameObject? LblMax;

    [Bind]
    public VButton? selectBtn;

    public List<SkillPanelListButton> SkillListButtons { get; } = [];

    public int SelectedGroup { get; private set; } = SkillStateManager.NoGroup;

    /// <summary>The class's skills, active ones first, each with the level that the hero has learnt.</summary>
    public static List<SkillPanelListButton.FSkillInfo> ClassSkills()
    {
        var learnt = VData.Instance.UserData.GetActor().user.m_skillList ?? [];
        var slots = Enumerable
            .Range(0, ActiveSlots)
            .Select(slot => (Mode: SkillStateMode.ActiveA, Slot: slot, Type: eSKILL_TYPE.ACTIVE))
            .Concat(
                Enumerable
                    .Range(0, PassiveSlots)
                    .Select(slot => (Mode: SkillStateMode.PlayerClass, Slot: slot, Type: eSKILL_TYPE.PASSIVE))
            );
        var skills = new List<SkillPanelListButton.FSkillInfo>();
        foreach (var (mode, slot, type) in slots)
        {
            var group = SkillStateManager.GetSkillGroupIndex(mode, slot);
            if (group < 0 || skills.Any(skill => skill.SkillGroupID == group))
                continue;

            var known = learnt.FirstOrDefault(skill => skill.m_skillGroupID == group && !skill.bIsLock);
            skills.Add(
                new()
                {
                    SkillGroupID = group,
                    SkillLevel = known?.m_skillLevel ?? 0,
                    SkillType = type,
                }
            );
        }

        return skills;
    }

    /// <summary>Fills the rows again from the hero's skills and keeps the chosen skill, or chooses the first.</summary>
    public void MakeSkillList()
    {
        var skills = ClassSkills();
        for (var position = SkillListButtons.Count; position < skills.Count; position++)
            AddRow();

        for (var position = 0; position < SkillListButtons.Count; position++)
        {
            var row = SkillListButtons[position];
            row.GameObject.SetActive(position < skills.Count);
            if (position < skills.Count)
                row.Init(skills[position]);
        }

        var chosen = skills.FindIndex(skill => skill.SkillGroupID == SelectedGroup);
        if (skills.Count > 0)
            Select(SkillListButtons[Math.Max(chosen, 0)]);
    }

    public void OnClickLearnSkill()
    {
        if (Chosen() is not { } row || row.SkillInfo.SkillLevel < 1)
            return;

        NetworkManager
            .Instance.RequestSkillLevelUp(
                row.SkillInfo.SkillGroupID,
                LevelsPerRaise,
                row.SkillInfo.SkillType,
                CurrentHero
            )
            .WrapNetworkErrors();
    }

    private void AddRow()
    {
        if (ListButtonObject == null || SkillList == null)
            return;

        var rowObject = Instantiate(ListButtonObject, SkillList.Transform);
        rowObject.SetActive(true);
        if (rowObject.GetComponent<SkillPanelListButton>() is not { } row)
            return;

        row.Clicked = Select;
        SkillListButtons.Add(row);
    }

    private SkillPanelListButton? Chosen() =>
        SkillListButtons.FirstOrDefault(row =>
            row.GameObject.ActiveSelf && row.SkillInfo.SkillGroupID == SelectedGroup
        );

    private void Select(SkillPanelListButton chosen)
    {
        SelectedGroup = chosen.SkillInfo.SkillGroupID;
        foreach (var row in SkillListButtons)
            row.SetSelected(row == chosen);

        ShowDetail(chosen.SkillInfo);
    }

    private void ShowDetail(SkillPanelListButton.FSkillInfo info)
    {
        var shown = SkillPanelTexts.ShownRow(info);
        TexIcon?.TexturePath = shown is null ? "" : string.Format(GameUIManager.SkillIconFormat, shown.icon);
        LblName?.Text = shown is null ? "" : shown.name_string.ToText();
        LblDesc?.Text = shown is null ? "" : shown.desc_Strng.ToText();
        LblLevel?.Text = SkillPanelTexts.LevelText(info);

        var isLearnt = info.SkillLevel >= 1;
        var next = SkillDataHelper.TryGetSkillActive(info.SkillGroupID, info.SkillLevel + 1, out var nextRow)
            ? nextRow
            : null;
        var canRise = isLearnt && shown is { upgrade_Boolean: true } && next is not null;
        GameUtility.SetActive(LblMax, isLearnt && !canRise);
        GameUtility.SetActive(GoPriceGold, canRise);
        GameUtility.SetActive(GoPriceSp, canRise);
        GameUtility.SetActive(LblNeedLevel?.GameObject, canRise);
        selectBtn?.IsEnabled = canRise;
        if (!canRise || shown is null || next is null)
            return;

        LblPriceGold?.Text = shown.need_Upgrade_Gold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        LblPriceSp?.Text = shown.need_Upgrade_Point.ToString(System.Globalization.CultureInfo.InvariantCulture);
        LblNeedLevel?.Text = SkillPanelTexts.NeedLevel(next.need_Upgrade_Pc_Level);
    }
}
