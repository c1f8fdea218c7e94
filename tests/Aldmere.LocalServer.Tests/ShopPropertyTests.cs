using Microsoft.Data.Sqlite;
using static Aldmere.LocalServer.Tests.ShopRows;

namespace Aldmere.LocalServer.Tests;

// Random purchases, valid and not, with the clock moving on between them.
public sealed class ShopPropertyTests : IDisposable
{
    private const int Steps = 120;
    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public ShopPropertyTests() => Load();

    public void Dispose()
    {
        Clear();
        data.Dispose();
    }

    /// <summary>
    /// Whatever is asked, no balance goes below zero, the limited entry's count is the server's, the count of what
    /// was bought agrees with what the replies said, and each store transaction is granted once.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    public void RandomPurchasesKeepBalancesCountsAndStoreGrantsRight(int seed)
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, $"device-shop-random-{seed}");
        var hero = player.EnterTown("Edda");
        ItemUseRows.Give(data.Path, hero, [], gold: 1500, ruby: 200);
        var random = new Random(seed);
        int[] shops = [.. All, 9999];
        var granted = new HashSet<string>();
        var dailyBought = 0;
        var day = DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
        for (var step = 0; step < Steps; step++)
        {
            if (random.Next(10) == 0)
                server.Jump(TimeSpan.FromHours(random.Next(1, 7)));

            var today = DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
            if (today != day)
                (day, dailyBought) = (today, 0);

            var before = Bag.Money(player);
            var shop = shops[random.Next(shops.Length)];
            var count = random.Next(-1, 5);
            var transaction = random.Next(3) == 0 ? $"order-{random.Next(6)}" : "";
            var code = ShopTests.Buy(player, shop, count, transaction).GetInt(Response.ResultCodeKey);
            var after = Bag.Money(player);

            Assert.True(after.Gold >= 0 && after.Ruby >= 0, $"step {step}: {after}");
            if (code != ResultCode.SUCCESS.Key)
                Assert.Equal(before, after);
            else if (shop == DailyPotions)
                dailyBought += count;
            else if (shop == StorePack)
                granted.Add(transaction);

            Assert.True(dailyBought <= DailyLimit);
            Assert.Equal(dailyBought, ShopTests.CountOf(player, DailyPotions).count);
        }

        Assert.Equal(granted.Count, StoreMailsOf(hero));
    }

    /// <summary>The mails that the store pack sent, read from the server's database since they outnumber a page.</summary>
    private long StoreMailsOf(int hero)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data.Path, Database.FileName)}");
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM mails WHERE hero = $hero AND shop_id = $shop";
        count.Parameters.AddWithValue("$hero", hero);
        count.Parameters.AddWithValue("$shop", StorePack);
        return (long)count.ExecuteScalar()!;
    }
}
