using AldNet;
using Kind = Aldmere.AttendancePopup.StampRewardType;

namespace Aldmere.Tests;

/// <summary>Which days of the attendance calendar show as received, and which card a showing takes.</summary>
public sealed class AttendanceCalendarTests : PlayerStateTest
{
    private const int Group = 1;
    private const int FirstDay = 11;

    public AttendanceCalendarTests()
    {
        for (var day = 1; day <= 7; day++)
            LoginBonusDataManager.Instance.LoadInEditor(
                new LoginBonusData
                {
                    id = FirstDay + day - 1,
                    group_id = Group,
                    day = (byte)day,
                    Reward = new RewardData((byte)eREWARD_TYPE.GOLD, 0, 100, 0),
                }
            );
    }

    public override void Dispose()
    {
        LoginBonusDataManager.Instance.ClearData();
        base.Dispose();
    }

    /// <summary>Today is received only once the flag says so; days before it always, days after it never.</summary>
    [Theory]
    [InlineData(5, AttendanceStampCheckResult.OK, Kind.Rewarded)]
    [InlineData(6, AttendanceStampCheckResult.OK, Kind.DontReward)]
    [InlineData(6, AttendanceStampCheckResult.ALREADY_STAMP, Kind.Rewarded)]
    [InlineData(7, AttendanceStampCheckResult.ALREADY_STAMP, Kind.DontReward)]
    public void ADaysStampFollowsItsPlaceAgainstToday(int day, AttendanceStampCheckResult result, Kind kind) =>
        Assert.Equal(kind, AttendancePopup.KindOf(day, today: 6, result));

    /// <summary>The day that a new day named is shown once; later showings take the calendar the account is on.</summary>
    [Fact]
    public void ANewDaysRowIsShownOnceThenTheAccountsCalendar()
    {
        var user = VData.Instance.UserData;
        user.LoginBonusId = FirstDay + 2;
        user.SetLoginBonusGroupId(Group);
        user.SetLoginBonusCount(2);

        var (first, firstResult) = AttendancePopup.StampOfToday(user);
        user.SetIsLoginBonusRewarded(true);
        var (second, secondResult) = AttendancePopup.StampOfToday(user);

        Assert.Equal(
            (FirstDay + 2, 2, AttendanceStampCheckResult.OK),
            (first.m_templateID, first.m_stampCount, firstResult)
        );
        Assert.Equal(0, user.LoginBonusId);
        Assert.Equal(
            (FirstDay, 2, AttendanceStampCheckResult.ALREADY_STAMP),
            (second.m_templateID, second.m_stampCount, secondResult)
        );
    }
}
