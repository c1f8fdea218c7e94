namespace Aldmere.Tests;

/// <summary>
/// The steps of the counted events as their pages and the server read them: the amount that reaches each, summed or
/// its own as the row shows it, the day kinds by days, and the list that stops at a condition without a first value.
/// </summary>
public sealed class CountedStepsTests : IDisposable
{
    public CountedStepsTests()
    {
        foreach (var id in new[] { 11, 12, 13 })
            EventRewardDataManager.Instance.LoadInEditor(
                new EventRewardData { id = id, event_reward = [new RewardData(eREWARD_TYPE.GOLD, 0, 1, 0)] }
            );
    }

    public void Dispose() => EventRewardDataManager.Instance.ClearData();

    [Theory]
    [InlineData(eEVENT_UX_TYPE.RUBY_CHARGE_EVENT, new long[] { 100, 300 })]
    [InlineData(eEVENT_UX_TYPE.RUBY_EVERYDAY_USE_EVENT, new long[] { 100, 300, 600 })]
    [InlineData(eEVENT_UX_TYPE.RUBY_TERM_CHARGE_EVENT, new long[] { 100, 200 })]
    [InlineData(eEVENT_UX_TYPE.MIREL_USE_EVENT, new long[] { 100, 200 })]
    [InlineData(eEVENT_UX_TYPE.RUBY_DAILY_TERM_CHARGE_EVENT, new long[] { 1, 2 })]
    public void EachStepIsReachedByTheAmountItsRowShows(eEVENT_UX_TYPE kind, long[] thresholds)
    {
        // The third condition has no first value: the lists that stop there take two steps, the spending lists three.
        var row = new EventMainData
        {
            event_ux_type = (int)kind,
            event_condition =
            [
                new(1, (int)ePRICE_TYPE.RUBY, 100, 11, 0, 0, 0),
                new(1, (int)ePRICE_TYPE.RUBY, 200, 12, 0, 0, 0),
                new(0, (int)ePRICE_TYPE.RUBY, 300, 13, 0, 0, 0),
            ],
        };

        var steps = CountedSteps.Of(row);

        Assert.Equal(thresholds, steps.Select(step => step.Threshold));
        Assert.Equal(new[] { 11, 12, 13 }.Take(thresholds.Length), steps.Select(step => step.Reward));
    }

    [Fact]
    public void TheClientTakesEachStepsStateFromTheServerAndAMissingOneAsNotReached()
    {
        var row = new EventMainData
        {
            id = 7,
            event_ux_type = (int)eEVENT_UX_TYPE.RUBY_CHARGE_EVENT,
            event_condition = [new(1, 2, 100, 11, 0, 0, 0), new(1, 2, 100, 12, 0, 0, 0), new(1, 2, 100, 13, 0, 0, 0)],
        };

        var rewards = NetworkManager.CountedRewards(row, [(int)EvenPlanRewardState.Received, 0]);

        Assert.Equal(
            [EvenPlanRewardState.Received, EvenPlanRewardState.Receivable, EvenPlanRewardState.Unreceivable],
            rewards.Select(reward => reward.m_isGotReward)
        );
        Assert.Equal([0, 1, 2], rewards.Select(reward => reward.m_index));
        Assert.Equal([11, 12, 13], rewards.Select(reward => reward.m_indexReward));
    }
}
