using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The event's attendance card: a stamp a server day, each mailing its day's gift, seven in all, and the card gone
/// after its fortnight.
/// </summary>
public sealed class EventAttendanceTests : IDisposable
{
    private const int Card = 1;
    private const int User = (int)eMAIL_TYPE.USER_MAIL;
    private const int Days = 7;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private readonly ServerFixture server;
    private readonly Socket control;
    private readonly TownPlayer player;

    public EventAttendanceTests()
    {
        KitRows.Load();
        MailRows.LoadLife();
        EventStampDataManager.Instance.LoadInEditor(
            new EventStampData
            {
                id = Card,
                stamp_group =
                [
                    .. Enumerable
                        .Range(1, Days)
                        .Select(day => new RewardData((byte)eREWARD_TYPE.GOLD, 0, day * 100, 0)),
                ],
            }
        );
        server = new ServerFixture(data.Path, stepped: clock);
        control = ClockOrders.Connect(server.Host);
        player = new TownPlayer(server.Address, "device-stamps");
    }

    public void Dispose()
    {
        player.Dispose();
        control.Dispose();
        server.Dispose();
        EventStampDataManager.Instance.ClearData();
        BasisDetailDataManager.Instance.ClearData();
        KitRows.Clear();
        data.Dispose();
    }

    [Fact]
    public void EachDayStampsOnceAndMailsItsGiftUntilTheSeventh()
    {
        player.EnterTown("Tamsin");
        var joined = player.Ask(Protocol.JOIN_GAME_INIT).GetSFSObject(UserData.EventAttendanceKey)!;
        Assert.Equal((Card, 0, false), (joined.GetInt("1"), joined.GetInt("2"), joined.GetBool("4")));

        for (var day = 1; day <= Days; day++)
        {
            var stamped = player.Ask(Protocol.REQUEST_EVENT_ATTENDANCE_STAMP);
            Assert.Equal(ResultCode.SUCCESS.Key, stamped.GetInt(Response.ResultCodeKey));
            var card = stamped.GetSFSObject(UserData.EventAttendanceKey)!;
            Assert.Equal((day, true), (card.GetInt("2"), card.GetBool("4")));
            Assert.Equal(day * 100, Mails().Last().reward_count);
            Assert.Equal(ResultCode.ALREADY_GET.Key, player.CodeOf(Protocol.REQUEST_EVENT_ATTENDANCE_STAMP));
            ClockOrders.Give(control, "midnight");
        }

        Assert.Equal(Days, Mails().Count);
        Assert.Equal(ResultCode.REWARD_FAIL.Key, player.CodeOf(Protocol.REQUEST_EVENT_ATTENDANCE_STAMP));
        Assert.Equal(Days, UserData.CardOf(player.Ask(Protocol.JOIN_GAME_INIT).GetSFSObject("ea")!).m_stampCount);
    }

    [Fact]
    public void ACardEndsAFortnightAfterItsFirstStamp()
    {
        player.EnterTown("Tamsin");
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_EVENT_ATTENDANCE_STAMP));
        ClockOrders.Jump(control, clock, TimeSpan.FromDays(14));

        Assert.False(player.Ask(Protocol.JOIN_GAME_INIT).ContainsKey(UserData.EventAttendanceKey));
        Assert.Equal(ResultCode.REWARD_FAIL.Key, player.CodeOf(Protocol.REQUEST_EVENT_ATTENDANCE_STAMP));
    }

    private List<UserMailDataPacket> Mails() =>
        [
            .. new Response(
                player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = User })
            ).GetPacketArray<UserMailDataPacket>("1")
                ?? [],
        ];
}
