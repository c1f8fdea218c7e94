/*
 * Fills the world tree's information from the records that WorldTreeStateManager holds. OnEnter
 * takes the tree and its table rows from the manager, rebuilds the countdowns, lets Renew write
 * the labels, and last shows or hides parts by whose tree it is. Renew ends with RefreshTime and
 * SetButtons, which WorldTreePanel also calls about once a second for the player's own purchased
 * tree, so both return early while no tree is held. OnEnter has no such guard: it needs a tree
 * record, and WorldTreePanel enters it only for a grade above zero.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The tree's information: the guild, grade and level, the love towards the next level, the prisms waiting with the
/// time and size of the next yield, the daily reward box, and the gift or grade-up buttons by the tree's level.
/// </summary>
public sealed class WorldTreeInfoFrame : Behaviour
{
    private const int GuildNameText = 1494;
    private const int LevelText = 1232;
    private const int LoveText = 8170;
    private const int MaxLevelText = 20010;
    private const int RewardBoxText = 8169;
    private const int HoursMinutesText = 1268;
    private const int SecondsAnHour = 3600;
    private const int SecondsAMinute = 60;

    [Bind]
    public Label lbl_GuildName = null!;

    [Bind]
    public Label LabelTreeLevel = null!;

    [Bind]
    public Label LabelTreeExp = null!;

    [Bind]
    public GameObject GoHarverst = null!;

    [Bind]
    public Label lbl_HarvestTimeAndCount = null!;

    [Bind]
    public Label LabelHarvestCount = null!;

    [Bind]
    public GameObject? GoHarvestMax;

    [Bind]
    public GameObject btn_Harvest = null!;

    [Bind]
    public GameObject go_WeeklyLove = null!;

    [Bind]
    public GameObject GoGift = null!;

    [Bind]
    public VToggledObjects ToggleItemGift = null!;

    [Bind]
    public VToggledObjects ToggleGradeUp = null!;

    [Bind]
    public GameObject GoRewardBox = null!;

    [Bind]
    public GameObject GoRewardBoxOff = null!;

    [Bind]
    public GameObject GoBubbleTime = null!;

    [Bind]
    public Label LabelBubbleTime = null!;

    [Bind]
    public GameObject? giveLoveNew;

    [Bind]
    public GameObject? dailyRewardNew;

    public CGuildTree? WorldTreeInfo { get; private set; }

    public CGuildTreeInteract? WorldTreeInteractInfo { get; private set; }

    /// <summary>
    /// Taken in OnEnter and kept until the next one; null makes the love label show the
    /// highest-level text.
    /// </summary>
    public WorldtreeInfoData? nextTableWorldTreeData { get; private set; }

    /// <summary>
    /// Null leaves the grade's name empty and makes RefreshTime leave its labels untouched.
    /// </summary>
    public WorldtreeInfoData? curTableWorldTreeData { get; private set; }

    private static WorldTreeStateManager Tree => WorldTreeStateManager.Instance;

    public void OnEnter()
    {
        WorldTreeInfo = Tree.WorldTreeInfo;
        WorldTreeInteractInfo = Tree.WorldTreeInteractInfo;
        nextTableWorldTreeData = Tree.NextTableWorldTreeData;
        curTableWorldTreeData = Tree.CurTableWorldTreeData;
        // Must come before Renew, whose RefreshTime reads the countdowns.
        Tree.RebuildCountdowns();
        Renew();
        // Runs after Renew, so another guild's tree still gets its name, level and love labels,
        // while all that only members use is hidden.
        if (!Tree.IsMyWorldTree)
        {
            btn_Harvest.SetActive(false);
            GoHarverst.SetActive(false);
            GoGift.SetActive(false);
            GoRewardBox.SetActive(false);
            go_WeeklyLove.SetActive(false);
            return;
        }

        var isOfficer = Tree.IsAdministratorWorldTree;
        // Switched on again explicitly, since an earlier visit to another guild's tree may have
        // left these parts hidden.
        GoHarverst.SetActive(true);
        btn_Harvest.SetActive(isOfficer && WorldTreeInfo!.m_totalPrism > 0);
        GoGift.SetActive(true);
        GoRewardBox.SetActive(true);
        go_WeeklyLove.SetActive(true);
    }

    private void Renew()
    {
        var tree = WorldTreeInfo!;
        var current = curTableWorldTreeData;
        lbl_GuildName.Text = string.Format(GuildNameText.ToText(eSTRING_TYPE.UI), tree.m_guildName);
        GoHarvestMax?.SetActive(tree.m_prismReceiveCount + 1 > WorldTreeStateManager.MAX_WORLDTREE_LEVEL);
        LabelHarvestCount.Text = GameUtility.GetCommaThreeDigits(tree.m_totalPrism);
        var grade = current is null ? "" : current.worldtree_name_string.ToText(eSTRING_TYPE.NONE);
        LabelTreeLevel.Text = $"{grade} {string.Format(LevelText.ToText(eSTRING_TYPE.UI), tree.m_treeLevel)}";
        // Love points and level thresholds are running totals, so the current row's threshold is
        // taken from both sides: with 180 love, a current threshold of 100 and a next of 250, the
        // label reads 80/150.
        LabelTreeExp.Text =
            nextTableWorldTreeData is { } next
            && current is not null
            && tree.m_treeLevel != WorldTreeStateManager.MAX_WORLDTREE_LEVEL
                ? $"{LoveText.ToText(eSTRING_TYPE.UI)} {tree.m_lovePoint - current.worldtree_levelup_point}/{next.worldtree_levelup_point - current.worldtree_levelup_point}"
                : MaxLevelText.ToText(eSTRING_TYPE.UI);
        RefreshTime();
        SetButtons();
    }

    /// <summary>The next yield's time and size, and the reward box's countdown.</summary>
    public void RefreshTime()
    {
        if (WorldTreeInfo is not { } tree || curTableWorldTreeData is not { } row)
            return;

        var amount = GameUtility.GetCommaThreeDigits(row.YieldAfter(tree.m_prismReceiveCount));
        var stone = Tree.TimeSpanSkillStone;
        // True once the receive count reaches MAX_WORLDTREE_LEVEL, the same bound that lights
        // GoHarvestMax in Renew; no further yield is announced.
        if (tree.m_prismReceiveCount + 1 >= WorldTreeStateManager.MAX_WORLDTREE_LEVEL + 1)
            lbl_HarvestTimeAndCount.Text = "";
        else if (Tree.IsMaxPrismStone || stone.IsCool)
            lbl_HarvestTimeAndCount.Text = string.Format("({0:00}:{1:00})+{2}", 0, 0, amount);
        else
        {
            var (hours, minutes) = HoursAndMinutes(stone.RemainingTime);
            lbl_HarvestTimeAndCount.Text = $"({hours:D2}:{minutes:D2})+{amount}";
        }

        var box = Tree.TimeSpanRewardBox;
        // A finished countdown counts as zero seconds, so its remaining time is not read.
        var (boxHours, boxMinutes) = HoursAndMinutes(box.IsCool ? 0 : box.RemainingTime);
        var wait = string.Format(HoursMinutesText.ToText(eSTRING_TYPE.UI), $"{boxHours:D2}", $"{boxMinutes:D2}");
        LabelBubbleTime.Text = $"{RewardBoxText.ToText(eSTRING_TYPE.UI)} : {wait}";
        GoBubbleTime.SetActive(!box.IsCool);
        GoRewardBoxOff.SetActive(!box.IsCool);
    }

    /// <summary>The gift buttons below the grade's last level, the grade-up buttons at it, and the red dots.</summary>
    public void SetButtons()
    {
        if (WorldTreeInfo is not { } tree)
            return;

        // Both conditions matter: at the last level with no next row there is nothing to grade up
        // to, so the gift object stays visible but is switched off below.
        var isGradeUp =
            tree.m_treeLevel >= WorldTreeStateManager.MAX_WORLDTREE_LEVEL && Tree.NextTableWorldTreeData is not null;
        ToggleGradeUp.GameObject.SetActive(isGradeUp);
        ToggleGradeUp.SetSwitch(isGradeUp);
        ToggleItemGift.GameObject.SetActive(!isGradeUp);
        ToggleItemGift.SetSwitch(tree.m_treeLevel < WorldTreeStateManager.MAX_WORLDTREE_LEVEL);
        // Passing null when no grade-up is due, or on another guild's tree, keeps the cost from
        // being filled in there.
        Tree.TreeWnd?.UpGradeInfo?.Init(isGradeUp && Tree.IsMyWorldTree ? Tree.NextTableWorldTreeData : null);
        giveLoveNew?.SetActive(RedDotManager.GetActiveRedDot(ServerRedDotType.GUILD_TREE_GIVE_LOVE));
        dailyRewardNew?.SetActive(RedDotManager.GetActiveRedDot(ServerRedDotType.GUILD_TREE_DAILY_REWARD));
    }

    /// <summary>Whole hours and the minutes past them of a count of seconds.</summary>
    public static (int Hours, int Minutes) HoursAndMinutes(float seconds)
    {
        var whole = (int)seconds;
        // Seconds left over are dropped and hours are not split into days: 3725 gives 1 and 2,
        // 90000 gives 25 and 0, and 59 gives 0 and 0 although time remains.
        return (whole / SecondsAnHour, whole % SecondsAnHour / SecondsAMinute);
    }
}
