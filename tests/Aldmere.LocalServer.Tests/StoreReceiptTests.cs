using System.Net;
using Microsoft.Data.Sqlite;
using static Aldmere.LocalServer.Tests.ShopRows;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The stand-in store's receipts against a real local server: issued only in a signed-in game session, a few at a
/// time and a few a minute, and gone once they have waited a day ungranted.
/// </summary>
public sealed class StoreReceiptTests : IDisposable
{
    private const int Requests = 50;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public StoreReceiptTests() => Load();

    public void Dispose()
    {
        Clear();
        data.Dispose();
    }

    /// <summary>
    /// An order with no session, a session made up, or the session of a sign-in that a newer one replaced is refused
    /// and writes nothing; the session signed in now is issued a receipt, which grants its product.
    /// </summary>
    [Fact]
    public void AnOrderOfNobodysIsRefusedAndWritesNothing()
    {
        using var server = new ServerFixture(data.Path, clock);
        var stale = RawClient.GuestGrant(server.Address, "device-receipts");
        using var again = new TownPlayer(server.Address, "device-receipts");
        again.EnterTown("Edda");
        var product = ProductOf(StorePack);
        StoreApi.Session?[] nobodys =
        [
            null,
            new("made-up", "made-up", 1),
            new(stale.GameKey, stale.Password, stale.SessionKey),
        ];
        var bytes = DatabaseBytes();

        foreach (var session in nobodys)
        {
            foreach (var _ in Enumerable.Range(0, Requests))
                Assert.Equal(HttpStatusCode.Unauthorized, StandInOrders.Ask(server.Address, product, session).Status);
        }

        Assert.Equal(0, IssuedRows());
        Assert.Equal(bytes, DatabaseBytes());
        var receipt = StandInOrders.Issue(again, product);
        Assert.NotNull(receipt);
        Assert.Equal(1, IssuedRows());
        var bought = again.Ask(Protocol.REQUEST_SHOP_PURCHASE, Purchase(StorePack, receipt!));
        Assert.Equal(ResultCode.SUCCESS.Key, bought.GetInt(Response.ResultCodeKey));
        Assert.Equal(0, IssuedRows());
    }

    /// <summary>
    /// An account holds at most a few receipts not granted, and is issued at most a few a minute even when it grants
    /// them at once; at the first midnight after a day the ungranted are gone with their rows, and will not grant, and it is issued anew.
    /// </summary>
    [Fact]
    public void AnAccountIsBoundedInOpenReceiptsAndInRate_AndUngrantedReceiptsExpire()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-receipt-bounds");
        player.EnterTown("Edda");
        var product = ProductOf(StorePack);

        var open = Enumerable
            .Range(0, StoreReceipts.MostOpen)
            .Select(_ => StandInOrders.Issue(player, product))
            .ToList();
        Assert.All(open, Assert.NotNull);
        Assert.Equal(TooMany, Status(player, product));
        Assert.Equal(StoreReceipts.MostOpen, IssuedRows());

        foreach (var receipt in open.Take(2))
            Assert.True(
                new Response(player.Ask(Protocol.REQUEST_SHOP_PURCHASE, Purchase(StorePack, receipt!))).isSuccess
            );
        var issuedInTheMinute = StoreReceipts.MostOpen;
        while (issuedInTheMinute < StoreReceipts.MostInWindow)
        {
            var receipt = StandInOrders.Issue(player, product);
            Assert.NotNull(receipt);
            Assert.True(
                new Response(player.Ask(Protocol.REQUEST_SHOP_PURCHASE, Purchase(StorePack, receipt!))).isSuccess
            );
            issuedInTheMinute++;
        }

        Assert.Equal(TooMany, Status(player, product));

        // The server's midnight after their lifetime has ended takes the rows.
        server.Jump(StoreReceipts.IssuedLifetime + TimeSpan.FromDays(1));
        Assert.Equal(0, IssuedRows());
        var expired = new Response(player.Ask(Protocol.REQUEST_SHOP_PURCHASE, Purchase(StorePack, open[^1]!)));
        Assert.Equal(ResultCode.PURCHASE_VERIFY_FAIL.Key, expired.resultCode.Key);
        Assert.NotNull(StandInOrders.Issue(player, product));
    }

    private const HttpStatusCode TooMany = HttpStatusCode.TooManyRequests;

    private static HttpStatusCode Status(TownPlayer player, string product) =>
        StandInOrders
            .Ask(player.Server, product, new(player.Grant.GameKey, player.Grant.Password, player.Grant.SessionKey))
            .Status;

    private static string ProductOf(int shop) => ShopInfoDataManager.Instance.Get(shop)!.android_product_code;

    private static WireObject Purchase(int shop, string receipt) =>
        new()
        {
            ["1"] = shop,
            ["2"] = 1,
            ["3"] = 0,
            ["4"] = 0,
            ["6"] = receipt,
            ["7"] = false,
            ["9"] = 0,
        };

    private long IssuedRows()
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data.Path, Database.FileName)}");
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM store_issued_receipts";
        return (long)count.ExecuteScalar()!;
    }

    private long DatabaseBytes() =>
        Directory.EnumerateFiles(data.Path, Database.FileName + "*").Sum(file => new FileInfo(file).Length);
}
