/*
 * Runs coupon codes against a real local server whose coupon book is written by the test itself.
 * The constructor loads the rows needed for mail and the gift item, starts the server on a manual
 * clock, adds the book and opens a connection for clock orders. Each test makes its own players,
 * types codes with Redeem and checks with Mails what arrived.
 */
using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// Coupons are the server's own: a code is checked against its book in any letter case, within its window, once an
/// account and within its count of accounts, and its gift comes by mail to the hero who typed it.
/// </summary>
public sealed class CouponTests : IDisposable
{
    private const int User = (int)eMAIL_TYPE.USER_MAIL;
    /// <summary>
    /// Must equal the index in the QUILL row of the book, or the mail and the loaded item would not
    /// match.
    /// </summary>
    private const int Quill = 60002;

    /// <summary>
    /// One row for each case: QUILL is open, PAIR serves two accounts, LATER opens on 1 July and
    /// OVER closed the second before June began. A uses of 0 does not refuse the first account.
    /// </summary>
    private const string Book = """
        code,reward,index,count,uses,from,until
        # A comment, and a blank line after it.

        QUILL,ITEM,60002,1,0,2026-01-01T00:00:00Z,2027-01-01T00:00:00Z
        PAIR,GOLD,0,500,2,2026-01-01T00:00:00Z,2027-01-01T00:00:00Z
        LATER,RUBY,0,10,0,2026-07-01T00:00:00Z,2027-01-01T00:00:00Z
        OVER,RUBY,0,10,0,2026-01-01T00:00:00Z,2026-05-31T23:59:59Z
        """;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private readonly ServerFixture server;
    private readonly Socket control;

    public CouponTests()
    {
        MailRows.LoadLife();
        ItemInfoDataManager.Instance.LoadInEditor(
            new ItemInfoData
            {
                index = Quill,
                stack_Bool = true,
                stack_Count = 99,
            }
        );
        server = new ServerFixture(data.Path, stepped: clock);
        server.AddContent(CouponBook.FileName, Book);
        control = ClockOrders.Connect(server.Host);
    }

    public void Dispose()
    {
        control.Dispose();
        server.Dispose();
        BasisDetailDataManager.Instance.ClearData();
        ItemInfoDataManager.Instance.ClearData();
        data.Dispose();
    }

    [Fact]
    public void ACodeGivesItsGiftByMailOnceAnAccount()
    {
        using var player = new TownPlayer(server.Address, "device-coupon");
        player.EnterTown("Orla");

        // Spaces around the code and its letter case are ignored, and the repeat in capitals below
        // still counts as the same coupon.
        Assert.Equal(ResultCode.SUCCESS.Key, Redeem(player, "  quill "));
        var gift = Assert.Single(Mails(player));
        Assert.Equal(
            ((byte)eREWARD_TYPE.ITEM, Quill, 1, eMAIL_ROUTE_TYPE.COUPON),
            (gift.reward_type, gift.reward_value, gift.reward_count, (eMAIL_ROUTE_TYPE)gift.mail_route_type!)
        );

        Assert.Equal(ResultCode.ACCOUNT_ONE_LIMIT_COUPON.Key, Redeem(player, "QUILL"));
        Assert.Single(Mails(player));
    }

    /// <summary>
    /// The refusals are bare numbers because attribute arguments must be constants: 71 is the key
    /// of EXPIRED_COUPON, which a window not yet open gives too.
    /// </summary>
    [Theory]
    [InlineData("NOSUCH", 70)]
    [InlineData("", 70)]
    [InlineData("LATER", 71)]
    [InlineData("OVER", 71)]
    public void AnUnknownCodeOrOneOutsideItsWindowGivesNothing(string code, int refusal)
    {
        using var player = new TownPlayer(server.Address, "device-refused");
        player.EnterTown("Brin");

        Assert.Equal(refusal, Redeem(player, code));
        Assert.Empty(Mails(player));
    }

    [Fact]
    public void ACouponOfLimitedUsesRefusesTheAccountsPastItsCount()
    {
        // The list is built at once; a lazy query would open new players on each pass.
        var players = Enumerable.Range(0, 3).Select(n => new TownPlayer(server.Address, $"device-pair-{n}")).ToList();
        var codes = players.Select((player, n) => (Player: player, Name: $"Pair{(char)('a' + n)}")).ToList();
        foreach (var (player, name) in codes)
            player.EnterTown(name);

        // The query redeems for the players in order as it is compared, so the third account is
        // the one past the count of 2.
        Assert.Equal(
            [ResultCode.SUCCESS.Key, ResultCode.SUCCESS.Key, ResultCode.ALREADY_USED_COUPON.Key],
            players.Select(player => Redeem(player, "PAIR"))
        );
        Assert.Equal([1, 1, 0], players.Select(player => Mails(player).Count));
        players.ForEach(player => player.Dispose());
    }

    [Fact]
    public void ALaterCouponOpensWhenItsWindowComes()
    {
        using var player = new TownPlayer(server.Address, "device-later");
        player.EnterTown("Cade");
        Assert.Equal(ResultCode.EXPIRED_COUPON.Key, Redeem(player, "LATER"));

        // The order names the very instant of LATER's from, so the start belongs to the window.
        ClockOrders.Give(control, $"to {new DateTimeOffset(2026, 7, 1, 0, 0, 0, TimeSpan.Zero).UtcTicks}");
        Assert.Equal(ResultCode.SUCCESS.Key, Redeem(player, "LATER"));
    }

    private static int Redeem(TownPlayer player, string code) =>
        player.CodeOf(Protocol.USE_COUPON, new() { ["1"] = code });

    /// <summary>
    /// Lists user mail of every route, so the counts rely on a new hero having none.
    /// </summary>
    private static List<UserMailDataPacket> Mails(TownPlayer player) =>
        [
            .. new Response(
                player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = User })
            ).GetPacketArray<UserMailDataPacket>("1")
                ?? [],
        ];
}
