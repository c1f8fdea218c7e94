/*
 * Checks the parts of dungeon auto-play that can be worked out without playing a dungeon: which
 * clear flag belongs to a raid or a challenge, how gained rewards are gathered, and how many rows
 * the reward bag needs. Clear flags are spread over two 64-bit words. The gathering test uses the
 * shared DungeonAutoPlayManager and looks its items up in the rows that ItemRows fills.
 */
namespace Aldmere.Tests.UI.AutoPlay;

public sealed class DungeonAutoPlayTests : SceneTest
{
    private const int Sword = 501;
    private const int Potion = 502;

    private readonly ItemRows items = new();

    public override void Dispose()
    {
        items.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The returned bool names the word and does not report failure: ids up to 2200 fall in the
    /// first word, whose last bit is 63, and 2201 starts again at bit 0 of the second.
    /// </summary>
    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(101, true, 1)]
    [InlineData(2200, true, 63)]
    [InlineData(2201, false, 0)]
    [InlineData(2202, false, 1)]
    public void A_raid_id_names_its_bit_and_word(int id, bool firstWord, int bit)
    {
        Assert.Equal(firstWord, DungeonAutoPlayManager.TryGetRaidClearFlagShiftValue(id, out var shift));
        Assert.Equal(bit, shift);
    }

    /// <summary>
    /// Difficulty 32 has the top bit, which makes a signed long negative, so a test for "greater
    /// than zero" would miss it. 0 and 33 lie just outside the range and give false with an empty
    /// flag.
    /// </summary>
    [Theory]
    [InlineData(1, true, (long)DungeonClearFlags2.Challenge1)]
    [InlineData(32, true, long.MinValue)]
    [InlineData(0, false, 0L)]
    [InlineData(33, false, 0L)]
    public void A_challenge_difficulty_names_its_bit_of_the_second_word(int difficulty, bool known, long flag)
    {
        Assert.Equal(known, DungeonAutoPlayManager.TryGetChallengeClearFlag(difficulty, out var given));
        Assert.Equal(flag, given);
    }

    [Fact]
    public void Gains_merge_stacking_items_keep_equipment_apart_and_count_cash()
    {
        var manager = DungeonAutoPlayManager.Instance;
        // The manager is shared, so gains from an earlier test would otherwise be counted in.
        manager.ResetGained();
        CRewardList rewards = new()
        {
            m_lstReward =
            [
                new CRewardData(eREWARD_TYPE.ITEM, Potion, 2, false),
                new CRewardData(eREWARD_TYPE.ITEM, Potion, 3, false),
                new CRewardData(eREWARD_TYPE.ITEM, Sword, 1, false),
                new CRewardData(eREWARD_TYPE.ITEM, Sword, 1, false),
                new CRewardData(eREWARD_TYPE.ITEM, 999, 1, false),
                new CRewardData(eREWARD_TYPE.RUBY, 0, 40, false),
            ],
        };
        manager.AddAutoRewardList(rewards);

        // The potions merge into 2 + 3 = 5, the swords stay two entries, and item 999, which has
        // no row, is left out. The rubies go to the cash total and not to the list.
        Assert.Equal(
            [(Potion, 5), (Sword, 1), (Sword, 1)],
            manager.AutoPlayingGetItemList!.Select(item => (item.TemplateID, item.Count))
        );
        Assert.Equal(40, manager.AutoPlayingGetCash);
    }

    /// <summary>
    /// The result is an index from 0. With four slots to a row, 16 items fill the pool of four rows
    /// and end at 3, while 17 need a fifth row and end at 4. Fewer items still give 3, because the
    /// pool's empty rows are kept.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 3)]
    [InlineData(9, 4, 3)]
    [InlineData(16, 4, 3)]
    [InlineData(17, 4, 4)]
    [InlineData(33, 4, 8)]
    [InlineData(5, 1, 1)]
    public void The_reward_bag_fills_its_whole_pool_of_rows_and_grows_past_it(int count, int rows, int lastRow) =>
        Assert.Equal(lastRow, AutoPlayRewardLines.LastRowOf(count, rows, InvenCardLine.AutoPlaySlotCntPerLine));

    private sealed class ItemRows : TableFixture
    {
        /// <summary>
        /// Only the potion is marked as stacking; the sword is equipment.
        /// </summary>
        public ItemRows() =>
            Fill(
                ItemInfoDataManager.Instance,
                new { index = Sword, main_Type = (int)eITEM_MAIN_TYPE.EQUIP },
                new
                {
                    index = Potion,
                    main_Type = 3,
                    stack_Bool = true,
                }
            );
    }
}
