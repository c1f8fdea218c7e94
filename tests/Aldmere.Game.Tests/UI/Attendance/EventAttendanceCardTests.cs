/*
 * Checks the static methods by which AttendanceEventPopup turns an event's stamp card into what
 * the player sees, with no popup opened. GetRewardIndex finds the latest stamped day as an index
 * from 0, and GetEventStampList takes such an index and sorts the seven days around it. The title
 * and the end date are worked out separately.
 */
using Kind = Aldmere.AttendanceEventPopup.StampRewardType;

namespace Aldmere.Tests;

/// <summary>Which day of the event's card was stamped last, how each day shows, and the card's title and end.</summary>
public sealed class EventAttendanceCardTests : PlayerStateTest
{
    /// <summary>The latest flag wins, gaps and all; a card without one points at the first day.</summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 1 }, 0)]
    [InlineData(new[] { 2, 5 }, 4)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, 6)]
    public void TheLatestStampIsTheHighestDayFlagged(int[] days, int index)
    {
        // Day n has index n - 1, so days 2 and 5 give 4 and the gap between them does not matter.
        // An empty card gives 0, the same as a card with day 1 alone, so the index cannot tell the
        // two apart.
        var card = new CUserAttendanceStamp
        {
            m_isReward1 = days.Contains(1),
            m_isReward2 = days.Contains(2),
            m_isReward3 = days.Contains(3),
            m_isReward4 = days.Contains(4),
            m_isReward5 = days.Contains(5),
            m_isReward6 = days.Contains(6),
            m_isReward7 = days.Contains(7),
        };
        Assert.Equal(index, AttendanceEventPopup.GetRewardIndex(card));
    }

    [Fact]
    public void DaysBeforeTheLatestAreReceivedItFallsAndTheRestWait()
    {
        // Index 4 is day 5: the four days before it are received, day 5 is being stamped and the
        // last two wait.
        var rewards = Enumerable.Range(1, 7).Select(day => new RewardData(1, 0, day, 0)).ToList();
        var stamps = AttendanceEventPopup.GetEventStampList(rewards, lastIndex: 4);
        Assert.Equal(
            [
                Kind.Rewarded,
                Kind.Rewarded,
                Kind.Rewarded,
                Kind.Rewarded,
                Kind.Rewarding,
                Kind.DontReward,
                Kind.DontReward,
            ],
            stamps.Select(stamp => stamp.RewardType)
        );
        Assert.Equal(Enumerable.Range(1, 7), stamps.Select(stamp => stamp.number));
    }

    [Theory]
    [InlineData(3, 100082008)]
    [InlineData(1, 100082007)]
    [InlineData(7, 100082007)]
    public void TheThirdCardHasItsOwnTitle(int card, int title) =>
        Assert.Equal(title.ToText(), AttendanceEventPopup.GetTitleName(ref card));

    /// <summary>
    /// An end that reads as a date loses its time and its leading zeros. "soon" is no date, so it
    /// is shown unchanged instead of failing.
    /// </summary>
    [Theory]
    [InlineData("2024-05-01 23:59:59", " : 2024-5-1")]
    [InlineData("soon", " : soon")]
    public void TheEndShowsItsDateWithoutLeadingZerosOrAsItCame(string end, string shown) =>
        Assert.Equal(100082011.ToText() + shown, AttendanceEventPopup.TimerText(end));
}
