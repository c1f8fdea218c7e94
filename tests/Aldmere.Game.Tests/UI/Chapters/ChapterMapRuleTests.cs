/*
 * Checks the chapter map's rules: page backgrounds, button looks, the limit on instant clears, the
 * marks for waiting star rewards and the summary of several clears. The first three are static
 * functions of their arguments. The reward marks read the player's episodes, which are built from
 * a filled scenario table, and the summary reads item types from the item table, so these tests
 * fill their tables first.
 */
namespace Aldmere.Tests.UI.Chapters;

public class ChapterMapRuleTests : PlayerStateTest
{
    /// <summary>
    /// Up to page 29 the index is the page modulo 15, so 29 gives 14. Page 30 goes on to 15 instead
    /// of starting again, and the later indices are not consecutive: 31 gives 16 and 32 gives 18.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(14, 14)]
    [InlineData(15, 0)]
    [InlineData(29, 14)]
    [InlineData(30, 15)]
    [InlineData(31, 16)]
    [InlineData(32, 18)]
    public void PagesCycleThroughFifteenBackgroundsUntilTheThirtiethPage(int page, int background) =>
        Assert.Equal(background, ChaptermapPage.BackgroundIndex(page));

    /// <summary>
    /// The ghost type wins over the last place in the list, and a chapter without a type can still
    /// be a boss. Whether it may be entered only chooses between the open and locked form.
    /// </summary>
    [Theory]
    [InlineData(eCHAPTER_TYPE.NORMAL, false, true, ChaptermapButton.eSTATE.OPEN)]
    [InlineData(eCHAPTER_TYPE.NORMAL, true, true, ChaptermapButton.eSTATE.OPEN_BOSS)]
    [InlineData(null, true, false, ChaptermapButton.eSTATE.LOCK_BOSS)]
    [InlineData(eCHAPTER_TYPE.GHOST, true, true, ChaptermapButton.eSTATE.OPEN_GHOST)]
    [InlineData(eCHAPTER_TYPE.GHOST, false, false, ChaptermapButton.eSTATE.LOCK_GHOST)]
    public void AChapterLooksLikeAGhostABossOrAFlagAndIsLockedUntilItMayBeEntered(
        eCHAPTER_TYPE? type,
        bool isLast,
        bool canEnter,
        ChaptermapButton.eSTATE expected
    ) => Assert.Equal(expected, ChaptermapButton.StateOf(type, isLast, canEnter));

    /// <summary>
    /// The smallest of tickets, action points / cost and 10, but not below 1: 50 / 6 gives 8, and 3
    /// / 6 gives 0, which becomes 1. A cost of 0 also gives 1 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(25, 300, 6, 10)]
    [InlineData(4, 300, 6, 4)]
    [InlineData(25, 50, 6, 8)]
    [InlineData(25, 3, 6, 1)]
    [InlineData(25, 300, 0, 1)]
    public void InstantClearsAreBoundByTicketsActionPointsAndTen(int tickets, int actionPoints, int cost, int most) =>
        Assert.Equal(most, BattlePassSelectPopupState.MaxCount(tickets, actionPoints, cost));

    [Fact]
    public void AFullStarRewardWaitingMarksItsPageAndTheArrowsOfTheOthers()
    {
        // One row with three open seasons gives three episodes, at pages 0 to 2.
        Fill(
            MapScenarioInfoDataManager.Instance,
            new
            {
                id = 11,
                select_Level = eSELECT_LEVEL.EASY,
                season_1_episode = 1001,
                season_1_open = true,
                season_2_episode = 1002,
                season_2_open = true,
                season_3_episode = 1003,
                season_3_open = true,
            }
        );
        var episodes = State.EpisodeMng;
        // Builds the list from the table, so it must follow Fill.
        episodes.SetEpisode();
        var full = episodes.EpisodeList![1];
        full.EpisodeState = EpisodeState.DONE;
        // Ten chapters at three stars each make the episode full; together with DONE, its reward
        // is waiting.
        full.ChapterList = [.. Enumerable.Range(1, 10).Select(n => new CChapterEnterInfo { m_star_result = 3 })];

        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(ChaptermapStateManager.IsScenarioNewMark));
        // Each arrow looks only past its own page: the reward on page 1 marks the next arrow of
        // page 0 and the previous arrow of page 2, but neither arrow on page 1 itself.
        Assert.True(ChaptermapStateManager.IsNextReward(0));
        Assert.False(ChaptermapStateManager.IsNextReward(1));
        Assert.True(ChaptermapStateManager.IsPreviewReward(2));
        Assert.False(ChaptermapStateManager.IsPreviewReward(1));

        // The stars stay as they were; the state alone takes the mark away.
        full.EpisodeState = EpisodeState.REWARDED;
        Assert.False(ChaptermapStateManager.IsScenarioNewMark(1));
    }

    [Fact]
    public void ClearsShowWhatTheyGave_NotTheStacksThatTheBagNowHolds_AndThePotionOfTheQuickSlot()
    {
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = Bread,
                main_Type = eITEM_MAIN_TYPE.FOOD,
                stack_Bool = true,
            },
            new
            {
                index = Potion,
                main_Type = eITEM_MAIN_TYPE.USE,
                stack_Bool = true,
            },
            new { index = Hood, main_Type = eITEM_MAIN_TYPE.EQUIP }
        );
        // The bag's 13 is the stack after the 3 gained, so a summary built from changed items
        // would show 13 instead of 3.
        var first = Clear(gold: 100, exp: 40, rewards: [(Bread, 3), (Potion, 1)], bagNow: [(Bread, 13)], slotNow: 9);
        var second = Clear(
            gold: 50,
            exp: 60,
            rewards: [(Bread, 3), (Potion, 1), (Hood, 1)],
            bagNow: [(Bread, 16), (Hood, 1)],
            slotNow: 10
        );

        // The null stands for a clear without a result; it must be passed over without losing the
        // one after it.
        var (gold, exp, items) = BattlePassPopup.SetRewardList([first, null, second]);

        Assert.Equal((150, 100L), (gold, exp));
        // Equal items are summed across clears: bread 3 + 3, potion 1 + 1. The hood comes first
        // although it was gained last, so the order is not that of arrival.
        Assert.Equal([(Hood, 1), (Bread, 6), (Potion, 2)], items.Select(item => (item.m_templateID, item.m_count)));
        // Summing must not write into the reply's own items: the first bread stack still reads 13.
        Assert.Equal(13, first.m_reward_list!.m_lstChangedItem[0].m_count);
    }

    private const int Bread = 7001;
    private const int Potion = 7002;
    private const int Hood = 8001;

    // A reply lists what each clear gave, and the stacks as they stand after it: the potion in its quick slot.
    private static CRewardChapter Clear(
        int gold,
        int exp,
        (int Id, int Count)[] rewards,
        (int Id, int Count)[] bagNow,
        int slotNow
    ) =>
        new()
        {
            m_reward_Gold = gold,
            m_reward_Exp = exp,
            m_reward_list = new CRewardList
            {
                m_lstReward =
                [
                    .. rewards.Select(item => new CRewardData(eREWARD_TYPE.ITEM, item.Id, item.Count, sendMail: false)),
                ],
                m_lstChangedItem =
                [
                    .. bagNow.Select(item => new CItemInfo { m_templateID = item.Id, m_count = item.Count }),
                ],
                m_equipPotion = [new CItemInfo { m_templateID = Potion, m_count = slotNow }],
            },
        };
}
