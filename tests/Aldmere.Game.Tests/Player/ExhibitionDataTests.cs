/*
 * Checks the exhibition hall's stall states, slot limits and like cool-down, and the refresh date
 * of the first purchase bonus. The constructor sets 4 basic slots, allows 2 more at level 10 and 4
 * more at level 20, and gives the hall 2 added slots, so 6 are usable. The basis values are loaded
 * before the hall is created from them.
 */
namespace Aldmere.Tests;

public sealed class ExhibitionDataTests : PlayerStateTest
{
    private readonly ExhibitionData hall;

    public ExhibitionDataTests()
    {
        Constants((BasisType.StallSlot, DataUnit.Integer, "4"));
        Details((BasisType.ShowcaseAddSlotByLevel, 10, "2"), (BasisType.ShowcaseAddSlotByLevel, 20, "4"));
        hall = new ExhibitionData();
        hall.SetAddedSlotCount(2);
    }

    /// <summary>
    /// Ticket and merchant flags share one value, and a write replaces only the half it names:
    /// StoppedMerchant stays when PreparingTicket is written. Writing a closed state empties its
    /// half, writing both halves replaces both, and None clears everything.
    /// </summary>
    [Theory]
    [InlineData(ExhibitionState.WorkingTicket | ExhibitionState.WorkingMerchant, ExhibitionState.ClosedTicket, 32)]
    [InlineData(ExhibitionState.StoppedMerchant, ExhibitionState.PreparingTicket, 65)]
    [InlineData(ExhibitionState.WorkingTicket, ExhibitionState.PreparingMerchant, 18)]
    [InlineData(ExhibitionState.WorkingMerchant | ExhibitionState.StoppedTicket, ExhibitionState.ClosedMerchant, 4)]
    [InlineData(ExhibitionState.StoppedMerchant, ExhibitionState.WorkingTicket | ExhibitionState.WorkingMerchant, 34)]
    [InlineData(ExhibitionState.StoppedMerchant, ExhibitionState.None, 0)]
    public void EachStateWritesOnlyItsOwnStallsHalf(ExhibitionState before, ExhibitionState written, int after)
    {
        hall.State = before;

        hall.State = written;

        Assert.Equal(after, (int)hall.State);
    }

    [Theory]
    [InlineData(ExhibitionState.StoppedMerchant, false)]
    [InlineData(ExhibitionState.PreparingMerchant, true)]
    [InlineData(ExhibitionState.WorkingMerchant | ExhibitionState.WorkingTicket, true)]
    public void AMerchantStallIsHeldWhileItIsPreparedOrOpen(ExhibitionState state, bool held)
    {
        hall.State = state;

        Assert.Equal(held, hall.HasMerchantStall());
    }

    /// <summary>
    /// Slots count from 0, so 0 to 5 are usable and give -1. Slots 6 and 7 come with level 20, and
    /// 8 lies beyond the maximum of 4 + 4. The dictionary's keys are slot totals, 4 + 2 = 6 at
    /// level 10.
    /// </summary>
    [Theory]
    [InlineData(5, -1)]
    [InlineData(6, 20)]
    [InlineData(7, 20)]
    [InlineData(8, -1)]
    public void SlotsBeyondTheUsableOnesNameTheLevelThatUnlocksThem(int slot, int level)
    {
        Assert.Equal(new Dictionary<int, int> { [6] = 10, [8] = 20 }, hall.dictAddSlotCount);
        Assert.Equal(level, hall.GetSlotLimitLevel(slot));
        Assert.Equal(8, hall.GetSlotMaxCount());
    }

    [Fact]
    public void TheLikeCoolDownShowsMinutesAndSecondsAndEndsEmpty()
    {
        // The text leaves out the full hour, and the extra half second keeps it at 07 while the
        // test runs.
        hall.UpdateLikeSetting(2, (long)new TimeSpan(1, 5, 7).TotalMilliseconds + 500);
        Assert.Equal("05:07", hall.LikeCooltimeRemainText);
        Assert.False(hall.CanLike);

        // With the cool-down over, liking still needs a remaining count, so CanLike turns true
        // only after the next update.
        hall.UpdateLikeSetting(0, 0);
        Assert.Equal("", hall.LikeCooltimeRemainText);
        Assert.False(hall.CanLike);

        hall.UpdateLikeCountRemain(1);
        Assert.True(hall.CanLike);
    }

    [Fact]
    public void TheFirstPurchaseBonusRenewsAtTheServerLocalMidnightAfterItsDate()
    {
        ServerTime.InitializeTimeZone(9);
        try
        {
            // At nine hours ahead of UTC this is 23:30 on 31 May, so the next local midnight is
            // 15:00 UTC on the same day.
            var lateEvening = new DateTime(2024, 5, 31, 14, 30, 0, DateTimeKind.Utc);
            var heard = Hear(() => FirstPayBonusData.SetData((true, lateEvening, 77)));
            Assert.Equal(new DateTime(2024, 5, 31, 15, 0, 0), FirstPayBonusData.RefreshDate);
            Assert.Equal(
                ["UpdateFirstPayCanReceive", "UpdateFirstPayRefreshDate", "UpdateFirstPayBonusShopInfoID"],
                heard
            );

            FirstPayBonusData.SetData((true, lateEvening.AddHours(-1), 77));
            Assert.Equal(new DateTime(2024, 5, 30, 15, 0, 0), FirstPayBonusData.RefreshDate);
        }
        finally
        {
            // The time zone is static and would carry over into other tests, so it is set back
            // even when a check fails.
            ServerTime.InitializeTimeZone(0);
        }
    }
}
