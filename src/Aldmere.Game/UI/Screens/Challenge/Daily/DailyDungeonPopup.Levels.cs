/*
 * Draws the part of the daily dungeon popup that depends on the chosen level. ShowTabs sets names,
 * locks and the highlight from the server's switch and the highest level cleared. ShowLevelInfo
 * takes one level's row and fills in the recommended powers beside the hero's own, the rewards,
 * the enter buttons and the monsters. ShowDims separately decides whether the enter buttons look
 * usable. The methods share the popup's bound widgets and the daily record, and only display: the
 * entry itself is decided in DailyDungeonPanelState.
 */
using System.Globalization;

namespace Aldmere;

// The level tabs with their locks, and what the level shown asks, gives, costs and brings.
public sealed partial class DailyDungeonPopup
{
    private const string CountFormat = "({0}/{1})";
    private const string RubyIcon = "icon_ruby";
    private const string TicketIcon = "icon_dailydungeon_ticket";
    private const int FreeEntryText = 8791;
    private const int PaidEntryText = 8792;
    private const int RubiesText = 20002;

    /// <summary>The daily ticket's caption; the mailbox's sorting holds the text that it was first given.</summary>
    private const int TicketText = 704001;
    private const string NoCondition = " ";

    /// <summary>The name of the level above the four; the chapters' map already gives its text another name.</summary>
    private const int MvpName = 704002;

    private static readonly Dictionary<Difficulty, int> LevelTexts = new()
    {
        [Difficulty.Easy] = 4015,
        [Difficulty.Normal] = 4016,
        [Difficulty.Hard] = 4017,
        [Difficulty.Expert] = 4018,
        [Difficulty.MVP] = MvpName,
    };

    /// <summary>
    /// A day without an entry here gets an empty title in ShowLevelInfo.
    /// </summary>
    private static readonly Dictionary<DAILY, int> TitleTexts = new()
    {
        [DAILY.SUN] = 4050,
        [DAILY.MON] = 4044,
        [DAILY.TUE] = 4045,
        [DAILY.WED] = 4046,
        [DAILY.THU] = 4047,
        [DAILY.FRI] = 4048,
        [DAILY.SAT] = 4049,
    };

    /// <summary>The text that tells how a level opens, by the level cleared before it.</summary>
    private static readonly Dictionary<Difficulty, int> ConditionTexts = new()
    {
        [Difficulty.Normal] = 4030,
        [Difficulty.Hard] = 4031,
        [Difficulty.Expert] = 4032,
        [Difficulty.MVP] = 8329,
    };

    /// <summary>One level's tab.</summary>
    public sealed record LevelTab(
        Difficulty Level,
        Label? Name,
        GameObject? Select,
        GameObject? Lock,
        Label? OpenCondition,
        GameObject? SchdService,
        GameObject? NewIcon
    );

    /// <summary>
    /// Builds new records on each call, but they point to the same widgets, so what one call's
    /// records switch on can be read through the next call's. Easy has neither a condition label
    /// nor a service sign, as it is not locked or scheduled.
    /// </summary>
    public IEnumerable<LevelTab> Tabs() =>
        [
            new(Difficulty.Easy, Lb_Easy, Spr_LevelEasySelect, Spr_LevelEasyLock, null, null, GoEasyNewIcon),
            new(
                Difficulty.Normal,
                Lb_Normal,
                Spr_LevelNormalSelect,
                Spr_LevelNormalLock,
                Lb_NormalOpenCondition,
                GoNormalSchdService,
                GoNormalNewIcon
            ),
            new(
                Difficulty.Hard,
                Lb_Hard,
                Spr_LevelHardSelect,
                Spr_LevelHardLock,
                Lb_HardOpenCondition,
                GoHardSchdService,
                GoHardNewIcon
            ),
            new(
                Difficulty.Expert,
                Lb_Expert,
                Spr_LevelExpertSelect,
                Spr_LevelExpertLock,
                Lb_ExpertOpenCondition,
                GoExpertSchdService,
                GoExpertNewIcon
            ),
            new(
                Difficulty.MVP,
                Lb_NFT,
                Spr_LevelNFTSelect,
                Spr_LevelNFTLock,
                Lb_NFTOpenCondition,
                GoNFTSchdService,
                GoNFTNewIcon
            ),
        ];

    /// <summary>Whether the server's switch keeps a level closed for now: 0 opens all but the last, 1 to 3 fewer.</summary>
    public static bool? IsScheduled(int lockMode, Difficulty level) =>
        lockMode switch
        {
            0 => level == Difficulty.MVP,
            >= 1 and <= 3 => (int)level > lockMode,
            _ => null,
        };

