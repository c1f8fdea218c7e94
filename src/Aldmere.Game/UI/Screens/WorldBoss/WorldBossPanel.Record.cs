/*
 * Draws its widgets from the world boss data already received, so that data must be in place
 * before the Init methods run. The button, hero and record methods take the hero's info as an
 * argument, while the rewards and the standings' rows read the shared Received data themselves.
 * InitReward keeps the reward lists it has shown, and the click handlers look up slot and reward
 * in them by the same index. InitRankingList only sets the range and the callback;
 * OnInitializeItem then fills each row as the wrap list asks for it.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

// The rewards of the hero's rank, the entry button, and the hero's record and the standings.
public sealed partial class WorldBossPanel
{
    private const int FreeEnterText = 8791;
    private const int PaidEnterText = 8792;
    private const int TicketCaptionText = 704009;
    private const int RubyCaptionText = 20002;
    private const int LevelText = 1232;
    private const int PointsText = 66026;
    private const string CountFormat = "({0}/{1})";
    /// <summary>
    /// The rank's digit is appended, so rank 2 gives "icon_ranking_002"; a medal rank of two digits
    /// would make a longer name.
    /// </summary>
    private const string MedalSprite = "icon_ranking_00";
    private const int MedalRanks = 3;
    private const string NoRank = "-";

    /// <summary>
    /// The slot at index i shows reward i of its row, and the click handlers rely on that order.
    /// </summary>
    [Bind]
    public IconSlot?[] TopRewardSlotArr = [];

    [Bind]
    public IconSlot?[] PaticiRewardSlotArr = [];

    [Bind]
    public Grid? GridTopReward;

    [Bind]
    public Grid? GridPaticiReward;

    [Bind]
    public GameObject? lbl_EmptyTopReward;

    [Bind]
    public GameObject? lbl_EmptyPaticiReward;

    [Bind]
    public GameObject? GoFreeEnterBtn;

    [Bind]
    public Label? lbl_FreeEnterName;

    [Bind]
    public Label? lbl_FreeEnterCount;

    [Bind]
    public GameObject? GoFreeEnterNewIcon;

    [Bind]
    public GameObject? GoEnterBtn;

    [Bind]
    public Label? lbl_EnterName;

    [Bind]
    public Label? lbl_EnterCount;

    [Bind]
    public GameObject? go_Ticket;

    [Bind]
    public GameObject? spr_EnterTicket;

    [Bind]
    public GameObject? spr_EnterRuby;

    [Bind]
    public Label? lbl_CountTitle;

    [Bind]
    public Label? LblCount;

    [Bind]
    public Label? lbl_Lv;

    [Bind]
    public Label? lbl_Name;

    [Bind]
    public Label? lbl_R_Lv;

    [Bind]
    public Label? lbl_R_Name;

    [Bind]
    public Picture? TexJob;

    [Bind]
    public Label? LblJob;

    [Bind]
    public Label? LblTotalPt;

    [Bind]
    public Label? LblTryCnt;

    [Bind]
    public Label? LblBestPt;

    [Bind]
    public Label? LblRank;

    [Bind]
    public Sprite? spr_rank;

    [Bind]
    public Label? lbl_Score;

    [Bind]
    public CharacterNameTagCtrl? charaterNameTagCtrl;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    /// <summary>Said over the standings while nobody has scored this season.</summary>
    [Bind]
    public GameObject? GoEmptyRank;

    /// <summary>The rewards last shown in each row, for their slots' clicks.</summary>
    public List<RewardData> TopRewardList { get; private set; } = [];

    public List<RewardData> IncludeRewardList { get; private set; } = [];

    /// <summary>
    /// Without the hero's info the rank counts as 0, the same value that ShowRank writes as no
    /// rank.
    /// </summary>
    public void InitReward()
    {
        var rank = Received.MyInfo?.rank ?? 0;
        // FillRow returns null when there is no row; the list from before is then kept, so the
        // click handlers have a list to read, while the slots themselves are hidden.
        TopRewardList =
            FillRow(eREWARD_BOARD_TYPE.TOPRANK, rank, TopRewardSlotArr, lbl_EmptyTopReward) ?? TopRewardList;
        IncludeRewardList =
            FillRow(eREWARD_BOARD_TYPE.INCLUDE_REWARD, rank, PaticiRewardSlotArr, lbl_EmptyPaticiReward)
            ?? IncludeRewardList;
        // Laid out only now, after both rows have switched their slots on or off.
        GridTopReward?.Reposition();
        GridPaticiReward?.Reposition();
    }

    // One row of rewards; the list shown, or null when the rank earns no row of this board.
    private static List<RewardData>? FillRow(eREWARD_BOARD_TYPE board, int rank, IconSlot?[] slots, GameObject? empty)
    {
        // Before any data has arrived there is no row to look up: each slot is hidden and the
        // empty note shown.
        var row = Received.IsRecvData ? DataManagerHelper.GetWorldBossRewardDataByRank(board, rank) : null;
        var rewards = row?.world_boss_reward_set;
        var filled = 0;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } slot)
                continue;

            // Past the end of the row this gives null, so with two rewards and three slots the
            // third slot is hidden.
            var reward = rewards?.ElementAtOrDefault(i);
            var isShown = reward is not null && (eREWARD_TYPE)reward.rewardType != eREWARD_TYPE.NONE;
            GameUtility.SetActive(slot, isShown);
            if (!isShown)
                continue;

            WorldBossRewardSlots.Show(slot, reward!, makePixel: true);
            filled++;
        }

        GameUtility.SetActive(empty, filled == 0);
        // The whole list goes back, entries of type NONE included, so that its indexes still match
        // the slots.
        return rewards;
    }

    public void InitButtons(CWorldBossHeroInfo info)
    {
        GameUtility.SetActive(
            GoFreeEnterNewIcon,
            RedDotManager.GetActiveRedDot(LocalRedDotType.RemainWorldBossFreeTicket)
        );
        SetEnterBtn(info);
    }

    /// <summary>
    /// Chooses in the same order as WorldBossEntry.StepOf: free entries first, then a ticket, then
    /// rubies. Change both together, or the button would promise another way in than the click
    /// takes.
    /// </summary>
    public void SetEnterBtn(CWorldBossHeroInfo info)
    {
        var isFree = info.nRemainFreeTickets >= 1;
        GameUtility.SetActive(GoFreeEnterBtn, isFree);
        GameUtility.SetActive(GoEnterBtn, !isFree);
        GameUtility.SetActive(go_Ticket, !isFree);
        if (isFree)
        {
            lbl_FreeEnterName?.Text = FreeEnterText.ToText(eSTRING_TYPE.UI);
            lbl_FreeEnterCount?.Text = Count(info.nRemainFreeTickets, BasisType.WORLD_BOSS_FREE_COUNT.GetInt());
            return;
        }

        lbl_EnterName?.Text = PaidEnterText.ToText(eSTRING_TYPE.UI);
        // A count below zero is shown as 0, so -1 left of 3 reads "(0/3)".
        lbl_EnterCount?.Text = Count(Math.Max(0, info.paidRemainCount), BasisType.WORLD_BOSS_PAID_COUNT.GetInt());
        var hasTicket = info.paidTicketCount >= 1;
        GameUtility.SetActive(spr_EnterTicket, hasTicket);
        GameUtility.SetActive(spr_EnterRuby, !hasTicket);
        lbl_CountTitle?.Text = (hasTicket ? TicketCaptionText : RubyCaptionText).ToText(eSTRING_TYPE.UI);
        // With a ticket in hand this is the number of tickets held, not a price; only without one
        // is it the ruby cost.
        var cost = hasTicket ? info.paidTicketCount : BasisType.WORLD_BOSS_COST_RUBY.GetInt();
        LblCount?.Text = cost.ToString(CultureInfo.InvariantCulture);
    }

    public void InitHeroInfo(CWorldBossHeroInfo info)
    {
        if (VData.Instance.UserData.GetActor() is not { } hero)
            return;

        var level = string.Format(CultureInfo.InvariantCulture, LevelText.ToText(eSTRING_TYPE.UI), hero.level);
        lbl_Lv?.Text = level;
        lbl_R_Lv?.Text = level;
        lbl_Name?.Text = hero.name;
        lbl_R_Name?.Text = hero.name;
        var heroClass = hero.pClass;
        if (TexJob != null)
        {
            var profile = IconTextureManager.GetProfileTextureName(heroClass);
            // The picture takes what the call returns now, and SetJob puts in a texture that
            // arrives later.
            TexJob.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile, SetJob);
        }

        LblJob?.Text = heroClass.ToClassName();
    }

    public void InitRecord(CWorldBossHeroInfo info)
    {
        charaterNameTagCtrl?.Init(VData.Instance.UserData.GetActor(), -1, -1);
        LblTotalPt?.Text = Points(info.totalPoint);
        LblBestPt?.Text = Points(info.bestPoint);
        LblTryCnt?.Text = info.tryCount.ToStringWithComma();
        // The same total as above, here as the bare number without the points text around it.
        lbl_Score?.Text = info.totalPoint.ToStringWithComma();
        ShowRank(info.rank, LblRank, spr_rank);
    }

    /// <summary>A rank of the first three as its medal, else its number, or "-" without a rank.</summary>
    public static void ShowRank(int rank, Label? label, Sprite? medal)
    {
        // One of the two widgets is shown and only that one is written: rank 3 shows the medal,
        // rank 4 the label. Both are switched on each call, since a reused row may have held the
        // other kind before.
        var isMedal = rank is >= 1 and <= MedalRanks;
        GameUtility.SetActive(label, !isMedal);
        GameUtility.SetActive(medal, isMedal);
        if (isMedal)
            medal?.SpriteName = MedalSprite + rank.ToString(CultureInfo.InvariantCulture);
        else
            label?.Text = rank == 0 ? NoRank : rank.ToStringWithComma();
    }

    /// <summary>
    /// The list gives only the row count; the rows' contents come from Received.RankList, so pass
    /// that same list.
    /// </summary>
    public void InitRankingList(List<CWorldBossRankInfo> list)
    {
        GameUtility.SetActive(GoEmptyRank, list.Count == 0);
        if (WrapContent == null)
            return;

        WrapContent.MinIndex = 0;
        // An empty list makes this -1, and OnInitializeItem hides any row it is still asked for.
        WrapContent.MaxIndex = list.Count - 1;
        // Set before the reset, so that rows requested during it already have their callback and
        // range.
        WrapContent.OnInitializeItem = OnInitializeItem;
        WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
    }

    private void OnInitializeItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<WorldBossRankingListItem>() is not { } row)
            return;

        // The standings are read at the time of the call and may have shrunk or gone since the
        // range was set, so the index is checked again.
        if (Received.RankList is not { } list || realIndex < 0 || realIndex >= list.Count)
        {
            item.SetActive(false);
            return;
        }

        // The wrap list reuses its items, and this one may have been hidden by the branch above.
        item.SetActive(true);
        // Indexes count from 0 and places from 1, so the first entry is passed as 1.
        row.Init(list[realIndex], realIndex + 1);
    }

    /// <summary>
    /// The handlers' names count slots from 1, the arrays from 0.
    /// </summary>
    public void OnClickTopRIconSlot_1() => OpenReward(TopRewardSlotArr, TopRewardList, 0);

    public void OnClickTopRIconSlot_2() => OpenReward(TopRewardSlotArr, TopRewardList, 1);

    public void OnClickTopRIconSlot_3() => OpenReward(TopRewardSlotArr, TopRewardList, 2);

    public void OnClickIncludeRIconSlot_1() => OpenReward(PaticiRewardSlotArr, IncludeRewardList, 0);

    public void OnClickIncludeRIconSlot_2() => OpenReward(PaticiRewardSlotArr, IncludeRewardList, 1);

    public void OnClickIncludeRIconSlot_3() => OpenReward(PaticiRewardSlotArr, IncludeRewardList, 2);

    /// <summary>
    /// An index past the end of either collection gives null instead of throwing, so a short row
    /// still reaches OpenDescription.
    /// </summary>
    private static void OpenReward(IconSlot?[] slots, List<RewardData> rewards, int index) =>
        WorldBossRewardSlots.OpenDescription(slots.ElementAtOrDefault(index), rewards.ElementAtOrDefault(index));

    private static string Count(int left, int of) => string.Format(CultureInfo.InvariantCulture, CountFormat, left, of);

    /// <summary>
    /// The number is grouped first and put into the text as a finished string, so the format there
    /// must not rely on number formatting.
    /// </summary>
    private static string Points(long value) =>
        string.Format(CultureInfo.InvariantCulture, PointsText.ToText(eSTRING_TYPE.UI), value.ToStringWithComma());

    /// <summary>
    /// May be called after the picture is gone or without a texture; in both cases nothing is
    /// changed.
    /// </summary>
    private void SetJob(Texture2D texture)
    {
        if (TexJob != null && texture != null)
            TexJob.Texture = texture;
    }
}
