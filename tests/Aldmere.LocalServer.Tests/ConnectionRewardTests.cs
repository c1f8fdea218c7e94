/*
 * Plays the daily login bonus through a real server whose clock is stepped by hand. The
 * constructor starts the server, opens a control connection for clock jumps and fills the shared
 * data tables with a two-day calendar, which Dispose empties again. The tests ask for the bonus
 * over the wire, then judge it by the mailbox, by the count and flag that BonusInUserInfo reads,
 * and by the daily notices that RejoinTells collects. Crossing a day means calling Jump, since the
 * clock does not follow real time.
 */
using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests;

/// <summary>The login bonus of the day, sent to the mailbox, against a real local server.</summary>
public sealed class ConnectionRewardTests : IDisposable
{
    private const int FirstDayGold = 1000;
    private const int SecondDayRubies = 10;
    private const string BonusCountKey = "16";
    private const string BonusTakenKey = "35";

    /// <summary>The server's day begins at 13:00 UTC, an hour after its clock starts.</summary>
    private const int TimeZone = 11;

    private readonly ManualClock clock = new();
    private readonly ServerFixture server;
    private readonly TownPlayer player;
    private readonly Socket control;

    public ConnectionRewardTests()
    {
        server = new(stepped: clock, timeZoneHours: TimeZone);
        control = ClockOrders.Connect(server.Host);
        KitRows.Load();
        MailRows.LoadLife();
        // The two days pay in different currencies, so a mail carrying gold can only come from the
        // first day's row.
        AddDay(1, 1, eREWARD_TYPE.GOLD, FirstDayGold);
        AddDay(2, 2, eREWARD_TYPE.RUBY, SecondDayRubies);
        player = new TownPlayer(server.Address, "device-bonus");
    }

    public void Dispose()
    {
        control.Dispose();
        player.Dispose();
        server.Dispose();
        // These tables are shared by the whole process, so rows left here would reach whichever
        // test runs next.
        LoginBonusDataManager.Instance.ClearData();
        BasisDetailDataManager.Instance.ClearData();
        KitRows.Clear();
    }

    [Fact]
    public void TheDaysBonusIsMailedOnceAndTheUserInformationSaysSo()
    {
        player.EnterTown("Maddock");
        Assert.Equal((0, false), BonusInUserInfo());

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_LOGIN_BONUS));
        var mails = new Response(
            player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = (int)eMAIL_TYPE.USER_MAIL })
        ).GetPacketArray<UserMailDataPacket>("1")!;
        var bonus = Assert.Single(mails);
        Assert.Equal(
            ((byte)eREWARD_TYPE.GOLD, FirstDayGold, eMAIL_ROUTE_TYPE.LOGIN_PRESENT),
            (bonus.reward_type, bonus.reward_count, (eMAIL_ROUTE_TYPE)bonus.mail_route_type!)
        );

        Assert.Equal(ResultCode.ALREADY_GET.Key, player.CodeOf(Protocol.REQUEST_LOGIN_BONUS));
        // Taking the bonus turns the flag but leaves the count at 0; the count moves to 1 when the
        // next day begins.
        Assert.Equal((0, true), BonusInUserInfo());
    }

    /// <summary>
    /// A hero's first join of a day hears of the day's bonus, which opens the calendar in town; a second join that day
    /// does not, nor does a first join once the account has taken it.
    /// </summary>
    [Fact]
    public void TheFirstJoinOfADayTellsTheDaysBonusUntilItIsTaken()
    {
        var hero = player.EnterTown("Maddock");
        var told = Assert.Single(player.Received(Protocol.RESULT_USER_DAILY_CALC));
        Assert.Equal(1, told.GetInt("1"));

        Assert.Empty(RejoinTells(player, hero));

        using var other = new TownPlayer(server.Address, "device-bonus-2");
        var otherHero = other.EnterTown("Brenna");
        other.Ask(Protocol.REQUEST_LOGIN_BONUS);
        // The hour brings the clock to 13:00 UTC, the start of the server's second day. That day's
        // bonus is then taken before the rejoin, so the hero's first join of the new day has
        // nothing to tell.
        Jump(TimeSpan.FromHours(1));
        Assert.Single(other.Received(Protocol.RESULT_USER_DAILY_CALC));
        other.Ask(Protocol.REQUEST_LOGIN_BONUS);
        Assert.Empty(RejoinTells(other, otherHero));
    }

    private static List<ISFSObject> RejoinTells(TownPlayer who, int hero)
    {
        // Without this the notice from the earlier join would be counted as the rejoin's own.
        who.Raw.Messages.Clear();
        who.Ask(Protocol.JOIN_GAME, new() { ["1"] = hero });
        who.Ask(Protocol.JOIN_GAME_INIT);
        return who.Received(Protocol.RESULT_USER_DAILY_CALC);
    }

    /// <summary>The next day's bonus comes at the server's midnight, which is not UTC's, and the client learns its zone.</summary>
    [Fact]
    public void TheNextBonusComesAtTheServersMidnight()
    {
        player.EnterTown("Maddock");
        player.Ask(Protocol.REQUEST_LOGIN_BONUS);
        // The clock now stands at 12:59 UTC, 23:59 in the server's zone, so the first day still
        // holds; one more minute reaches midnight.
        Jump(TimeSpan.FromMinutes(59));
        Assert.Equal((0, true), BonusInUserInfo());

        Jump(TimeSpan.FromMinutes(1));

        Assert.Equal((1, false), BonusInUserInfo());
        Assert.Equal(TimeZone, player.Ask(Protocol.USER_INFO, new() { ["1"] = (byte)0 }).GetInt("2"));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_LOGIN_BONUS));
        Assert.Equal((1, true), BonusInUserInfo());
    }

    /// <summary>
    /// The client is connected by the constructor but skips EnterTown, so it has no hero in a room
    /// to receive the bonus.
    /// </summary>
    [Fact]
    public void ABonusNeedsAJoinedHero() =>
        Assert.Equal(ResultCode.NOT_JOIN_ROOM.Key, player.CodeOf(Protocol.REQUEST_LOGIN_BONUS));

    private void Jump(TimeSpan by) => ClockOrders.Jump(control, clock, by);

    private (int Count, bool IsTaken) BonusInUserInfo()
    {
        var user = player.Ask(Protocol.USER_INFO, new() { ["1"] = (byte)0 }).GetSFSObject("1")!;
        return (user.GetByte(BonusCountKey), user.GetBool(BonusTakenKey));
    }

    private static void AddDay(int id, byte day, eREWARD_TYPE type, int count) =>
        LoginBonusDataManager.Instance.LoadInEditor(
            new LoginBonusData
            {
                id = id,
                group_id = Characters.LoginBonusGroup,
                day = day,
                Reward = new RewardData((byte)type, 0, count, 0),
            }
        );
}
