/*
 * Checks the VIP grade and its daily gift against a live server whose clock moves only when a test
 * orders it. The constructor loads the shop, item and grade rows before the server starts, then
 * opens a control socket for the clock's orders and signs a player in. The long test goes from no
 * grade through a store purchase to two claims on two server days, reading the standing and the
 * mails between the steps. The theory needs no request: it asks VipGrades directly against the
 * same grade rows.
 */
using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The VIP grade that rubies bought in the store earn, and its daily gift: mailed once a server day, refused to a
/// player of no grade and refused again until the next midnight.
/// </summary>
public sealed class VipTests : IDisposable
{
    internal const int GiftItem = 7001;
    private const int User = (int)eMAIL_TYPE.USER_MAIL;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private readonly ServerFixture server;
    private readonly Socket control;
    private readonly TownPlayer player;

    public VipTests()
    {
        ShopRows.Load();
        ItemInfoDataManager.Instance.LoadInEditor(new ItemInfoData { index = GiftItem, stack_Bool = true });
        LoadGrades();
        server = new ServerFixture(data.Path, stepped: clock);
        control = ClockOrders.Connect(server.Host);
        player = new TownPlayer(server.Address, "device-vip");
    }

    /// <summary>
    /// The connections close first and the server next, so the grade and shop rows are cleared only
    /// once no server is using them.
    /// </summary>
    public void Dispose()
    {
        player.Dispose();
        control.Dispose();
        server.Dispose();
        NftVipDataManager.Instance.ClearData();
        ShopRows.Clear();
        data.Dispose();
    }

    [Fact]
    public void StoreRubiesRaiseTheGradeWhoseGiftIsMailedOnceADay()
    {
        player.EnterTown("Orla");
        // A wait of 0 does not by itself mean that a gift is due: at grade 0 the claim is still
        // refused.
        Assert.Equal((0, 0, 0L), Standing());
        Assert.Equal(ResultCode.REWARD_FAIL.Key, player.CodeOf(Protocol.REQUEST_NFT_VIP_REWARD));
        Assert.Empty(Mails());

        Assert.Equal(
            ResultCode.SUCCESS.Key,
            ShopTests.Buy(player, ShopRows.StorePack, 1, "vip-order").GetInt(Response.ResultCodeKey)
        );
        // Each ruby of the pack counts as one point. Grade 2 needs the pack to give at least 330
        // and fewer than 1000, so a change to StoreRubies beyond that range breaks this line.
        Assert.Equal((ShopRows.StoreRubies, 2, 0L), Standing());

        var claim = player.Ask(Protocol.REQUEST_NFT_VIP_REWARD);
        Assert.Equal(ResultCode.SUCCESS.Key, claim.GetInt(Response.ResultCodeKey));
        // The clock stands still between orders, so the wait can be compared to the millisecond.
        // At 18:00 UTC it would be 6 × 3,600,000 = 21,600,000.
        var untilMidnight = (long)(NextMidnight() - clock.GetUtcNow()).TotalMilliseconds;
        Assert.Equal(untilMidnight, claim.GetLong("1"));
        var gift = Assert.Single(Mails());
        Assert.Equal(
            ((byte)eREWARD_TYPE.ITEM, GiftItem, 1, eMAIL_ROUTE_TYPE.PREMIUM),
            (gift.reward_type, gift.reward_value, gift.reward_count, (eMAIL_ROUTE_TYPE)gift.mail_route_type!)
        );

        // The refused claim must leave the wait as it was and add no second mail.
        Assert.Equal(ResultCode.ALREADY_GET.Key, player.CodeOf(Protocol.REQUEST_NFT_VIP_REWARD));
        Assert.Equal((ShopRows.StoreRubies, 2, untilMidnight), Standing());
        Assert.Single(Mails());

        // At midnight the wait drops to 0 and the gift can be claimed again, while score and grade
        // stay.
        ClockOrders.Give(control, "midnight");
        Assert.Equal((ShopRows.StoreRubies, 2, 0L), Standing());
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_NFT_VIP_REWARD));
        Assert.Equal(2, Mails().Count);
    }

    /// <summary>
    /// The cases sit on both sides of the limits: 59 misses the 60 of grade 1 and 999 the 1000 of
    /// grade 3. 50000 is beyond the 5000 of the row with id 4 and still gives 3, as that row is not
    /// a grade to be reached.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(999, 2)]
    [InlineData(1000, 3)]
    [InlineData(50000, 3)]
    public void TheGradeIsTheHighestReachedBelowTheRowThatOnlyLendsItsScore(int score, int grade) =>
        Assert.Equal(grade, VipGrades.GradeOf(score));

    private (int Score, int Grade, long Wait) Standing()
    {
        var info = player.Ask(Protocol.REQUEST_NFT_VIP_INFO);
        return (info.GetInt("1"), info.GetInt("2"), info.GetLong("3"));
    }

    private List<UserMailDataPacket> Mails() =>
        [
            .. new Response(
                player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = User })
            ).GetPacketArray<UserMailDataPacket>("1")
                ?? [],
        ];

    /// <summary>
    /// Cuts the time to its UTC date and adds a day, so at midnight exactly it gives the following
    /// midnight, a full 24 hours on.
    /// </summary>
    private DateTimeOffset NextMidnight() => new(clock.GetUtcNow().UtcDateTime.Date.AddDays(1), TimeSpan.Zero);

    /// <summary>Three grades with a daily gift, their least scores, and the row above the top that gives none.</summary>
    internal static void LoadGrades()
    {
        (int Grade, string Icon, int Least, int Gift)[] grades =
        [
            (0, "ETC/vip_grade_0", 0, 0),
            (1, "ETC/vip_grade_1", 60, GiftItem),
            (2, "ETC/vip_grade_2", 330, GiftItem),
            (3, "ETC/vip_grade_3", 1000, GiftItem),
            (4, "NONE", 5000, 0),
        ];
        foreach (var (grade, icon, least, gift) in grades)
        {
            NftVipDataManager.Instance.LoadInEditor(
                new NftVipData
                {
                    id = grade,
                    vip_grade = grade,
                    vip_icon_name = icon,
                    nft_vip_score_min = least,
                    daily_free_reward = gift,
                }
            );
        }
    }
}
