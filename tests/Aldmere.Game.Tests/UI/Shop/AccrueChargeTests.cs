/*
 * Checks the static rules behind the cumulative charge frame and its list, with no scene or player
 * state. The helpers at the end build an event's tiers and the player's state for each tier.
 * States are matched to tiers by position, so their order matters to the rules that read them.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>The cumulative charge frame's and list's rules: tiers, the next tier, the dim cover and the complete marks.</summary>
public sealed class AccrueChargeTests
{
    private static readonly ConditionGroup Empty = default;

    /// <summary>
    /// Of the four entries here, the default one is not counted, which leaves 3. The tier of 3000
    /// has reward id 0, so it is counted but not listed, which leaves 2 in the list.
    /// </summary>
    [Fact]
    public void EmptyTiersAreNotCountedButARewardlessTierIsAndOnlyTiersWithARewardAreListed()
    {
        var row = Plan(Tier(1000, 11), Empty, Tier(3000, 0), Tier(6000, 13));

        Assert.Equal(3, ShopAccrueChargeFrame.GetAllEventRewardCount(row));
        Assert.Equal(0, ShopAccrueChargeFrame.GetAllEventRewardCount(null));
        Assert.Equal(0, ShopAccrueChargeFrame.GetAllEventRewardCount(Plan()));
        Assert.Equal([Tier(1000, 11), Tier(6000, 13)], ShopAccrueChargeListPopup.ListedTiers(row));
    }

    /// <summary>
    /// The sort changes the given list itself. The received state stands second before it, so
    /// reading by position without sorting would point to tier 2 and not 1.
    /// </summary>
    [Fact]
    public void StatesOutOfOrderAreSortedByPresentOrderBeforeTheNextTierIsChosen()
    {
        List<EventPlanRewardData> states =
        [
            State(3, EvenPlanRewardState.Unreceivable),
            State(1, EvenPlanRewardState.Received),
            State(2, EvenPlanRewardState.Receivable),
        ];

        ShopAccrueChargeFrame.SortByPresentOrder(states);

        Assert.Equal([1, 2, 3], states.Select(state => state.m_presentOrder));
        Assert.Equal(1, ShopAccrueChargeFrame.NextTier(states));
    }

    /// <summary>
    /// The result is a zero-based place. When every tier is received it equals the number of
    /// states, one past the last, so check it before using it as an index.
    /// </summary>
    [Theory]
    [InlineData(new[] { EvenPlanRewardState.Unreceivable, EvenPlanRewardState.Unreceivable }, 0)]
    [InlineData(new[] { EvenPlanRewardState.Received, EvenPlanRewardState.Receivable }, 1)]
    [InlineData(new[] { EvenPlanRewardState.Received, EvenPlanRewardState.Received }, 2)]
    public void TheNextTierComesAfterTheLastReceivedOne(EvenPlanRewardState[] states, int next) =>
        Assert.Equal(next, ShopAccrueChargeFrame.NextTier(States(states)));

    /// <summary>
    /// One received state for two tiers does not dim the button, because the second tier has no
    /// state yet. A null list never dims it.
    /// </summary>
    [Theory]
    [InlineData(new[] { EvenPlanRewardState.Received, EvenPlanRewardState.Received }, 2, true)]
    [InlineData(new[] { EvenPlanRewardState.Received, EvenPlanRewardState.Receivable }, 2, false)]
    [InlineData(new[] { EvenPlanRewardState.Received }, 2, false)]
    public void TheButtonIsDimmedOnceEveryTierHasAStateAndNoneWaits(
        EvenPlanRewardState[] states,
        int tiers,
        bool isDimmed
    )
    {
        Assert.Equal(isDimmed, ShopAccrueChargeFrame.IsDimmed(States(states), tiers));
        Assert.False(ShopAccrueChargeFrame.IsDimmed(null, tiers));
    }

    /// <summary>
    /// The second argument is the count known so far. It is kept when the list is null or empty,
    /// and replaced by the received states otherwise.
    /// </summary>
    [Fact]
    public void TheTiersReceivedAreCompleteAndAnEmptyListKeepsTheCount()
    {
        var states = States([
            EvenPlanRewardState.Received,
            EvenPlanRewardState.Received,
            EvenPlanRewardState.Received,
            EvenPlanRewardState.Receivable,
        ]);

        Assert.Equal(3, ShopAccrueChargeListPopup.CompleteCountOf(states, 0));
        Assert.Equal(3, ShopAccrueChargeListPopup.CompleteCountOf([], 3));
        Assert.Equal(3, ShopAccrueChargeListPopup.CompleteCountOf(null, 3));
    }

    private static ConditionGroup Tier(int total, int rewardId) => new(0, 0, total, rewardId, 0, 0, 0);

    /// <summary>
    /// Called without tiers, this gives an empty condition list and not a null one.
    /// </summary>
    private static EventMainData Plan(params ConditionGroup[] tiers) => new() { event_condition = [.. tiers] };

    private static EventPlanRewardData State(int order, EvenPlanRewardState state) =>
        new() { m_presentOrder = order, m_isGotReward = state };

    /// <summary>
    /// Present orders start at 1, so the states come out already sorted.
    /// </summary>
    private static List<EventPlanRewardData> States(EvenPlanRewardState[] states) =>
        [.. states.Select((state, place) => State(place + 1, state))];
}