    /// <summary>
    /// A level missing from the table falls back to text 66013 instead of throwing.
    /// </summary>
    public static string LevelName(Difficulty level) =>
        (LevelTexts.TryGetValue(level, out var text) ? text : 66013).ToText(eSTRING_TYPE.UI);

    private void ShowTabs(Difficulty level)
    {
        var lockMode = BasisType.DailyDungeonLockMode.GetInt();
        foreach (var tab in Tabs())
        {
            // Clears the highlight on each tab before one is chosen after the loop, so that two
            // never stay lit.
            GameUtility.SetActive(tab.Select, false);
            tab.Name?.Text = LevelName(tab.Level);
            if (tab.Level == Difficulty.Easy)
            {
                GameUtility.SetActive(tab.Lock, false);
                continue;
            }

            // A switch value outside 0 to 3 gives null, and the tab's service sign, lock and
            // condition stay as they were. For 1 to 3 the level's number is compared: with 2,
            // levels numbered above 2 are scheduled.
            if (IsScheduled(lockMode, tab.Level) is not { } scheduled)
                continue;

            GameUtility.SetActive(tab.SchdService, scheduled);
            // A level opens once the one just below it is cleared: number 3 is locked while the
            // highest clear is 1 and open from 2. A scheduled level is not marked as locked, so
            // the two signs do not overlap.
            var isLocked = !scheduled && Daily.HighestClearLevel < tab.Level - 1;
            GameUtility.SetActive(tab.Lock, isLocked);
            // The lookup throws for a level without a text, so each level that can be locked needs
            // an entry in ConditionTexts. Easy has left the loop before this.
            tab.OpenCondition?.Text = isLocked ? ConditionTexts[tab.Level].ToText(eSTRING_TYPE.UI) : NoCondition;
        }

        // Has to come after the loop, as it reads the service sign set there. First throws if the
        // level has no tab.
        var chosen = Tabs().First(tab => tab.Level == level);
        // A level closed by the switch is not highlighted even when chosen. Easy has no sign, so
        // it is lit when chosen.
        GameUtility.SetActive(chosen.Select, chosen.SchdService is not { ActiveSelf: true });
    }

    private void ShowLevelInfo(DailyDungeonData row)
    {
        Lb_Title?.Text = TitleTexts.TryGetValue(CurrentDay, out var title) ? title.ToText(eSTRING_TYPE.UI) : "";
        Lb_RecommandElementAtk?.Text = $"{row.recommend_type_attack_power}";
        Lb_RecommandElementDef?.Text = $"{row.recommend_type_defence_power}";
        // Without a live hero there is nothing to compare, and the labels of the hero's own powers
        // keep their content.
        if (GameUnitManager.LiveAvatar is { } hero)
            ShowOwnPowers(row, CalculationHelper.StatsOf(hero));

        var element = (eELEMENT)row.recommend_elemental_attack_type_icon;
        // An element without an icon name, or with a blank glow name below, gets an empty sprite
        // name.
        Spr_Element?.SpriteName = GameUtility.ElementIconNames.GetValueOrDefault(element, "");
        var glow = RaidBossInfo.GetElementIconEffName((eRECOMMEND_ELEMENT_ATTACK_TYPE)element);
        Spr_ElementEff?.SpriteName = string.IsNullOrWhiteSpace(glow) ? "" : glow;
        Lb_RecommandAtk?.Text = $"{row.recommend_attack_power}";
        Lb_RecommandDef?.Text = $"{row.recommend_defence}";
        ShowRewards(row);
        ShowEnterButtons();
        ShowMonsters(row.dungeon_mob_icon);
    }

    private void ShowOwnPowers(DailyDungeonData row, StatSource stats)
    {
        var attackElement = (eRECOMMEND_ELEMENT_ATTACK_TYPE)row.recommend_elemental_attack_type_icon;
        var defenceElement = (eRECOMMEND_ELEMENT_DEFENCE_TYPE)row.recommend_elemental_defence_type_icon;
        Judge(
            Lb_MyElementAtk,
            StageRecommendStatFrame.GetElementAtk(stats, attackElement),
            row.recommend_type_attack_power
        );
        var ownDefence = StageRecommendStatFrame.GetElementDef(stats, defenceElement);
        if (defenceElement != eRECOMMEND_ELEMENT_DEFENCE_TYPE.NONE)
            Lb_MyElementDef?.Text = $"{(int)ownDefence}";

        Lb_MyElementDef?.Color = ColourOf(ownDefence, row.recommend_type_defence_power);
        Judge(Lb_MyAtk, CalculationHelper.final_atkPower(stats), row.recommend_attack_power);
        Judge(Lb_MyDef, CalculationHelper.final_defPower(stats, 0), row.recommend_defence);
    }

