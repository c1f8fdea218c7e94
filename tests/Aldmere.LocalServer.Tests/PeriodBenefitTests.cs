/*
 * Buys a pass or a daily package as a town player, takes it out of the shop mail, and checks the
 * running time and daily rewards that follow. Take opens one mail and returns its contents,
 * Premiums joins again to read the passes still running, and DailyGold lists the gold rewards
 * waiting in the mail. The shop rows are loaded before each test starts its server and cleared
 * after it, and the pass test jumps the server's time across a midnight and past the pass's end.
 */
using static Aldmere.LocalServer.Tests.ShopRows;

namespace Aldmere.LocalServer.Tests;

/// <summary>Passes and daily packages: started by their shop mail, told at the join, paid once a day, ended in time.</summary>
public sealed class PeriodBenefitTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public PeriodBenefitTests() => Load();

    public void Dispose()
    {
        Clear();
        data.Dispose();
    }

    [Fact]
    public void APassRunsFromItsMailAddsItsDaysWhenBoughtAgainAndPaysItsDailyRewardOnceADay()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-period-pass");
        player.EnterTown("Edda");

        var rubies = Bag.Money(player).Ruby;
        Assert.Equal(ResultCode.SUCCESS.Key, ShopTests.Buy(player, Pass, 1).GetInt(Response.ResultCodeKey));
        // Buying alone starts nothing: the join tells of no pass until its mail is taken.
        Assert.Empty(Premiums(player));
        var first = Take(player, Assert.Single(ShopTests.ShopMails(player)));
        // The mail's reply counts in milliseconds, 86,400,000 a day, while the join counts in
        // seconds, 86,400 a day.
        Assert.Equal(DaysInMilliseconds(PassDays), first.GetSFSObject("3")!.GetLong("5"));
        Assert.Equal(rubies + PassRubies, Bag.Money(player).Ruby);
        Assert.Equal([PassDailyGold], DailyGold(player));

        ShopTests.Buy(player, Pass, 1);
        // The first daily gold now waits in the shop mail too, so the new pass has to be picked
        // out by its reward option.
        var again = Take(player, ShopTests.ShopMailRows(player).Single(mail => mail.reward_option == Pass).id ?? 0);
        Assert.Equal(DaysInMilliseconds(2 * PassDays), again.GetSFSObject("3")!.GetLong("5"));
        // Still one reward: adding days to a running pass does not pay the same day twice.
        Assert.Equal([PassDailyGold], DailyGold(player));
        Assert.Equal(2 * PassDays * SecondsPerDay, Assert.Single(Premiums(player)).remain_time);

        // Noon plus twelve hours reaches midnight, when the second server day pays its reward.
        server.Jump(UntilMidnight);
        Assert.Equal([PassDailyGold, PassDailyGold], DailyGold(player));
        // A further join on the same day must add nothing.
        player.Ask(Protocol.JOIN_GAME_INIT);
        Assert.Equal([PassDailyGold, PassDailyGold], DailyGold(player));

        // The pass began at noon and the time now is midnight, so a jump of its full length lands
        // twelve hours past its end.
        server.Jump(TimeSpan.FromDays(2 * PassDays));
        Assert.Empty(Premiums(player));
    }

    [Fact]
    public void ADailyPackageGivesItsGoodsNowAndEachOfItsDailyRewardsADay()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-period-package");
        player.EnterTown("Edda");

        ShopTests.Buy(player, DailyPack, 1);
        var taken = Take(player, Assert.Single(ShopTests.ShopMails(player)));

        var package = taken.GetSFSObject("4")!;
        Assert.Equal(DaysInMilliseconds(PackDays), package.GetLong("2"));
        // Daily packages come under key 5 of the join, apart from the passes under key 6.
        var join = new Response(player.Ask(Protocol.JOIN_GAME_INIT));
        Assert.Equal(
            PackDays * SecondsPerDay,
            Assert.Single(join.GetPacketArray<FixedPackageInfoPacket>("5")!).remain_time
        );
        // Sorted by reward type and then count, so the order in which the mails arrived does not
        // matter.
        Assert.Equal(
            [(eREWARD_TYPE.GOLD, PackDailyGold), (eREWARD_TYPE.ITEM, 1)],
            ShopTests
                .ShopMailRows(player)
                .Select(mail => ((eREWARD_TYPE)(mail.reward_type ?? 0), mail.reward_count ?? 0))
                .Order()
        );
    }

    private const int SecondsPerDay = 24 * 60 * 60;

    /// <summary>The test clock starts at noon, and the server's day at midnight UTC.</summary>
    private static readonly TimeSpan UntilMidnight = TimeSpan.FromHours(12);

    private static long DaysInMilliseconds(int days) => (long)TimeSpan.FromDays(days).TotalMilliseconds;

    /// <summary>
    /// Fails the test unless the mail is given out, so callers can read the returned object
    /// directly: key 3 for a pass, key 4 for a daily package.
    /// </summary>
    private static ISFSObject Take(TownPlayer player, int mail)
    {
        var reply = player.Ask(Protocol.SHOP_MAIL_GET, new() { ["1"] = mail });
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        return reply.GetSFSObject("1")!;
    }

    private static PremiumPackageInfoPacket[] Premiums(TownPlayer player) =>
        new Response(player.Ask(Protocol.JOIN_GAME_INIT)).GetPacketArray<PremiumPackageInfoPacket>("6")!;

    /// <summary>The gold of the daily rewards waiting in the shop mail.</summary>
    private static List<int> DailyGold(TownPlayer player) =>
        [
            .. ShopTests
                .ShopMailRows(player)
                .Where(mail => mail.reward_type == (int)eREWARD_TYPE.GOLD)
                .Select(mail => mail.reward_count ?? 0),
        ];
}
