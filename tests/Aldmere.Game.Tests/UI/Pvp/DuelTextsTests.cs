/*
 * Checks two pure text and list helpers of the duel screens, called statically with no scene or
 * content loaded.
 */
using AldNet.PvP;

namespace Aldmere.Tests;

/// <summary>The duel's clock and the lobby's list of last matches.</summary>
public sealed class DuelTextsTests
{
    /// <summary>
    /// 245 seconds are 4 minutes and 5 seconds, hence the padded "4:05"; 59 keeps its zero minute.
    /// </summary>
    [Theory]
    [InlineData(245, "4:05")]
    [InlineData(720, "12:00")]
    [InlineData(180, "3:00")]
    [InlineData(59, "0:59")]
    public void TheClockShowsWholeMinutesAndTwoDigitsOfSeconds(int seconds, string shown) =>
        Assert.Equal(shown, PvPScoreBoard.ClockText(seconds));

    [Fact]
    public void TheLobbyListsTheShownModesMatchesNewestFirst()
    {
        var early = new RecordLast10 { type = PvpPlayType.PVP_1ON1, time = new DateTime(2026, 6, 1) };
        var late = new RecordLast10 { type = PvpPlayType.FRIENDLY, time = new DateTime(2026, 6, 3) };
        var team = new RecordLast10 { type = PvpPlayType.PVP_3ON3, time = new DateTime(2026, 6, 2) };

        // The friendly match counts with the duels, and 3 June comes before 1 June although it was
        // given last. A null list gives an empty one.
        Assert.Equal([late, early], PvPLobbyInfoFrame.ShownRecords([early, team, late], teamView: false));
        Assert.Equal([team], PvPLobbyInfoFrame.ShownRecords([early, team, late], teamView: true));
        Assert.Empty(PvPLobbyInfoFrame.ShownRecords(null, teamView: true));
    }
}