    private void ShowRewards(DailyDungeonData row)
    {
        // The slots set the count. With five slots and three rewards, the last two get null and
        // hide themselves; rewards beyond the last slot are not shown. The grid is laid out again
        // once that is settled.
        for (var i = 0; i < RewardSlotArr.Length; i++)
            RewardSlotArr[i].Init(row.daily_dungeon_reward_group.ElementAtOrDefault(i));

        GridRewardSlot?.Reposition();
    }

    /// <summary>The free entry while the day's is left, else the paid one with its price and what is left of it.</summary>
    private void ShowEnterButtons()
    {
        if (TableDailyDungeonGroup is not { } group)
            return;

        var record = Daily.CDailyDungeon;
        // With a daily count of 1 and no free entry done, 1 is left and the free button shows
        // "(1/1)". After that entry 0 is left, and the ticket part and paid button take its place.
        var freeLeft = group.daily_max_count - record.FreeComplete;
        var isFree = freeLeft >= 1;
        GameUtility.SetActive(GoFreeEnterBtn, isFree);
        GameUtility.SetActive(go_Ticket, !isFree);
        GameUtility.SetActive(GoEnterBtn, !isFree);
        if (isFree)
        {
            Lb_FreeEnterName?.Text = FreeEntryText.ToText(eSTRING_TYPE.UI);
            Lb_FreeEnterCount?.Text = Count(freeLeft, group.daily_max_count);
        }
        else
        {
            // A ticket goes before rubies: holding one shows a price of 1 ticket, otherwise the
            // group's ruby cost.
            var hasTicket = Daily.TicketCount >= 1;
            Spr_EnterIcon?.SpriteName = hasTicket ? TicketIcon : RubyIcon;
            lbl_EnterTicketTitle?.Text = (hasTicket ? TicketText : RubiesText).ToText(eSTRING_TYPE.UI);
            lbl_EnterTicketCount?.Text = hasTicket ? "1" : $"{group.cash_cost}";
            Lb_EnterName?.Text = PaidEntryText.ToText(eSTRING_TYPE.UI);
            // A negative record counts as 0, and the rest does not fall below 0. With a limit of
            // 3, a record of -1 gives 3 left, 2 gives 1 and 5 gives 0.
            var paidLeft = Math.Max(group.daily_cash_max_count - Math.Max(record.m_RubyComplete, 0), 0);
            Lb_EnterCount?.Text = Count(paidLeft, group.daily_cash_max_count);
        }

        // Marks the entry as new only while three things hold: the selected level is at most one
        // above the highest clear, no free entry was made, and the weekday is today's.
        var isNew = Daily.HighestClearLevel + 1 >= Daily.SelectLevel && record.FreeComplete == 0 && IsToday;
        GameUtility.SetActive(GoEnterNewIcon, isNew);
    }

    /// <summary>Both enter buttons are dimmed unless the weekday is today's and the level within reach.</summary>
    private void ShowDims()
    {
        // Reach is one level above the highest clear: after clearing number 2, number 3 is open
        // and 4 is dimmed.
        var isOpen = IsToday && CurrentLevel <= Daily.HighestClearLevel + 1;
        GameUtility.SetActive(EnterFreeBtnDim, !isOpen);
        GameUtility.SetActive(EnterBtnDim, !isOpen);
    }

    private void ShowMonsters(int iconsId)
    {
        if (monsterScrollView == null || monsterWrapContent == null)
            return;

        // An unknown id returns before the list is cleared, so the earlier monsters stay.
        if (MapMobIconDataManager.Instance.Get(iconsId) is not { } icons)
            return;

        monsterIconIds.Clear();
        monsterIconIds.AddRange(icons.mob_Icon);
        // The highest index, not the count: four icons give 3, and an empty list gives -1. The
        // list and this bound are set before the reset, so that it starts from the new content.
        monsterWrapContent.MaxIndex = monsterIconIds.Count - 1;
        WidgetUtility.ResetWrapContent(monsterScrollView, monsterWrapContent);
    }

    private static string Count(int left, int most) =>
        string.Format(CultureInfo.InvariantCulture, CountFormat, left, most);

    private static void Judge(Label? label, float mine, int recommended)
    {
        label?.Text = $"{(int)mine}";
        label?.Color = ColourOf(mine, recommended);
    }

    /// <summary>
    /// Cuts the value to a whole number, as the label does, so colour and text agree: 99.9 against
    /// 100 reads 99 and is red. Meeting the recommendation exactly is green.
    /// </summary>
    private static Color ColourOf(float mine, int recommended) =>
        GameUtility.GetColor((int)mine < recommended ? eUICOLOR.RED : eUICOLOR.GREEN);
}
