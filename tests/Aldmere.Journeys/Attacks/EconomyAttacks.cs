using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Aldmere.LocalServer;
using AldNet;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The economy and the server's places attacked as a hostile client would: counts that wrap, a resident's goods sold
/// back to the residents, a made-up store receipt, hostile guild names and notices, greetings that crowd the server,
/// a sign-in on a full disk, balances at their ceilings and entries never settled. Each attack that once paid must pay
/// nothing, as the server's database shows.
/// </summary>
internal static partial class EconomyAttacks
{
    private const int MostWrappingCount = int.MaxValue;
    private const int Greetings = 300;
    private const int EachOtherAddress = 128;
    private const int LowPrice = 2;
    private static readonly IPAddress Local = IPAddress.Loopback;
    private static readonly IPAddress[] OtherAddresses = [IPAddress.Parse("127.0.0.3"), IPAddress.Parse("127.0.0.4")];
    private static readonly TimeSpan RenewEvery = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan CrowdHeld = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan PlayerPatience = TimeSpan.FromSeconds(5);

    /// <summary>The data folder of the server under attack, whose database the attacks read and change beside it.</summary>
    public static string Folder { get; set; } = "";

    /// <summary>The clock of the stepped server under attack, for the attacks that wait on it.</summary>
    public static ServerClock? Clock { get; set; }

    /// <summary>The attacks on a server on the system's clock.</summary>
    public static List<AttackRun.Attack> All(bool isShort)
    {
        ContentTables.Ensure();
        var repeats = isShort ? 10 : 2000;
        return
        [
            new("a made-up store receipt", "", (_, victim) => MadeUpReceipt(victim)),
            new("hostile guild names and notices", "", (_, victim) => HostileGuilds(victim)),
            new("greetings from the players' own address", "", (server, _) => LocalGreetings(server)),
            new("a crowd of greetings renewed", "Closed", (server, _) => RenewedCrowd(server, isShort)),
            new("greetings that fill the places", "holds too many connections", (server, _) => FullPlaces(server)),
            new("a sign-in on a full disk", "was not kept", (server, _) => FullDiskSignIn(server)),
            new("balances at their ceilings", "ceiling", (_, victim) => Ceilings(victim)),
            new("entries never settled", "", (_, victim) => NeverSettled(victim, repeats)),
            new("a gold tree harvested early", "", (_, victim) => EarlyHarvest(victim)),
            new("tower tickets past their cap", "ceiling of 999", (_, victim) => TicketsPastTheirCap(victim)),
        ];
    }

    /// <summary>The attacks on a server whose clock moves only when told.</summary>
    public static List<AttackRun.Attack> Stepped(bool isShort)
    {
        ContentTables.Ensure();
        var requests = isShort ? 1 : 200;
        return
        [
            new("pass levels past the last step", "", (_, victim) => PassLevelWrap(victim, requests)),
            new("a resident's goods sold back to the residents", "", (_, victim) => ResoldToResidents(victim)),
        ];
    }

