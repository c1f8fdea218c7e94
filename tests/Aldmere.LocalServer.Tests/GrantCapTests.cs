using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// Every capped count by every way that grants it: a grant that would carry the count past its cap is refused with its
/// code, and takes nothing (no charge, no claim, no step, and the mail stays); the same grant with just room for it is
/// paid to the cap. Receiving all of a tab, which keeps such a mail and takes the others, has tests of its own.
/// </summary>
public sealed class GrantCapTests : BuiltTablesTest
{
    private const string PassCalendar = "first_start,days\n2026-05-25,14\n";

    /// <summary>The running season's number, counted from nothing, as the server keeps its experience.</summary>
    private const int Season = 0;
    private const int PassExp = 100;
    private const int FirstLevel = 1;
    private const int NormalLine = 1;
    private const int FirstOnlineStep = 1;
    private const int MailedAmount = 5;

    /// <summary>Within the day's limit of the knights' shares, however the tables set it.</summary>
    private const int SharedPoints = 1;

    /// <summary>The roulette of the fixture, running all through the stepped clock's month, and its one prize.</summary>
    private const int Roulette = 99;
    private const int RoulettePrize = 990;
    private const int SpinCost = 1;
    private const int RingGroups = 16;

    /// <summary>Knights points enough for any exchange asked here, though below their own ceiling.</summary>
    private const int KnightsPointsToExchange = 1_000_000;

    /// <summary>The day's missions of the fixture, one for each kind, each counted by the join itself.</summary>
    private const int MissionOfKind = 190;

