using AldNet;
using Step = Aldmere.WorldBossEntry.Step;

namespace Aldmere.Tests;

/// <summary>The world boss's entries: what an entry click leads to, how an entry is counted, and the lobby's refresh.</summary>
public sealed class WorldBossEntryTests : PlayerStateTest
{
    private static CWorldBossHeroInfo Entries(int free, int paidLeft, int tickets) =>
        new()
        {
            nRemainFreeTickets = free,
            paidRemainCount = paidLeft,
            paidTicketCount = tickets,
        };

    [Theory]
    [InlineData(2, 0, 5, true, true, Step.Enter)] // free entries go in whatever the paid ones
    [InlineData(0, 0, 5, true, true, Step.PaidLimit)] // none left today, tickets or not
    [InlineData(0, 2, 1, true, true, Step.AskWithTicket)]
    [InlineData(0, 2, 0, true, true, Step.AskWithRuby)]
    [InlineData(2, 2, 0, true, false, Step.NoWeapon)] // the lobby wants a weapon in hand
    [InlineData(2, 2, 0, false, false, Step.Enter)] // a retry from the result does not ask
    public void AnEntryIsFreeFirstThenAskedForWithinTodaysPaidEntries(
        int free,
        int paidLeft,
        int tickets,
        bool isFromPanel,
        bool hasWeapon,
        Step expected
    ) => Assert.Equal(expected, WorldBossEntry.StepOf(Entries(free, paidLeft, tickets), isFromPanel, hasWeapon));

    [Fact]
    public void NoSeasonYetLeadsNowhere() => Assert.Equal(Step.Nothing, WorldBossEntry.StepOf(null, true, true));

    [Theory]
    [InlineData(3, 3, false, 2, 3)] // a free entry spends a free one, not one of today's paid
    [InlineData(0, 3, false, 0, 2)] // a paid entry spends one of today's paid
    [InlineData(0, 3, true, 0, 3)] // a ticket pays, and today's paid stay
    public void AnEntryIsCountedOnTheFreeEntriesFirstThenOnTodaysPaidOnes(
        int free,
        int paidLeft,
        bool wasTicket,
        int freeAfter,
        int paidAfter
    )
    {
        var mine = Entries(free, paidLeft, 0);

        NetworkManager.CountWorldBossEntry(mine, wasTicket);

        Assert.Equal((1, freeAfter, paidAfter), (mine.tryCount, mine.nRemainFreeTickets, mine.paidRemainCount));
    }

    [Fact]
    public async Task TheLobbysButtonsComeBackHoweverARefreshEnds()
    {
        var state = new WorldBossPanelState();
        var refused = new TaskCompletionSource();
        var refreshing = state.Refresh(() => refused.Task);
        Assert.True(state.isReqPacket);

        refused.SetResult();
        await refreshing;
        Assert.False(state.isReqPacket);

        var broken = state.Refresh(() => Task.FromException(new EmptyNetworkException()));
        await Assert.ThrowsAsync<EmptyNetworkException>(() => broken);
        Assert.False(state.isReqPacket);
    }

    [Theory]
    [InlineData(125.9f, "02:05")]
    [InlineData(3600f, "60:00")]
    [InlineData(0.4f, "00:00")]
    public void TheBoardShowsTheWholeMinutesAndSecondsLeft(float left, string shown) =>
        Assert.Equal(shown, WorldBossScoreBoard.TimeLeft(left));

    [Theory]
    [InlineData(90061, "1d 1h 1m")]
    [InlineData(0, "0d 0h 0m")]
    public void TheSeasonsTimeIsInDaysHoursAndMinutes(int seconds, string shown) =>
        Assert.Equal(shown, WorldBossPanel.SeasonText("{0}d {1}h {2}m", seconds));
}