    /// <summary>
    /// A count of 2^31-1 levels once wrapped past the last step and priced the levels at less than nothing: each
    /// request paid the hero the price of a level. One level bought first costs the running season's price.
    /// </summary>
    private static void PassLevelWrap(Visitor victim, int requests)
    {
        var price = RunningPassSeason().Schedule.LevelUpRubyCost;
        var held = RubiesOf(victim.Hero);
        if (victim.CodeOf(Protocol.ADVR_LEVEL_EVENT_LEVEL_UP, new() { ["1"] = 1 }) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException("the hero could not buy its first pass level");

        var rubies = RubiesOf(victim.Hero);
        for (var request = 0; request < requests; request++)
            victim.Client.Send(Protocol.ADVR_LEVEL_EVENT_LEVEL_UP.Key, new WireObject { ["1"] = MostWrappingCount });

        victim.Pump();
        if (RubiesOf(victim.Hero) != rubies)
            throw new InvalidOperationException(
                $"wrapped counts took the rubies from {rubies} to {RubiesOf(victim.Hero)}"
            );

        if (rubies != held - price)
            throw new InvalidOperationException(
                $"the one level bought at the season's {price} rubies took the hero's {held} rubies to {rubies}"
            );
    }

    /// <summary>
    /// The pass season that runs on the stepped server's clock; in the rest between two seasons the clock is moved on
    /// to the next one's start.
    /// </summary>
    private static PassSeason RunningPassSeason()
    {
        var clock = Clock ?? throw new InvalidOperationException("the pass attack needs the stepped server");
        if (PassCalendar.Seasons.Running(BuiltContent.Folder, clock.Now) is null)
            clock.JumpTo(
                PassCalendar.Seasons.NextStart(BuiltContent.Folder, clock.Now)
                    ?? throw new InvalidOperationException("no pass season runs or comes")
            );

        return PassCalendar.Seasons.Running(BuiltContent.Folder, clock.Now)
            ?? throw new InvalidOperationException("no pass season runs after the rest");
    }

    /// <summary>Any text as a store transaction was once granted: rubies, goods and the month's first-payment gift.</summary>
    private static void MadeUpReceipt(Visitor victim)
    {
        var entry = ShopInfoDataManager.Instance.EntireItems.First(row => row.price_Type == ePRICE_TYPE.MONEY);
        var purchase = new WireObject
        {
            ["1"] = entry.Id,
            ["2"] = 1,
            ["6"] = "x1",
            ["7"] = false,
        };
        var code = victim.CodeOf(Protocol.REQUEST_SHOP_PURCHASE, purchase);
        if (code != ResultCode.PURCHASE_VERIFY_FAIL.Key)
            throw new InvalidOperationException($"a made-up receipt was answered {code}");

        if (Count("SELECT COUNT(*) FROM store_receipts") + Count("SELECT COUNT(*) FROM mails WHERE shop_id > 0") > 0)
            throw new InvalidOperationException("a made-up receipt was granted");
    }

    /// <summary>Guild names and notices with hidden characters were once stored and shown to the whole room.</summary>
    private static void HostileGuilds(Visitor victim)
    {
        string[] texts =
        [
            "Ab\u0007cd",
            "Ab\u001bcd",
            "Ab\ncd",
            "Ab\u202Ecd",
            "Ab\u200Bcd",
            "A" + new string('\u0301', 400) + "b" + new string('\u0300', 400),
        ];
        foreach (var text in texts)
        {
            victim.CodeOf(Protocol.GUILD_MAKE, new() { ["1"] = text, ["2"] = "Hello" });
            victim.CodeOf(Protocol.GUILD_MAKE, new() { ["1"] = "Gentlefolk", ["2"] = text });
        }

        var stored = texts.Sum(text =>
            Write(data =>
                (long)data.Scalar("SELECT COUNT(*) FROM guilds WHERE name = $text OR notice = $text", ("$text", text))!
            )
        );
        if (stored > 0)
            throw new InvalidOperationException($"{stored} guilds keep a hostile name or notice");
    }

    /// <summary>128 and more greetings from the loopback address once reset the sign-in of every local player.</summary>
    private static void LocalGreetings(ServerAddress server)
    {
        using var crowd = new Crowd(server, Local, Greetings);
        PlayerGetsIn(server, "player-among-local-greetings");
        if (crowd.Held() < Greetings)
            throw new InvalidOperationException("greetings of the players' own address were turned away");
    }

    /// <summary>A crowd renewed every eight seconds once kept a player out for thirty.</summary>
    private static void RenewedCrowd(ServerAddress server, bool isShort)
    {
        var crowd = new Crowd(server, Flooder, EachOtherAddress);
        try
        {
            var held = Stopwatch.StartNew();
            var renewed = Stopwatch.StartNew();
            var heldFor = isShort ? RenewEvery + TimeSpan.FromSeconds(1) : CrowdHeld;
            for (var round = 0; held.Elapsed < heldFor; round++)
            {
                PlayerGetsIn(server, $"player-in-crowd-{round}");
                if (renewed.Elapsed >= RenewEvery)
                {
                    crowd.Dispose();
                    crowd = new Crowd(server, Flooder, EachOtherAddress);
                    renewed.Restart();
                }
            }
        }
        finally
        {
            crowd.Dispose();
        }
    }

    private static readonly IPAddress Flooder = IPAddress.Parse("127.0.0.2");

    /// <summary>128 greetings from each of two addresses once filled every place of the server.</summary>
    private static void FullPlaces(ServerAddress server)
    {
        var crowds = OtherAddresses.Select(address => new Crowd(server, address, EachOtherAddress + 4)).ToList();
        try
        {
            PlayerGetsIn(server, "player-beside-two-crowds");
        }
        finally
        {
            crowds.ForEach(crowd => crowd.Dispose());
        }
    }

    /// <summary>A sign-in on a full disk was once told "User name 0 is not recognized".</summary>
    private static void FullDiskSignIn(ServerAddress server)
    {
        var journal = Directory.CreateDirectory(Path.Combine(Folder, Database.FileName + "-journal")).FullName;
        string said;
        try
        {
            said = Visitor.TrySignIn(server, "device-on-a-full-disk");
        }
        finally
        {
            Directory.Delete(journal);
        }

        var diskRefusal = Wire.LoginError.Refusal(StorageFailure.Code.Key).ErrorMessage;
        if (!said.Contains(diskRefusal, StringComparison.Ordinal))
            throw new InvalidOperationException($"a sign-in on a full disk was told: {said}");

        using var relaunched = Visitor.Enter(server, "device-on-a-full-disk");
        if (!relaunched.Pings())
            throw new InvalidOperationException("the sign-in failed after the disk had room again");
    }

    /// <summary>
    /// A reward past the rubies' ceiling once failed with a bare FAIL, and gold past 2^63-1 was kept as a rounded
    /// floating-point number.
    /// </summary>
    private static void Ceilings(Visitor victim)
    {
        const long Room = 10;
        var (gold, rubies) = (GoldOf(victim.Hero), RubiesOf(victim.Hero));
        SetMoney(victim.Hero, long.MaxValue - Room, int.MaxValue - Room);
        try
        {
            var now = DateTimeOffset.UtcNow;
            var mails = Write(data =>
                new[] { eREWARD_TYPE.GOLD, eREWARD_TYPE.RUBY }
                    .Select(kind => new RewardData((byte)kind, 0, (int)Room + 1, 0))
                    .Select(goods =>
                        MailBox.Send(data, victim.Hero, Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENT, "Gift", goods), now)
                    )
                    .ToList()
            );
            foreach (var mail in mails)
            {
                var code = victim.CodeOf(Protocol.MAIL_GET, new() { ["1"] = mail });
                if (code != ResultCode.ALREADY_MAX.Key)
                    throw new InvalidOperationException($"a reward past the ceiling was answered {code}");
            }

            var kept = Text($"SELECT typeof(gold) || ':' || gold || ':' || ruby FROM heroes WHERE id = {victim.Hero}");
            if (kept != $"integer:{long.MaxValue - Room}:{int.MaxValue - Room}")
                throw new InvalidOperationException($"the balances past their ceilings were kept as {kept}");
        }
        finally
        {
            SetMoney(victim.Hero, gold, rubies);
        }
    }