    private const string OwnHero = "id = $hero";
    private const string OwnAccount = "account = (SELECT account FROM heroes WHERE id = $hero)";

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public GrantCapTests()
    {
        MissionDataManager.Instance.ClearData();
        var payable = Counts.Values.Select(count => count.Kind).Where(kind => MailGoods.IsPayable(new(kind, 0, 1, 0)));
        foreach (var kind in payable)
            MissionDataManager.Instance.LoadInEditor(
                new MissionData
                {
                    id = MissionOfKind + (int)kind,
                    day_type = (int)eDAY_TYPE.DAY,
                    condition = (int)eCONDITION.ENTER_GAME,
                    condition_count = 1,
                    Reward = new RewardData((byte)kind, 0, MailedAmount, 0),
                }
            );
    }

    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    public static TheoryData<string, string> Cases() =>
        new()
        {
            { "tower tickets", "mail" },
            { "daily dungeon tickets", "mail" },
            { "world boss tickets", "mail" },
            { "action points", "mail" },
            { "gold", "mail" },
            { "rubies", "mail" },
            { "tower tickets", "shop" },
            { "daily dungeon tickets", "shop" },
            { "world boss tickets", "shop" },
            { "action points", "shop" },
            { "gold", "shop" },
            { "tower tickets", "mission reward" },
            { "daily dungeon tickets", "mission reward" },
            { "world boss tickets", "mission reward" },
            { "action points", "mission reward" },
            { "gold", "mission reward" },
            { "rubies", "mission reward" },
            { "tower tickets", "roulette" },
            { "action points", "roulette" },
            { "gold", "roulette" },
            { "rubies", "roulette" },
            { "action points", "time online" },
            { "gold", "pass claim" },
            { "partner coins", "partner mail" },
            { "knights points", "knights shares" },
            { "mint points", "mint exchange" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AGrantPastACapIsRefusedWithNothingTaken_AndOneThatFitsIsPaidToTheCap(string count, string way)
    {
        var capped = Counts[count];
        using var server = new ServerFixture(
            data.Path,
            stepped: clock,
            files: new Dictionary<string, string> { [LocalServer.PassCalendar.FileName] = PassCalendar }
        );
        using var player = new TownPlayer(server.Address, "device-caps");
        var hero = player.EnterTown("Ysolde");
        var grant = Ways[way](new(player, server, data.Path, hero, clock.GetUtcNow()), capped.Kind);

        var over = capped.Cap - grant.Amount + 1;
        Set(capped, hero, over);
        var before = Bag.Of(player);
        Assert.Equal(ResultCode.ALREADY_MAX.Key, grant.Ask());
        Assert.Equal(before, Bag.Of(player));
        Assert.Equal(over, Held(capped, hero));

        Set(capped, hero, over - 1);
        Assert.Equal(ResultCode.SUCCESS.Key, grant.Ask());
        Assert.Equal(capped.Cap, Held(capped, hero));
    }

    /// <summary>
    /// Rubies above their cap, which an earlier server could pay, are still spent: a spin that costs them goes through
    /// and takes its price, though nothing may raise them further.
    /// </summary>
    [Fact]
    public void ABalanceAboveItsCapIsStillSpent()
    {
        var rubies = Counts["rubies"];
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-caps");
        var hero = player.EnterTown("Ysolde");
        var spin = Spun(new(player, server, data.Path, hero, clock.GetUtcNow()), eREWARD_TYPE.GOLD);

        var above = rubies.Cap + MailedAmount;
        Set(rubies, hero, above);
        Assert.Equal(ResultCode.SUCCESS.Key, spin.Ask());
        Assert.Equal(above - SpinCost, Held(rubies, hero));
    }

    /// <summary>A count with a cap, where it is kept, and what makes its row where the hero has none yet.</summary>
    private sealed record Capped(
        eREWARD_TYPE Kind,
        long Cap,
        string Table,
        string Column,
        string Owner,
        params string[] Rows
    );

    private static readonly Dictionary<string, Capped> Counts = new()
    {
        ["tower tickets"] = Ticket(eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET),
        ["daily dungeon tickets"] = Ticket(eREWARD_TYPE.DAILY_DUNGEON_TICKET),
        ["world boss tickets"] = Ticket(eREWARD_TYPE.WORLD_BOSS_TICKET),
        ["action points"] = new(
            eREWARD_TYPE.ACTION_POINT,
            Currencies.ActionPointCeiling,
            "hero_action_points",
            "points",
            "hero = $hero",
            "INSERT OR IGNORE INTO hero_action_points (hero, points, counted_at) VALUES ($hero, 0, 0)"
        ),
        ["gold"] = new(eREWARD_TYPE.GOLD, UserData.GoldLimit, "heroes", "gold", OwnHero),
        ["rubies"] = new(eREWARD_TYPE.RUBY, UserData.GemLimit, "heroes", "ruby", OwnHero),
        ["partner coins"] = new(
            eREWARD_TYPE.NFT_PAVO_POINT,
            Currencies.PartnerCoinCeiling,
            "partner_coins",
            "coins",
            $"partner_id = (SELECT partner_id FROM partner_links WHERE {OwnAccount})",
            $"INSERT OR IGNORE INTO partner_links (account, partner_id) SELECT account, 'pavo-caps' FROM heroes WHERE {OwnHero}",
            "INSERT OR IGNORE INTO partner_coins (partner_id, coins) VALUES ('pavo-caps', 0)"
        ),
        ["knights points"] = Minted(eREWARD_TYPE.KNIGHTS_POINT, Currencies.KnightsPointCeiling, "mint_power"),
        ["mint points"] = Minted(eREWARD_TYPE.MINT_POINT, Currencies.MintPointCeiling, "mint_points"),
    };

    /// <summary>A count of the account's knights order, which its own requests grant.</summary>
    private static Capped Minted(eREWARD_TYPE kind, long cap, string column) =>
        new(
            kind,
            cap,
            "account_mint",
            column,
            OwnAccount,
            $"INSERT OR IGNORE INTO account_mint (account, mint_power, mint_points) SELECT account, 0, 0 FROM heroes WHERE {OwnHero}"
        );

    private static Capped Ticket(eREWARD_TYPE kind) =>
        new(
            kind,
            AccountTickets.Most,
            "account_tickets",
            "count",
            $"{OwnAccount} AND kind = {(int)kind}",
            $"INSERT OR IGNORE INTO account_tickets (account, kind) SELECT account, {(int)kind} FROM heroes WHERE {OwnHero}"
        );

    /// <summary>Who is granted, beside which server, at the server's time.</summary>
    private sealed record Paying(
        TownPlayer Player,
        ServerFixture Server,
        string DataFolder,
        int Hero,
        DateTimeOffset Now
    );

    /// <summary>A grant made ready: the amount it carries, and the request that asks for it, answering its code.</summary>
    private sealed record Grant(int Amount, Func<int> Ask);

    private static readonly Dictionary<string, Func<Paying, eREWARD_TYPE, Grant>> Ways = new()
    {
        ["mail"] = (paying, kind) => Mailed(paying, kind, mail => new() { ["1"] = mail }, Protocol.MAIL_GET),
        ["shop"] = Bought,
        ["partner mail"] = (paying, kind) =>
            Mailed(paying, kind, mail => new() { ["1"] = mail }, Protocol.REQUEST_COIN_MAIL_GET, eMAIL_TYPE.NFT_MAIL),
        ["mission reward"] = (paying, kind) =>
            new(
                MailedAmount,
                () =>
                    paying.Player.CodeOf(
                        Protocol.REQUEST_MISSION_REWARD,
                        new() { ["1"] = (byte)Missions.Day, ["2"] = MissionOfKind + (int)kind }
                    )
            ),
        ["knights shares"] = (paying, _) =>
        {
            Knighted(paying);
            BesideTheServer.Write(
                paying.DataFolder,
                write =>
                    write.Execute(
                        $"INSERT INTO knights_shares (account, coins) SELECT account, $coins FROM heroes WHERE {OwnHero}",
                        ("$coins", SharedPoints),
                        ("$hero", paying.Hero)
                    )
            );
            return new(SharedPoints, () => paying.Player.CodeOf(Protocol.REQUEST_KNIGHT_SHARE_REWARD));
        },
        ["mint exchange"] = (paying, _) =>
        {
            Knighted(paying);
            return new(
                MailedAmount,
                () =>
                    paying.Player.CodeOf(
                        Protocol.REQUEST_MINT_POINT_EXCHANGE,
                        new() { ["1"] = MintExchanges.ForPoints, ["2"] = MailedAmount }
                    )
            );
        },
        ["roulette"] = Spun,
        ["time online"] = (paying, _) =>
        {
            paying.Server.Jump(TimeSpan.FromSeconds(BasisType.ConnectOnlineRewardTime.GetInt(FirstOnlineStep)));
            return new(
                BasisType.ConnectOnlineRewardCount.GetInt(FirstOnlineStep),
                () => paying.Player.CodeOf(Protocol.REQUEST_GET_CONNECT_REWARD)
            );
        },
        ["pass claim"] = (paying, _) =>
        {
            BesideTheServer.Write(
                paying.DataFolder,
                write =>
                    write.Execute(
                        "INSERT INTO hero_pass_exp (hero, season, exp) VALUES ($hero, $season, $exp)",
                        ("$hero", paying.Hero),
                        ("$season", Season),
                        ("$exp", PassExp)
                    )
            );
            // The first season takes the first row of the schedule.
            var season = AdventureEventSeasonScheduleDataManager.Instance.EntireItems.MinBy(row => row.Id)!;
            var step = AdventureEventSeasonRewardDataManager.Instance.Get(season.advr_reward_type, FirstLevel)!;
            return new(
                step.Normal.rewardCount,
                () =>
                    paying.Player.CodeOf(
                        Protocol.ADVR_LEVEL_EVENT_REWARD,
                        new() { ["1"] = FirstLevel, ["2"] = NormalLine }
                    )
            );
        },
    };

    /// <summary>
    /// The roulette's spin, whose every slot pays the kind, for a token of another count: a refusal must leave the token
    /// untaken and the spin unspent.
    /// </summary>
    private static Grant Spun(Paying paying, eREWARD_TYPE kind)
    {
        EventRewardDataManager.Instance.ClearData();
        EventRewardDataManager.Instance.LoadInEditor(
            new EventRewardData { id = RoulettePrize, event_reward = [new RewardData(kind, 0, MailedAmount, 0)] }
        );
        var ring = Enumerable.Repeat(new ConditionGroup(0, 0, 0, 0, 0, 0, 0), RingGroups).ToList();
        ring[0] = new ConditionGroup(1, RoulettePrize, 0, 0, 0, 0, 0);
        ring[RingGroups / 2] = new ConditionGroup(1, RoulettePrize, 0, 0, 0, 0, 0);
        var token = kind == eREWARD_TYPE.RUBY ? eNEED_TOKEN.ACTION_POINT : eNEED_TOKEN.RUBY;
        EventMainDataManager.Instance.ClearData();
        EventMainDataManager.Instance.LoadInEditor(
            new EventMainData
            {
                id = Roulette,
                event_ux_type = (int)eEVENT_UX_TYPE.WHEELTABLE_EVENT,
                events_sequence = Roulette,
                startevent_date = 20260601,
                endevent_date = 20260630,
                need_token = (int)token,
                token_count = SpinCost,
                event_condition = ring,
            }
        );
        return new(
            MailedAmount,
            () =>
                paying.Player.CodeOf(
                    Protocol.EVENT_PLAN_GET_REWARD,
                    new() { ["1"] = (int)eEVENT_UX_TYPE.WHEELTABLE_EVENT }
                )
        );
    }

    /// <summary>The hero's account founds a knights order and holds knights points to exchange.</summary>
    private static void Knighted(Paying paying) =>
        BesideTheServer.Write(
            paying.DataFolder,
            write =>
            {
                write.Execute(
                    $"""
                    INSERT OR IGNORE INTO account_mint (account, mint_power, mint_points)
                    SELECT account, $power, 0 FROM heroes WHERE {OwnHero}
                    """,
                    ("$power", KnightsPointsToExchange),
                    ("$hero", paying.Hero)
                );
                write.Execute(
                    $"INSERT INTO knights_orders (account, name, rank, founded) SELECT account, 'Vigil', 1, 0 FROM heroes WHERE {OwnHero}",
                    ("$hero", paying.Hero)
                );
            }
        );

    /// <summary>A mail of the goods, received by the request: the same mail both times, so a refusal must keep it.</summary>
    private static Grant Mailed(
        Paying paying,
        eREWARD_TYPE kind,
        Func<int, WireObject> request,
        Protocol protocol,
        eMAIL_TYPE tab = eMAIL_TYPE.USER_MAIL
    )
    {
        var goods = new RewardData((byte)kind, 0, MailedAmount, 0);
        var letter = new Letter(tab, MailGeneralType.NORMAL, eMAIL_ROUTE_TYPE.EVENT, "Gift", goods);
        var mail = MailRows.Send(paying.DataFolder, paying.Hero, paying.Now, letter)[0];
        return new(MailedAmount, () => paying.Player.CodeOf(protocol, request(mail)));
    }

    /// <summary>The shop's supply of the kind, priced in rubies or gold, which a refusal must leave unpaid.</summary>
    private static Grant Bought(Paying paying, eREWARD_TYPE kind)
    {
        var supply = ShopInfoDataManager.Instance.EntireItems.First(row =>
            row is { product_Type: ePRODUCT_TYPE.POINT_ITEM, price_Type: ePRICE_TYPE.RUBY or ePRICE_TYPE.MIREL }
            && ItemPointDataManager.Instance.Get(row.product_id)?.point_Type == kind
        );
        var amount = ItemPointDataManager.Instance.Get(supply.product_id)!.point_Value;
        return new(
            amount,
            () => paying.Player.CodeOf(Protocol.REQUEST_SHOP_PURCHASE, new() { ["1"] = supply.Id, ["2"] = 1 })
        );
    }

    private void Set(Capped capped, int hero, long value) =>
        BesideTheServer.Write(
            data.Path,
            write =>
            {
                foreach (var row in capped.Rows)
                    write.Execute(row, ("$hero", hero));

                write.Execute(
                    $"UPDATE {capped.Table} SET {capped.Column} = $value WHERE {capped.Owner}",
                    ("$value", value),
                    ("$hero", hero)
                );
            }
        );

    private long Held(Capped capped, int hero)
    {
        long held = 0;
        BesideTheServer.Write(
            data.Path,
            read =>
                held = Convert.ToInt64(
                    read.Scalar($"SELECT {capped.Column} FROM {capped.Table} WHERE {capped.Owner}", ("$hero", hero)),
                    System.Globalization.CultureInfo.InvariantCulture
                )
        );
        return held;
    }
}
