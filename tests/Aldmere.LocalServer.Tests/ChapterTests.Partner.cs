namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The partner service on the server: MVP points from the chapters it saw cleared, up to the day's most; the day's
/// two rewards paid once each as partner mail, which only a linked account receives and no other hero can; the
/// partner pass's steps reached with those points, each line paid once; and nothing claimed while no season runs.
/// </summary>
public sealed partial class ChapterTests
{
    // Partner seasons of two weeks from a week before the stepped clock starts, the last hour of each a rest: the
    // first season has six and a half days left, less its rest.
    private const string PartnerCalendar = "first_start,days,rest_minutes\n2026-05-25,14,60\n";
    private const int FirstPartnerSeason = 20001;
    private const int SecondPartnerSeason = 20002;
    private const int DaysMost = 100;
    private const int DailyCoins = 10;
    private const int PassCoins = 5;
    private const int PartnerLicence = 8301;
    private const string PartnerId = "wren-4471";

    [Fact]
    public void MvpPointsReachTheDaysMostAndEachOfTheDaysRewardsIsPaidOnceAsPartnerMail()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        server.AddContent(LocalServer.PartnerCalendar.FileName, PartnerCalendar);
        using var player = new TownPlayer(server.Address, "device-mvp");
        player.EnterTown("Wren");