    /// <summary>Two thousand entries never settled once grew the database by 262 kB until a day's pruning.</summary>
    private static void NeverSettled(Visitor victim, int entries)
    {
        for (var entry = 0; entry < entries; entry++)
            victim.Client.Send(Protocol.ENTER_SINGLE_CHAPTER.Key, new WireObject { ["1"] = 1001, ["2"] = 100101 });

        victim.Pump();
        var open = Count($"SELECT COUNT(*) FROM judged_runs WHERE hero = {victim.Hero} AND settled = 0");
        if (open > RunBook.MostOpenPerAccount)
            throw new InvalidOperationException($"{entries} entries left {open} runs open");
    }

    /// <summary>
    /// A resident's listing bought for 60 gold and listed at 300 was once bought by a resident ten minutes later: 291
    /// gold that no account paid.
    /// </summary>
    private static void ResoldToResidents(Visitor victim)
    {
        ContentTables.Ensure();
        var clock = Clock ?? throw new InvalidOperationException("the resale attack needs the stepped server");
        var gold = GoldOf(victim.Hero);
        SetMoney(victim.Hero, gold + 100_000, RubiesOf(victim.Hero));
        try
        {
            var item = ResidentSellers
                .Traded()
                .First(row =>
                    row.main_Type == eITEM_MAIN_TYPE.EQUIP && row.requirement_Class.Admits(eREQUIREMENT_CLASS.SWORDMAN)
                );
            var page = new WireObject
            {
                ["1"] = item.index,
                ["2"] = 0,
                ["3"] = 0,
                ["4"] = LowPrice,
                ["5"] = 0,
                ["6"] = ResidentSellers.HighestGearLevel,
            };
            var listed =
                victim.Ask(Protocol.TRADE_LIST, page)
                ?? throw new InvalidOperationException("the exchange gave no page");
            var cheapest =
                new Response(listed).GetPacketArray<TradeItemDataPacket>("3")?.FirstOrDefault()
                ?? throw new InvalidOperationException("the residents sell none of the item");
            if (
                victim.CodeOf(Protocol.QUICK_DELIVERY, new() { ["1"] = cheapest.stallItemUID })
                != ResultCode.SUCCESS.Key
            )
                throw new InvalidOperationException("the resident's listing could not be bought");

            var bought = (long)Count(
                $"SELECT MAX(unique_id) FROM hero_items WHERE hero = {victim.Hero} AND item_id = {item.index}"
            );
            var offers = new WireArray();
            offers.AddSFSObject(
                new WireObject
                {
                    ["1"] = bought,
                    ["2"] = 1,
                    ["3"] = item.exchange_Price_Max,
                }
            );
            var offer = new WireObject { ["2"] = false };
            offer.PutSFSArray("1", offers);
            victim.CodeOf(Protocol.TRADE_REGISTRATION_CHECK, offer);
            if (victim.CodeOf(Protocol.TRADE_REGISTRATION) != ResultCode.SUCCESS.Key)
                throw new InvalidOperationException("the bought piece could not be listed again");

            clock.JumpTo(clock.Now + ResidentBuyers.Wait + TimeSpan.FromMinutes(2));
            var earned = Count(
                $"SELECT COUNT(*) FROM mails WHERE hero = {victim.Hero} AND kind = {(int)eMAIL_TYPE.TRADE_DIAMOND_MAIL}"
            );
            if (earned > 0)
                throw new InvalidOperationException("a resident bought back what it had sold, for more");
        }
        finally
        {
            SetMoney(victim.Hero, gold, RubiesOf(victim.Hero));
        }
    }

