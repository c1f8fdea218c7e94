/*
 * Runs the application's periodic checks for a few seconds at a time and reads what they leave
 * behind: a cleared end time, the recorded day and the red dots for mail. The server mode decides
 * whether the checks run, so the tests set it before stepping the engine.
 */
using AldNet.Launcher;

namespace Aldmere.Tests;

public class ApplicationTickTests : FreshProfile
{
    /// <summary>
    /// Long past, so the first check to run resets the kingdom's end time to DateTime.MinValue; a
    /// value still in place means that no check ran.
    /// </summary>
    private static readonly DateTime Ended = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(null, true)]
    [InlineData(ServerMode.ServerMode_None, true)]
    [InlineData(ServerMode.ServerMode_Entry, true)]
    [InlineData(ServerMode.ServerMode_Lobby, false)]
    [InlineData(ServerMode.ServerMode_Battle, false)]
    public void The_checks_run_only_past_the_entry_server(ServerMode? mode, bool isStillPending)
    {
        // The null row leaves the mode as the manager starts with it.
        if (mode != null)
            NetworkManager.Instance.serverMode = mode.Value;

        var app = RunningApplication.Start();
        app.SetKingdomNotiTime(Ended);
        EngineLoop.Run(seconds: 2.5f);

        Assert.Equal(isStillPending ? Ended : DateTime.MinValue, app.kingdomEndTime);
    }

    [Fact]
    public void The_day_is_recorded_in_the_pass_before_the_first_checks()
    {
        NetworkManager.Instance.serverMode = ServerMode.ServerMode_Entry;
        var app = RunningApplication.Start();
        EngineLoop.Run(seconds: 1.5f);
        Assert.Equal(0, app.today);

        NetworkManager.Instance.serverMode = ServerMode.ServerMode_Lobby;
        EngineLoop.Run(seconds: 1);
        Assert.Equal(ServerTime.LocalNow.Day, app.today);
    }

    [Fact]
    public void In_the_town_a_mail_kind_shows_its_red_dot_until_its_expiry()
    {
        NetworkManager.Instance.serverMode = ServerMode.ServerMode_Lobby;
        new GameObject("Town").AddComponent<TownMainManager>();
        var app = RunningApplication.Start();
        app.onActiveSubPanel = true;
        // Four seconds fall between the two readings, at 2.5 and 5.5 seconds, so the dot is seen
        // both on and off.
        MailDataManager.UserMailExpiration = ServerTime.UtcNow.AddSeconds(4);
        MailDataManager.ShopMailExpiration = DateTime.MinValue;

        EngineLoop.Run(seconds: 2.5f);
        Assert.True(RedDotManager.GetActiveRedDot(ServerRedDotType.USER_MAIL));
        Assert.False(RedDotManager.GetActiveRedDot(ServerRedDotType.SHOP_MAIL));

        EngineLoop.Run(seconds: 3);
        Assert.False(RedDotManager.GetActiveRedDot(ServerRedDotType.USER_MAIL));
    }
}
