namespace Aldmere;

/// <summary>
/// The help's daily gifts of one grade: its ten levels in two columns, the first five on the left and the last five
/// on the right, and the marks of the chosen grade.
/// </summary>
public sealed class WorldTreeHelpDayRewardFrame : Behaviour
{
    private const int LevelsAColumn = 5;

    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public WrapList WrapContent = null!;

    [Bind]
    public GameObject go_SelectGrade_1 = null!;

    [Bind]
    public GameObject go_SelectGrade_2 = null!;

    [Bind]
    public GameObject go_SelectGrade_3 = null!;

    [Bind]
    public GameObject go_SelectGrade_4 = null!;

    [Bind]
    public GameObject go_SelectGrade_5 = null!;

    /// <summary>The rows of the chosen grade, in the table's order.</summary>
    public List<WorldtreeInfoData> tableWorldTreeList { get; } = [];

    public eWorldTreeGradeType GradeType { get; private set; } = eWorldTreeGradeType.SPROUT;

    protected override void Awake()
    {
        base.Awake();
        WrapContent.MinIndex = 0;
        WrapContent.OnInitializeItem = OnInitializeItem;
    }

    /// <summary>Keeps the chosen grade's rows and shows them from the first line.</summary>
    public void OnEnter(IEnumerable<WorldtreeInfoData> worldTreeList)
    {
        SetGradeType(GradeType);
        tableWorldTreeList.Clear();
        tableWorldTreeList.AddRange(worldTreeList.Where(row => row.worldtree_grade == (int)GradeType));
        WrapContent.MaxIndex = (tableWorldTreeList.Count / 2) - 1;
        WrapContent.ResetToStart();
        ScrollView.ResetPosition();
        WrapContent.Refresh();
    }

    public void SetGradeType(eWorldTreeGradeType type)
    {
        GradeType = type;
        GameObject[] marks = [go_SelectGrade_1, go_SelectGrade_2, go_SelectGrade_3, go_SelectGrade_4, go_SelectGrade_5];
        for (var at = 0; at < marks.Length; at++)
            marks[at].SetActive(at + 1 == (int)type);
    }

    private void OnInitializeItem(GameObject? row, int wrapIndex, int realIndex)
    {
        if (row == null || row.GetComponent<WorldTreeHelpDayRewardListItemLine>() is not { } line)
            return;

        var has = realIndex >= 0 && 2 * realIndex < tableWorldTreeList.Count;
        row.SetActive(has);
        if (!has)
            return;

        for (var column = 0; column < line.ListItems.Length; column++)
        {
            var at = realIndex + (column * LevelsAColumn);
            var item = line.ListItems[column];
            item.GameObject.SetActive(at < tableWorldTreeList.Count);
            if (at < tableWorldTreeList.Count)
                item.Renewal(tableWorldTreeList[at]);
        }
    }
}

/// <summary>One line of the daily gifts: a level of the left column and its match of the right.</summary>
public sealed class WorldTreeHelpDayRewardListItemLine : Behaviour
{
    [Bind]
    public WorldTreeHelpDayRewardListItem[] ListItems = [];
}

/// <summary>One level of the help's daily gifts: the grade and level, and the gifts that its members take.</summary>
public sealed class WorldTreeHelpDayRewardListItem : Behaviour
{
    [Bind]
    public Label LabelTitle = null!;

    [Bind]
    public UICommonRewardIcon[] RewardIcons = [];

    [Bind]
    public Grid RewardGrid = null!;

    /// <summary>Where the icons of no gift wait, out of the grid.</summary>
    [Bind]
    public GameObject GoRewardDump = null!;

    public WorldtreeInfoData? tableTreeData { get; private set; }

    public void Renewal(WorldtreeInfoData row)
    {
        tableTreeData = row;
        LabelTitle.Text = $"{row.worldtree_name_string.ToText(eSTRING_TYPE.NONE)} LV.{row.worldtree_level:00}";
        var gifts = row.guildmember_reward_group;
        for (var at = 0; at < gifts.Count && at < RewardIcons.Length; at++)
        {
            var icon = RewardIcons[at];
            if (gifts[at] is { rewardType: > 0 } gift)
            {
                icon.GameObject.SetActive(true);
                GameUtility.AddChild(icon.Transform, RewardGrid.Transform);
                icon.SetIcon((eREWARD_TYPE)gift.rewardType, gift.rewardValue, gift.rewardCount);
            }
            else
            {
                icon.GameObject.SetActive(false);
                GameUtility.AddChild(icon.Transform, GoRewardDump.Transform);
            }
        }

        RewardGrid.Reposition();
    }
}