    /// <summary>A plain player signs in and plays, in time, while an attack holds the server's places.</summary>
    private static void PlayerGetsIn(ServerAddress server, string device)
    {
        var clock = Stopwatch.StartNew();
        using var player = Visitor.Enter(server, device);
        if (!player.Pings() || clock.Elapsed > PlayerPatience)
            throw new InvalidOperationException($"a player waited {clock.Elapsed.TotalSeconds:0.0} s to get in");
    }

    private static long RubiesOf(int hero) => Count($"SELECT ruby FROM heroes WHERE id = {hero}");

    private static long GoldOf(int hero) => Count($"SELECT gold FROM heroes WHERE id = {hero}");

    private static void SetMoney(int hero, long gold, long rubies) =>
        Write(data =>
            data.Execute(
                "UPDATE heroes SET gold = $gold, ruby = $ruby WHERE id = $hero",
                ("$gold", gold),
                ("$ruby", rubies),
                ("$hero", hero)
            )
        );

    internal static long Count(string sql) => long.TryParse(Text(sql), out var value) ? value : 0;

    private static string Text(string sql) => Write(data => data.Scalar(sql)?.ToString() ?? "");

    internal static T Write<T>(Func<SqliteTransaction, T> work)
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(Folder, Database.FileName)};Pooling=False"
        );
        connection.Open();
        using var transaction = connection.BeginTransaction();
        var result = work(transaction);
        transaction.Commit();
        return result;
    }

    private static void Write(Action<SqliteTransaction> work) =>
        Write(data =>
        {
            work(data);
            return true;
        });

    /// <summary>Connections from one address that greet the server and then hold their places without logging in.</summary>
    private sealed class Crowd : IDisposable
    {
        private readonly List<Socket> sockets = [];

        public Crowd(ServerAddress server, IPAddress from, int count)
        {
            for (var i = 0; i < count; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(from, 0));
                socket.Connect(server.Host, server.Port);
                AttackRun.Greet(socket);
                sockets.Add(socket);
            }
        }

        /// <summary>How many the server still holds: each answers its hello and has not been hung up on.</summary>
        public int Held() => sockets.Count(socket => !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0));

        public void Dispose() => sockets.ForEach(socket => socket.Dispose());
    }
}
