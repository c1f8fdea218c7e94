/*
 * Plays a seeded run of random requests against a real server and keeps a Model of the mails and
 * gold that should remain. Each step expires old mails in the model, then makes one move: send a
 * letter, receive one or all, try a delete, claim a mission, move the clock, or fill or empty the
 * bag. The receiving helpers change the model only by what the server reports as taken, and fail
 * if that was not possible. AssertSame compares the mail list and the gold at intervals and at the
 * end.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// Random mail and mission requests, sensible and not, against a real server and a model of what it should hold:
/// nothing is paid twice or lost, no mail is taken in part, and the lists that a client reads are the server's. The
/// bag is filled to the brim and emptied again now and then, so that gear finds no room and must stay in its mail.
/// </summary>
public sealed class MailAndMissionPropertyTests : IDisposable
{
    private const int User = (int)eMAIL_TYPE.USER_MAIL;
    private const int DailyLogin = 101;
    private const int LoginGold = 70;
    private const int Steps = 160;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public MailAndMissionPropertyTests()
    {
        KitRows.Load();
        MailRows.LoadLife();
        // A daily mission that entering the game fulfils at once, so the runs can claim it again
        // on each new day.
        MissionDataManager.Instance.LoadInEditor(
            new MissionData
            {
                id = DailyLogin,
                day_type = (int)eDAY_TYPE.DAY,
                condition = (int)eCONDITION.ENTER_GAME,
                condition_count = 1,
                Reward = new RewardData((byte)eREWARD_TYPE.GOLD, 0, LoginGold, 0),
            }
        );
    }

    public void Dispose()
    {
        MissionDataManager.Instance.ClearData();
        BasisDetailDataManager.Instance.ClearData();
        KitRows.Clear();
        data.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomRequestsNeverPayTwiceLoseAMailOrTakePartOfOne(int seed)
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var control = ClockOrders.Connect(server.Host);
        using var player = new TownPlayer(server.Address, $"device-property-{seed}");
        var hero = player.EnterTown("Quillon");
        // The seed fixes the sequence of moves, so a failing case can be run again with the same
        // ones.
        var random = new Random(seed);
        var weapon = StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN);
        // The model starts from the gold the server reports, so that the hero's starting gold need
        // not be known here.
        var model = new Model(Bag.Of(player).Gold);
        var paidDays = new HashSet<DateOnly>();
        for (var step = 0; step < Steps; step++)
        {
            // Expiry comes first, so that the move below is judged against the mails that are
            // still alive at this moment.
            model.Expire(clock.GetUtcNow());
            // Eight equal draws: sending has two of them and each other move has one, so mails
            // tend to be there to receive.
            switch (random.Next(8))
            {
                case 0 or 1:
                    // About one letter in three carries a weapon, which needs room in the bag. The
                    // others carry 1 to 499 gold, which needs none.
                    var letter = random.Next(3) == 0 ? MailRows.Item(weapon) : MailRows.Gold(random.Next(1, 500));
                    var id = MailRows.Send(data.Path, hero, clock.GetUtcNow(), letter)[0];
                    model.Alive[id] = letter;
                    model.ExpiresAt[id] = clock.GetUtcNow().AddDays(MailRows.LifeDays);
                    break;
                case 2:
                    ReceiveOne(player, model, PickId(random, model));
                    break;
                case 3:
                    ReceiveAll(player, model);
                    break;
                case 4:
                    // A mail in the model still holds its goods, and the other ids are stray
                    // numbers, so no delete may succeed.
                    var code = player.CodeOf(Protocol.REQUEST_MAIL_DELETE, new() { ["1"] = PickId(random, model) });
                    Assert.NotEqual(ResultCode.SUCCESS.Key, code);
                    break;
                case 5:
                    // Both the mission type and the id are drawn at random, so many claims are
                    // nonsense. A refusal is accepted as it is, and only a payment is checked.
                    var claim = player.CodeOf(
                        Protocol.REQUEST_MISSION_REWARD,
                        new() { ["1"] = (byte)random.Next(0, 5), ["2"] = random.Next(2) == 0 ? DailyLogin : 999 }
                    );
                    if (claim == ResultCode.SUCCESS.Key)
                    {
                        // Add gives false for a date already in the set, which is how a second
                        // payment on one day shows up.
                        Assert.True(paidDays.Add(DayOf(clock)), "a day's mission was paid twice in one day");
                        model.Gold += LoginGold;
                    }

                    break;
                case 6:
                    // Jumps of one to eight hours cross midnight now and then, which opens the
                    // daily mission again, and add up to let mails expire.
                    ClockOrders.Jump(control, clock, TimeSpan.FromHours(random.Next(1, 9)));
                    // The mission counts entering the game, so the hero leaves and enters again
                    // after the clock has moved.
                    Rejoin(player, hero);
                    break;
                default:
                    model.IsBagFull = !model.IsBagFull;
                    // The bag is read afresh just before, since the number of free places depends
                    // on what the mails have put in it.
                    FillOrEmptyBag(data.Path, hero, weapon, Bag.Of(player), model.IsBagFull);
                    break;
            }

            // With 160 steps this compares at steps 0, 20 and so on up to 140. The comparison
            // after the loop covers the rest.
            if (step % 20 == 0)
                AssertSame(player, model);
        }

        // The last step may have moved the clock after its own expiry, so the model has to catch
        // up before the final comparison.
        model.Expire(clock.GetUtcNow());
        AssertSame(player, model);
        // Guards the test itself: a run in which no gear met a full bag would not have tried the
        // case it is meant for.
        Assert.True(model.RefusedForRoom > 0, "no gear was ever refused for a full bag");
    }

    private static void ReceiveOne(TownPlayer player, Model model, int id)
    {
        var before = Bag.Of(player);
        var reply = player.Ask(Protocol.MAIL_GET, new() { ["1"] = id });
        var code = reply.GetInt(Response.ResultCodeKey);
        if (code != ResultCode.SUCCESS.Key)
        {
            // A refusal must leave the holdings exactly as they were, whatever its reason.
            Assert.Equal(before, Bag.Of(player));
            if (code == ResultCode.FULL_ITEM_INVENTORY.Key)
                model.RefusedForRoom++;

            return;
        }

        // Remove fails for a mail that was already taken, has expired or never existed, so a
        // success for any of these is caught here.
        Assert.True(model.Alive.Remove(id, out var taken), $"mail {id} was paid without being there");
        model.Gold += GoldOf(taken);
    }

    /// <summary>What receive-all took must be whole mails, each paid, and every mail of gold must have gone.</summary>
    private static void ReceiveAll(TownPlayer player, Model model)
    {
        var before = Bag.Of(player).Items.Count;
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.MAIL_GET_ALL, new() { ["1"] = User }));
        // The reply to receive-all is not trusted for what was taken. It is worked out as the
        // mails in the model that the server no longer lists.
        var left = ListAll(player).ToHashSet();
        // The list is made at once because the loop below removes entries from the same
        // dictionary.
        var taken = model.Alive.Where(mail => !left.Contains(mail.Key)).ToList();
        // Gold needs no place in the bag, so even a full bag is no reason to leave such a mail
        // behind.
        Assert.All(model.Alive.Where(mail => GoldOf(mail.Value) > 0), mail => Assert.DoesNotContain(mail.Key, left));
        if (model.IsBagFull)
            Assert.All(
                taken,
                mail => Assert.True(GoldOf(mail.Value) > 0, $"gear of mail {mail.Key} went into a full bag")
            );
        foreach (var (id, letter) in taken)
        {
            model.Alive.Remove(id);
            model.Gold += GoldOf(letter);
        }

        // Each mail without gold brings one piece of gear, so the bag must have grown by exactly
        // the number of those taken. A lost or doubled item breaks the sum.
        Assert.Equal(before + taken.Count(mail => GoldOf(mail.Value) == 0), Bag.Of(player).Items.Count);
    }

    private static void AssertSame(TownPlayer player, Model model)
    {
        // Both sides are compared in rising order of id, so the pages must come in that order too,
        // and a mail skipped or repeated between two pages fails.
        Assert.Equal(model.Alive.Keys.Order(), ListAll(player));
        Assert.Equal(model.Gold, Bag.Of(player).Gold);
    }

    /// <summary>Every page of the letters' tab, as a client reads them one after another.</summary>
    private static List<int> ListAll(TownPlayer player)
    {
        var ids = new List<int>();
        var cursor = 0;
        while (true)
        {
            var page = player.Ask(Protocol.MAIL_LIST, new() { ["1"] = cursor, ["2"] = User });
            ids.AddRange(
                (new Response(page).GetPacketArray<UserMailDataPacket>("1") ?? []).Select(mail => mail.id!.Value)
            );
            // A reply without "2" is the last page. Otherwise "2" is the cursor from which the
            // next page is asked.
            if (!page.ContainsKey("2"))
                return ids;

            cursor = page.GetInt("2");
        }
    }

    /// <summary>Fills the bag's free places with gear beside the running server, or takes that gear away again.</summary>
    private static void FillOrEmptyBag(string dataFolder, int hero, int gear, Holdings holdings, bool isFull)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dataFolder, Database.FileName)}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.Parameters.AddWithValue("$hero", hero);
        command.Parameters.AddWithValue("$gear", gear);
        command.Parameters.AddWithValue("$bag", HeroPurse.InBag);
        // The number of places still free, so that a bag of 30 with 27 items gets 3 rows.
        command.Parameters.AddWithValue("$free", holdings.Capacity - holdings.ItemsInBag);
        // The recursive part yields the row 1 before it looks at the limit, so with no free place
        // it would still insert one item. The outer condition on $free prevents that. Emptying
        // deletes every piece of this gear in the bag, including pieces that came by mail, which
        // the model does not count.
        command.CommandText = isFull
            ? """
                WITH RECURSIVE places(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM places WHERE n < $free)
                INSERT INTO hero_items (hero, item_id, count, slot) SELECT $hero, $gear, 1, $bag FROM places
                WHERE $free > 0
                """
            : "DELETE FROM hero_items WHERE hero = $hero AND item_id = $gear AND slot = $bag";
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Three times in four this picks a living mail. Otherwise, or when there is none, it gives a
    /// number from -3 to 4999, which covers negative, zero, spent and unknown ids.
    /// </summary>
    private static int PickId(Random random, Model model) =>
        model.Alive.Count > 0 && random.Next(4) > 0
            ? model.Alive.Keys.ElementAt(random.Next(model.Alive.Count))
            : random.Next(-3, 5000);

    /// <summary>
    /// Gives 0 for gear and for a letter without goods, so a result above 0 also serves as the test
    /// for a mail of gold.
    /// </summary>
    private static int GoldOf(Letter letter) =>
        letter.Goods?.RewardType == eREWARD_TYPE.GOLD ? letter.Goods.rewardCount : 0;

    /// <summary>
    /// The day is the UTC date of the stepped clock, not of the machine.
    /// </summary>
    private static DateOnly DayOf(ManualClock clock) => DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);

    private static void Rejoin(TownPlayer player, int hero)
    {
        // The hero goes back to the character choice first, then joins and finishes the join. Each
        // step must succeed before the next is sent.
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.CHAR_CHANGE));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.JOIN_GAME_INIT));
    }

    private sealed class Model(long gold)
    {
        /// <summary>
        /// Sorted by id, so that picking the nth mail gives the same one whenever a seed is run
        /// again.
        /// </summary>
        public SortedDictionary<int, Letter> Alive { get; } = [];

        public Dictionary<int, DateTimeOffset> ExpiresAt { get; } = [];

        /// <summary>A mail that has lived its days is gone, unpaid, from the server and the model alike.</summary>
        public void Expire(DateTimeOffset now)
        {
            // A mail is gone at the very moment its time is reached, not only after it. The ids
            // are copied to a list first because Alive is changed inside the loop.
            foreach (var id in Alive.Keys.Where(id => ExpiresAt[id] <= now).ToList())
                Alive.Remove(id);
        }

        public long Gold { get; set; } = gold;

        /// <summary>Whether the bag was last filled to the brim, rather than emptied of the gear that filled it.</summary>
        public bool IsBagFull { get; set; }

        /// <summary>
        /// Counts the single receives refused for a full bag, and is read only by the closing check
        /// of the run.
        /// </summary>
        public int RefusedForRoom { get; set; }
    }
}
