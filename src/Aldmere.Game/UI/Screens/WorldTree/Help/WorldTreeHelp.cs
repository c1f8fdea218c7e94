namespace Aldmere;

/// <summary>
/// The help's view: three tabs, the growth's picture, the daily gifts of the chosen grade's ten levels, and the
/// prisms' picture with what one yield of each grade brings.
/// </summary>
public sealed class WorldTreeHelp : UIBase
{
    private const int GrowTabText = 8173;
    private const int DayRewardTabText = 1499;
    private const int HarvestTabText = 8186;

    public enum WorldTreeHelpTab
    {
        WorldTreeGrow = 0,
        DayReward = 1,
        FruitHarvest = 2,
    }

    [Bind]
    public WorldTreeHelpGrowFrame GrowFrame = null!;

    [Bind]
    public WorldTreeHelpDayRewardFrame RewardFrame = null!;

    [Bind]
    public WorldTreeHelpHarvestFrame HarvestFrame = null!;

    [Bind]
    public UICommonTabNewWithMultiText Tab1 = null!;

    [Bind]
    public UICommonTabNewWithMultiText Tab2 = null!;

    [Bind]
    public UICommonTabNewWithMultiText Tab3 = null!;

    /// <summary>Every row of the world tree table, in its order.</summary>
    public List<WorldtreeInfoData> tableWorldTreeList { get; } = [];

    public override void OnCreate(UIStateManager? owner)
    {
        base.OnCreate(owner);
        Tab1.SetString(GrowTabText);
        Tab2.SetString(DayRewardTabText);
        Tab3.SetString(HarvestTabText);
        tableWorldTreeList.AddRange(WorldtreeInfoDataManager.Instance.EntireItems);
    }

    public void OnEnter() => OnTabClick(WorldTreeHelpTab.WorldTreeGrow);

    public void OnTabClick(WorldTreeHelpTab tab)
    {
        Tab1.SetEnable(tab == WorldTreeHelpTab.WorldTreeGrow);
        Tab2.SetEnable(tab == WorldTreeHelpTab.DayReward);
        Tab3.SetEnable(tab == WorldTreeHelpTab.FruitHarvest);
        GrowFrame.GameObject.SetActive(tab == WorldTreeHelpTab.WorldTreeGrow);
        RewardFrame.GameObject.SetActive(tab == WorldTreeHelpTab.DayReward);
        HarvestFrame.GameObject.SetActive(tab == WorldTreeHelpTab.FruitHarvest);
        switch (tab)
        {
            case WorldTreeHelpTab.WorldTreeGrow:
                GrowFrame.OnEnter();
                break;
            case WorldTreeHelpTab.DayReward:
                RewardFrame.OnEnter(tableWorldTreeList);
                break;
            case WorldTreeHelpTab.FruitHarvest:
                HarvestFrame.OnEnter(tableWorldTreeList);
                break;
        }
    }

    /// <summary>Shows the daily gifts of another grade; the grade already shown stays as it is.</summary>
    public void SetDailyRewardFillter(eWorldTreeGradeType type)
    {
        if (type == RewardFrame.GradeType)
            return;

        RewardFrame.SetGradeType(type);
        RewardFrame.OnEnter(tableWorldTreeList);
    }

    protected override void OnDestroy()
    {
        tableWorldTreeList.Clear();
        base.OnDestroy();
    }

    /// <summary>A line of help with a point before it, which shows only beside a text.</summary>
    public sealed class HelpDescription : Behaviour
    {
        private const float PointGap = 10;

        [Bind]
        public Sprite? SpritePoint;

        [Bind]
        public Label? LabelDescription;

        public void SetDesc(string text)
        {
            LabelDescription?.Text = text;
            if (SpritePoint is not { } point)
                return;

            point.Enabled = !string.IsNullOrEmpty(text);
            if (!point.Enabled || LabelDescription is not { } label)
                return;

            var pointPlace = point.Transform.LocalPosition;
            point.Transform.LocalPosition = pointPlace with { X = -((label.PrintedSize.X / 2) + PointGap) };
            var labelPlace = label.Transform.LocalPosition;
            label.Transform.LocalPosition = labelPlace with { X = point.Width / 2f };
        }
    }
}
