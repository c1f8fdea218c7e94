namespace Aldmere;

/// <summary>
/// The help's view: three tabs, the growth's picture, the daily gifts of the chosen grade's ten levels, and the
/// prisms' picture, each picture in the player's language.
/// </summary>
public sealed class WorldTreeHelp : UIBase
{
    private const string GrowPicture = "Popup/help_worldtree_1_{0}.png";
    private const string HarvestPicture = "Popup/help_worldtree_2_{0}.png";
    private const int LevelsAColumn = 5;

    public enum WorldTreeHelpTab
    {
        WorldTreeGrow = 0,
        DayReward = 1,
        FruitHarvest = 2,
    }

    [Bind]
    public GameObject GrowFrame = null!;

    [Bind]
    public Picture GrowPictureTexture = null!;

    [Bind]
    public GameObject RewardFrame = null!;

    [Bind]
    public GameObject HarvestFrame = null!;

    [Bind]
    public Picture HarvestPictureTexture = null!;

    [Bind]
    public UICommonTabWithMultiText Tab1 = null!;

    [Bind]
    public UICommonTabWithMultiText Tab2 = null!;

    [Bind]
    public UICommonTabWithMultiText Tab3 = null!;

    [Bind]
    public GameObject[] go_SelectGrade = [];

    [Bind]
    public WorldTreeHelpDayRewardListItem[] ListItems = [];

    public eWorldTreeGradeType GradeType { get; private set; } = eWorldTreeGradeType.SPROUT;

    public void OnEnter()
    {
        var language = LanguageUtility.GetLocalizedCodename(isSupported: true);
        UIUtility.LoadPicture(GrowPictureTexture, string.Format(GrowPicture, language));
        UIUtility.LoadPicture(HarvestPictureTexture, string.Format(HarvestPicture, language));
        OnTabClick(WorldTreeHelpTab.WorldTreeGrow);
    }

    public void OnTabClick(WorldTreeHelpTab tab)
    {
        Tab1.SetEnable(tab == WorldTreeHelpTab.WorldTreeGrow);
        Tab2.SetEnable(tab == WorldTreeHelpTab.DayReward);
        Tab3.SetEnable(tab == WorldTreeHelpTab.FruitHarvest);
        GrowFrame.SetActive(tab == WorldTreeHelpTab.WorldTreeGrow);
        RewardFrame.SetActive(tab == WorldTreeHelpTab.DayReward);
        HarvestFrame.SetActive(tab == WorldTreeHelpTab.FruitHarvest);
        if (tab == WorldTreeHelpTab.DayReward)
            ShowGrade();
    }

    /// <summary>Shows the daily gifts of another grade; the grade already shown stays as it is.</summary>
    public void SetDailyRewardFillter(eWorldTreeGradeType grade)
    {
        if (grade == GradeType)
            return;

        SetGradeType(grade);
        ShowGrade();
    }

    public void SetGradeType(eWorldTreeGradeType grade) => GradeType = grade;

    /// <summary>The chosen grade's ten levels: the first five on the left, the last five on the right.</summary>
    private void ShowGrade()
    {
        for (var at = 0; at < go_SelectGrade.Length; at++)
            go_SelectGrade[at].SetActive(at + 1 == (int)GradeType);

        var rows = WorldtreeInfoDataManager
            .Instance.EntireItems.Where(row => row.worldtree_grade == (int)GradeType)
            .ToList();
        for (var at = 0; at < ListItems.Length; at++)
        {
            var index = (at % 2 * LevelsAColumn) + (at / 2);
            ListItems[at].GameObject.SetActive(index < rows.Count);
            if (index < rows.Count)
                ListItems[at].Renewal(rows[index]);
        }
    }
}

/// <summary>One level of the help's daily gifts: the grade and level, and the gifts that its members take.</summary>
public sealed class WorldTreeHelpDayRewardListItem : Behaviour
{
    [Bind]
    public Label LabelTitle = null!;

    [Bind]
    public UICommonRewardIcon[] RewardIcons = [];

    public void Renewal(WorldtreeInfoData row)
    {
        LabelTitle.Text = $"{row.worldtree_name_string.ToText(eSTRING_TYPE.NONE)} LV.{row.worldtree_level:00}";
        for (var at = 0; at < RewardIcons.Length; at++)
        {
            var reward = at < row.guildmember_reward_group.Count ? row.guildmember_reward_group[at] : null;
            var isShown = reward is { rewardType: > 0 };
            RewardIcons[at].GameObject.SetActive(isShown);
            if (isShown)
                RewardIcons[at].SetIcon((eREWARD_TYPE)reward!.rewardType, reward.rewardValue, reward.rewardCount);
        }
    }
}
