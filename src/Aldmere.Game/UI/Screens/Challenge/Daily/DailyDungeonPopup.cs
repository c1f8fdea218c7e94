/*
 * Runs the entry screen from two choices, the weekday and the level. OnCreate hooks up the monster
 * list, then Init takes the weekday, finds its group row and opens a first level. Level changes
 * pass through InitLevelLeftTap, whether from Init, a tab click or RefreshAbility. It writes the
 * level and its table row both here and into the shared DailyDungeon data, which RefreshAbility
 * reads back. The enter button only checks weapon and bag room, then hands over by an event
 * message.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// A weekday's entry screen: its picture and title, the level tabs, the goal, the asks against the hero's own powers,
/// the rewards and monsters of the level shown, and the enter buttons, dimmed on other weekdays and on levels out of
/// reach.
/// </summary>
public sealed partial class DailyDungeonPopup : UIBase
{
    /// <summary>
    /// The slot takes the weekday group's icon_name.
    /// </summary>
    private const string PicturePath = "DailyIllust/{0}.png";
    private const int LevelLineText = 8601;
    private const int ScheduledText = 8330;
    private const int MvpText = 51000401;

    public DAILY CurrentDay { get; private set; }

    public Difficulty CurrentLevel { get; private set; }

    /// <summary>
    /// Stays null until a level's row is found, so readers must allow for null.
    /// </summary>
    public DailyDungeonData? TableDailyDungeon { get; private set; }

    public DailyDungeonGroupData? TableDailyDungeonGroup { get; private set; }

    /// <summary>
    /// The list's realIndex indexes straight into this, so its order is the order of the rows on
    /// screen.
    /// </summary>
    public List<int> monsterIconIds { get; } = [];

    private static DailyDungeonDataInfo Daily => VData.Instance.DailyDungeon;

    public override void OnCreate(UIStateManager? owner)
    {
        base.OnCreate(owner);
        if (monsterWrapContent != null)
        {
            monsterWrapContent.MinIndex = 0;
            monsterWrapContent.OnInitializeItem = OnInitializeMonster;
        }
    }

    /// <summary>
    /// NONE returns before anything but the skill button changes, so the weekday shown before
    /// stays. CurrentDay must be set before the lock background and the level are shown, since both
    /// read it.
    /// </summary>
    public void Init(DAILY selectDay)
    {
        btn_Skill.OrNull()?.SetBtnDimAndEventTag();
        if (selectDay == DAILY.NONE)
            return;

        foreach (var tab in Tabs())
            GameUtility.SetActive(tab.NewIcon, false);

        CurrentDay = selectDay;
        // Matches week_group against the number of the DAILY value and takes the first hit; with
        // no match the screen stops here, with CurrentDay already changed.
        TableDailyDungeonGroup = DailyDungeonGroupDataManager.Instance.EntireItems.FirstOrDefault(group =>
            group.week_group == (int)selectDay
        );
        if (TableDailyDungeonGroup is not { } group)
            return;

        GameUtility.SetActive(spr_LockBg, !IsToday);
        // Opens on the highest level cleared, or on Easy when nothing is cleared yet: None gives
        // Easy, Hard gives Hard.
        InitLevelLeftTap(Daily.HighestClearLevel == Difficulty.None ? Difficulty.Easy : Daily.HighestClearLevel);
        UIUtility.LoadPicture(
            Tex_MainIllust,
            string.Format(CultureInfo.InvariantCulture, PicturePath, group.icon_name)
        );
    }

    /// <summary>Shows a level: its row, tab marks and locks, goal, asks, rewards, entry and monsters.</summary>
    public void InitLevelLeftTap(Difficulty level)
    {
        // Kept in the shared data so that RefreshAbility can show the same level again.
        Daily.SelectLevel = level;
        CurrentLevel = level;
        // Without a group, or with a level outside Easy to Expert, the row found earlier stays in
        // place.
        if (TableDailyDungeonGroup is { } group && level is >= Difficulty.Easy and <= Difficulty.Expert)
            TableDailyDungeon = DailyDungeonDataManager.Instance.Get(LevelRowId(group, level));

        Daily.SelectDailyTable = TableDailyDungeon;
        ShowTabs(level);
        lbl_Daily?.Text = GameUtility.GetWeekName(CurrentDay);
        lbl_level?.Text = $"{LevelLineText.ToText(eSTRING_TYPE.UI)} - {LevelName(level)}";
        // Without a row, the tabs and the two heading labels are already updated, but the goal,
        // level details and dims keep their former state.
        if (TableDailyDungeon is not { } row)
            return;

        Lb_GoalDesc?.Text = DailyDungeonDataInfo.GetClearGoal(row);
        ShowLevelInfo(row);
        ShowDims();
    }

    /// <summary>Shows the level chosen again, with the hero's powers as they are now.</summary>
    public void RefreshAbility() =>
        InitLevelLeftTap(Daily.SelectLevel == Difficulty.None ? Difficulty.Easy : Daily.SelectLevel);

    public void OnClickEasy() => InitLevelLeftTap(Difficulty.Easy);

    public void OnClickNormal() => SelectUnlessScheduled(Difficulty.Normal);

    public void OnClickHard() => SelectUnlessScheduled(Difficulty.Hard);

    public void OnClickExpert() => SelectUnlessScheduled(Difficulty.Expert);

    public void OnClickNFT() =>
        UIManager.Instance.AlertPopupState(MvpText.ToText(eSTRING_TYPE.UI), AlertPopupScript.BUTTONTYPE.OK);

    /// <summary>
    /// Checks run in order and the first failure ends the click with its alert: no weapon equipped,
    /// then no room for the rewards. Only when both pass is the enter event sent.
    /// </summary>
    public void OnClickDailyDungeonEnter()
    {
        var bag = VData.Instance.AvatarInvenMng;
        if (bag.GetEquipItem(eEQUIP_SLOT.WEAPON) is null)
        {
            UIManager.Instance.AlertPopupState(NoWeaponText.ToText(eSTRING_TYPE.UI), AlertPopupScript.BUTTONTYPE.OK);
            return;
        }

        // A missing row counts as no rewards, so neither bag is then found full.
        var rewards = TableDailyDungeon?.daily_dungeon_reward_group ?? [];
        // A full bag matters only if the level has a reward that lands in it: with card rewards
        // alone, a full item bag does not stop entry.
        var itemsFull = rewards.Any(LandsIn(eINVENTORY.INVEN_ITEM)) && bag.IsItemFull(0);
        var cardsFull = rewards.Any(LandsIn(eINVENTORY.INVEN_CARD)) && bag.IsCardFull();
        if (FullAlertOf(itemsFull, cardsFull) is { } full)
        {
            UIManager.Instance.AlertPopupInvenState(full);
            return;
        }

        UIStateManager.SendEventMessage("EnterDailyDungeon");
    }

    public void OnClickBtnInven() => UIStateManager.SendEventMessage("OpenInventory");

    public void OnClickBtnSkill() => UIStateManager.SendEventMessage("OpenSkillPanel");

    public void OnClickBtnShop() => ShopStateManager.Instance.OpenShopTopTab();

    /// <summary>The bag alert of the kinds of reward that have no room; none when both have room.</summary>
    public static AlertPopupInvenScript.BUTTONTYPE? FullAlertOf(bool itemsFull, bool cardsFull) =>
        (itemsFull, cardsFull) switch
        {
            (true, true) => AlertPopupInvenScript.BUTTONTYPE.INVENALL,
            (true, false) => AlertPopupInvenScript.BUTTONTYPE.EQUIP,
            (false, true) => AlertPopupInvenScript.BUTTONTYPE.CARD,
            _ => null,
        };

    /// <summary>
    /// Gives 0 for a level without a column of its own; InitLevelLeftTap checks the range first, so
    /// it does not look up that 0.
    /// </summary>
    public static int LevelRowId(DailyDungeonGroupData group, Difficulty level) =>
        level switch
        {
            Difficulty.Easy => group.easy_data,
            Difficulty.Normal => group.normal_data,
            Difficulty.Hard => group.hard_data,
            Difficulty.Expert => group.expert_data,
            _ => 0,
        };

    private const int NoWeaponText = 20004;

    /// <summary>
    /// Compares plain numbers, so m_Day has to count weekdays as DAILY does.
    /// </summary>
    private bool IsToday => (int)CurrentDay == Daily.CDailyDungeon.m_Day;

    /// <summary>
    /// Only a mark that exists and is active blocks the level; a tab with no mark passes. First
    /// throws if no tab carries the level, so each level passed in needs one.
    /// </summary>
    private void SelectUnlessScheduled(Difficulty level)
    {
        if (Tabs().First(tab => tab.Level == level).SchdService is { ActiveSelf: true })
        {
            UIManager.Instance.AlertPopupState(ScheduledText.ToText(eSTRING_TYPE.UI), AlertPopupScript.BUTTONTYPE.OK);
            return;
        }

        InitLevelLeftTap(level);
    }

    /// <summary>
    /// Builds a test for one inventory, so the item and card checks share the same rule on a
    /// reward's type and value.
    /// </summary>
    private static Func<RewardData, bool> LandsIn(eINVENTORY inventory) =>
        reward => AvatarInventory.IsDemandInvenByType(inventory, (eREWARD_TYPE)reward.rewardType, reward.rewardValue);

    /// <summary>
    /// An index outside the list falls back to id 0: with three ids, realIndex 3 gives 0. The row
    /// shows only if the id is in the monster table and the row has a slot component, which is why
    /// the slot can be used without a null check below.
    /// </summary>
    private void OnInitializeMonster(GameObject row, int wrapIndex, int realIndex)
    {
        var id = realIndex >= 0 && realIndex < monsterIconIds.Count ? monsterIconIds[realIndex] : 0;
        var slot = row.GetComponent<ChapterMonsterSlot>();
        var isShown = MobDataManager.Instance.TryGetValue(id, out var mob) && slot is not null;
        row.SetActive(isShown);
        if (isShown)
            slot!.Init(mob);
    }
}