        Assert.Equal((0, false), (MvpInfo(player).GetInt("1"), MvpInfo(player).GetBool("4")));
        Assert.Equal(ResultCode.NOT_PREMIUM_NFT.Key, MvpClaim(player, MvpDays.NormalReward));
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.REQUEST_PAVO_ACCOUNT_LINK, new() { ["1"] = PartnerId })
        );
        Assert.Equal(ResultCode.REWARD_FAIL.Key, MvpClaim(player, MvpDays.NormalReward));

        // A clear of six points at twenty MVP points each: the day's most of a hundred, no more.
        var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        var won = new Response(Won(server, player, token));
        Assert.Equal(DaysMost, won.GetCUD()!.NftDailyPoint);
        Assert.Equal((DaysMost, true), (MvpInfo(player).GetInt("1"), MvpInfo(player).GetBool("4")));

        Assert.Equal(ResultCode.REWARD_FAIL.Key, MvpClaim(player, MvpDays.PassReward));
        var claim = player.Ask(Protocol.REQUEST_MVP_POINT_REWARD_GET, new() { ["1"] = MvpDays.NormalReward });
        Assert.Equal((ResultCode.SUCCESS.Key, false), (CodeOf(claim), claim.GetBool("1")));
        Assert.Equal(ResultCode.ALREADY_GET.Key, MvpClaim(player, MvpDays.NormalReward));
        Assert.True(MvpInfo(player).GetBool("2"));
        Assert.True(player.Ask(Protocol.REQUEST_MVP_POINT_REWARD_GET).GetBool("1"));

        // The coins wait in the partner tab: not for another hero, nor by the ordinary receive, only by the partner's.
        var mail = Assert.Single(PartnerTab(player));
        Assert.Equal(((byte)eREWARD_TYPE.NFT_PAVO_POINT, DailyCoins), (mail.reward_type, mail.reward_count));
        using (var other = new TownPlayer(server.Address, "device-mvp-other"))
        {
            other.EnterTown("Rook");
            other.CodeOf(Protocol.REQUEST_PAVO_ACCOUNT_LINK, new() { ["1"] = "rook-1" });
            Assert.Equal(ResultCode.NOT_FOUND_MAIL.Key, ReceivePartnerMail(other, mail.id!.Value));
        }

        Assert.Equal(ResultCode.BAD_REQUEST.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = mail.id }));
        var received = new Response(player.Ask(Protocol.REQUEST_COIN_MAIL_GET, new() { ["1"] = mail.id }));
        Assert.Equal((ResultCode.SUCCESS, DailyCoins), (received.resultCode, received.GetCUD()!.NftPavoCoin));
        Assert.Equal(ResultCode.NOT_FOUND_MAIL.Key, ReceivePartnerMail(player, mail.id!.Value));
        Assert.Equal(DailyCoins, player.Ask(Protocol.REQUEST_PAVO_MY_POINT_INFO).GetInt("1"));

        // The coins stay with the partner account, which an unlinked game account no longer shows.
        player.CodeOf(Protocol.REQUEST_PAVO_ACCOUNT_UNLINK);
        player.CodeOf(Protocol.REQUEST_PAVO_ACCOUNT_LINK, new() { ["1"] = PartnerId });
        Assert.Equal(DailyCoins, player.Ask(Protocol.REQUEST_PAVO_MY_POINT_INFO).GetInt("1"));

        // A new server day counts from nothing and offers the reward again.
        server.Jump(TimeSpan.FromDays(1));
        Assert.Equal((0, false), (MvpInfo(player).GetInt("1"), MvpInfo(player).GetBool("2")));
        Assert.Equal(ResultCode.REWARD_FAIL.Key, MvpClaim(player, MvpDays.NormalReward));

        // In the season's rest nothing is earned or claimed, and the ping names no season.
        server.Jump(TimeSpan.FromDays(5.5) - TimeSpan.FromMinutes(30));
        Assert.False(player.Ask(Protocol.REQUEST_PING).ContainsKey("nft_pass_id"));
        token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        Assert.Null(new Response(Won(server, player, token)).GetCUD()!.NftDailyPoint);
        Assert.Equal(ResultCode.CONTENTS_LOCK.Key, MvpClaim(player, MvpDays.NormalReward));
    }

    [Fact]
    public void ThePartnerPassIsReachedWithMvpPointsAndPaysEachLineOnceItsSpecialCoinsByMail()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        server.AddContent(LocalServer.PartnerCalendar.FileName, PartnerCalendar);
        using var player = new TownPlayer(server.Address, "device-partner-pass");
        var hero = player.EnterTown("Wren");
        ItemUseRows.Give(data.Path, hero, [], gold: 0, ruby: 200);
        Assert.Equal(FirstPartnerSeason, player.Ask(Protocol.REQUEST_PING).GetInt("nft_pass_id"));
        Assert.Equal((FirstPartnerSeason, 0), (NftProgress(player).GetInt("1"), NftProgress(player).GetInt("3")));
        Assert.Equal(ResultCode.REWARD_FAIL.Key, NftClaim(player, 1, NormalLine));

        // A hundred MVP points give a hundred experience: two steps of fifty.
        var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        Won(server, player, token);
        Assert.Equal((2, DaysMost), (NftProgress(player).GetInt("3"), NftProgress(player).GetInt("4")));

        var gold = Bag.Money(player).Gold;
        Assert.Equal(ResultCode.SUCCESS.Key, NftClaim(player, 1, NormalLine));
        Assert.Equal(gold + 800, Bag.Money(player).Gold);
        (int Level, int Line, ResultCode Code)[] refused =
        [
            (1, NormalLine, ResultCode.ALREADY_GET),
            (1, SpecialLine, ResultCode.REWARD_FAIL),
            (3, NormalLine, ResultCode.REWARD_FAIL),
            (11, NormalLine, ResultCode.BAD_REQUEST),
            (1, 3, ResultCode.BAD_REQUEST),
        ];
        foreach (var (level, line, code) in refused)
            Assert.Equal(code.Key, NftClaim(player, level, line));

        // The season's licence, taken from the shop mail, opens the special line and the day's pass reward.
        Assert.Equal(ResultCode.SUCCESS.Key, ShopTests.Buy(player, PartnerLicence, 1).GetInt(Response.ResultCodeKey));
        var licence = Tab(player, eMAIL_TYPE.SHOP_MAIL).Single();
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.SHOP_MAIL_GET, new() { ["1"] = licence.id }));
        Assert.True(NftProgress(player).GetBool("2"));
        Assert.Equal(ResultCode.SUCCESS.Key, MvpClaim(player, MvpDays.PassReward));
        Assert.Equal(ResultCode.ALREADY_GET.Key, MvpClaim(player, MvpDays.PassReward));

        Assert.Equal(ResultCode.SUCCESS.Key, NftClaim(player, 1, SpecialLine));
        gold = Bag.Money(player).Gold;
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.ADVR_NFT_REWARD));
        Assert.Equal(gold + 1600, Bag.Money(player).Gold);
        Assert.Equal(ResultCode.ALREADY_GET.Key, player.CodeOf(Protocol.ADVR_NFT_REWARD));
        Assert.Equal(
            [PassCoins, PassCoins, PassCoins * 2],
            PartnerTab(player).Select(mail => mail.reward_count).Order()
        );

        // The next season starts afresh; the one before keeps its claims.
        server.Jump(TimeSpan.FromDays(7));
        Assert.Equal((SecondPartnerSeason, 0), (NftProgress(player).GetInt("1"), NftProgress(player).GetInt("3")));
        var previous = player.Ask(Protocol.PREV_ADVR_NFT_PROGRESS);
        Assert.Equal(
            (FirstPartnerSeason, 2, true),
            (previous.GetInt("1"), previous.GetInt("3"), previous.GetBool("2"))
        );
        Assert.Equal(ResultCode.ALREADY_GET.Key, player.CodeOf(Protocol.PREV_ADVR_NFT_REWARD));
    }

    [Fact]
    public void AnEndedPartnerSeasonPaysBackItsUntakenLicenceAndItsReachedStepsStayClaimable()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        server.AddContent(LocalServer.PartnerCalendar.FileName, PartnerCalendar);
        using var player = new TownPlayer(server.Address, "device-partner-season-end");
        var hero = player.EnterTown("Wren");
        ItemUseRows.Give(data.Path, hero, [], gold: 0, ruby: 200);
        var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        Won(server, player, token);
        Assert.Equal(ResultCode.SUCCESS.Key, ShopTests.Buy(player, PartnerLicence, 1).GetInt(Response.ResultCodeKey));
        // The calendar came after the server's start: the first look at the pass sets the watch on the season's end.
        Assert.True(NftProgress(player).GetLong("6") > 0);

        server.Jump(TimeSpan.FromDays(7));

        Assert.Empty(Tab(player, eMAIL_TYPE.SHOP_MAIL));
        var refund = Assert.Single(Tab(player, eMAIL_TYPE.USER_MAIL), mail => mail.title == EndedLicences.RefundTitle);
        Assert.Equal(((byte)eREWARD_TYPE.RUBY, 120), (refund.reward_type, refund.reward_count));
        var gold = Bag.Money(player).Gold;
        var claim = new WireObject { ["1"] = 2, ["2"] = NormalLine };
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.PREV_ADVR_NFT_REWARD, claim));
        Assert.Equal(gold + 1600, Bag.Money(player).Gold);
        var special = new WireObject { ["1"] = 1, ["2"] = SpecialLine };
        Assert.Equal(ResultCode.REWARD_FAIL.Key, player.CodeOf(Protocol.PREV_ADVR_NFT_REWARD, special));
    }

    [Fact]
    public void WithoutAPartnerSeasonItsProgressIsOverAndItsClaimsAreRefused()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-no-partner-season");
        player.EnterTown("Wren");

        var progress = player.Ask(Protocol.ADVR_NFT_PROGRESS);
        Assert.Equal((ResultCode.CONTENTS_LOCK.Key, false), (CodeOf(progress), progress.GetBool("1")));
        Assert.Equal(ResultCode.CONTENTS_LOCK.Key, player.CodeOf(Protocol.ADVR_NFT_REWARD));
        Assert.Equal(ResultCode.CONTENTS_LOCK.Key, player.CodeOf(Protocol.PREV_ADVR_NFT_REWARD));
        Assert.Equal(ResultCode.CONTENTS_LOCK.Key, MvpClaim(player, MvpDays.PassReward));
        Assert.Equal(
            ResultCode.CONTENTS_LOCK.Key,
            ShopTests.Buy(player, PartnerLicence, 1).GetInt(Response.ResultCodeKey)
        );
    }

    private static ISFSObject MvpInfo(TownPlayer player) => player.Ask(Protocol.REQUEST_MVP_POINT_INFO);

    private static int MvpClaim(TownPlayer player, int reward) =>
        player.CodeOf(Protocol.REQUEST_MVP_POINT_REWARD_GET, new() { ["1"] = reward });

    private static ISFSObject NftProgress(TownPlayer player) => player.Ask(Protocol.ADVR_NFT_PROGRESS);

    private static int NftClaim(TownPlayer player, int level, int line) =>
        player.CodeOf(Protocol.ADVR_NFT_REWARD, new() { ["1"] = level, ["2"] = line });

    private static int ReceivePartnerMail(TownPlayer player, int mailId) =>
        player.CodeOf(Protocol.REQUEST_COIN_MAIL_GET, new() { ["1"] = mailId });

    private static List<UserMailDataPacket> PartnerTab(TownPlayer player) => Tab(player, eMAIL_TYPE.NFT_MAIL);

    private static List<UserMailDataPacket> Tab(TownPlayer player, eMAIL_TYPE tab) =>
        [
            .. new Response(
                player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = (int)tab })
            ).GetPacketArray<UserMailDataPacket>("1")
                ?? [],
        ];
}
