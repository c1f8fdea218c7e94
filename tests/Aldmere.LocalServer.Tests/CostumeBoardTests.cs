/*
 * Tests a prize board that is drawn empty slot by slot and then laid anew, either for rubies or
 * free once its period has run. The constructor loads prices, odds and two small pools into
 * process-wide tables, and Dispose clears them. Most tests start a server on a temporary folder,
 * hand the hero tickets and rubies through that folder, and step the shared clock to reach a
 * reset. The odds test needs no server: it calls the slot picker directly and compares its draws
 * with the chances the help shows.
 */
using static Aldmere.LocalServer.Tests.ClockMoves;

namespace Aldmere.LocalServer.Tests;

/// <summary>The costume board: draws without replacement for more tickets each time, and its reset, free or for rubies.</summary>
public sealed class CostumeBoardTests : IDisposable
{
    private const int Prizes = 3;
    private const int MintPieces = 2;
    private const int PrizeItem = StartingKit.PotionItemId;
    /// <summary>
    /// The exact price of emptying a three-slot board, 6 tickets, so that none may be left over
    /// afterwards.
    /// </summary>
    private const int Tickets = 1 + 2 + 3;
    /// <summary>
    /// In milliseconds, the unit of the reset settings; 24 of them make 86,400,000, which still
    /// fits an int.
    /// </summary>
    private const int Hour = 60 * 60 * 1000;
    private const int RubiesAnHour = 5;
    private const int ResetHours = 24;
    /// <summary>
    /// Shares are in ten-thousandths, so 6000 is 60% and the two shares together make the whole.
    /// </summary>
    private const int NormalShare = 6000;
    private const int RareShare = 4000;
    private const int NormalLight = 9_930_001;
    private const int NormalHeavy = 9_930_002;
    private const int RareOne = 9_930_003;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public CostumeBoardTests()
    {
        ItemUseRows.Load();
        // The second column tells rows of one setting apart: the number of the draw for the ticket
        // price, the rarity for the share.
        MailRows.LoadLife(
            [BasisType.Weapon3x3CostumeEventTicketPayValue.Key, 1, (int)DataUnit.Integer, "1"],
            [BasisType.Weapon3x3CostumeEventTicketPayValue.Key, 2, (int)DataUnit.Integer, "2"],
            [BasisType.Weapon3x3CostumeEventTicketPayValue.Key, 3, (int)DataUnit.Integer, "3"],
            [BasisType.Weapon3x3CostumeEventRewardItemPercent.Key, 0, (int)DataUnit.Integer, $"{NormalShare}"],
            [BasisType.Weapon3x3CostumeEventRewardItemPercent.Key, 1, (int)DataUnit.Integer, $"{RareShare}"]
        );
        BasisDataManager.Instance.LoadData(
            TableFile.Write([
                [BasisType.Weapon3x3CostumeEventInitTime.Key, (int)DataUnit.Integer, $"{ResetHours * Hour}"],
                [BasisType.Weapon3x3CostumeEventRefreshRubyPayValueTime.Key, (int)DataUnit.Integer, $"{Hour}"],
                [BasisType.Weapon3x3CostumeEventRefreshRubyPayValue.Key, (int)DataUnit.Integer, $"{RubiesAnHour}"],
            ])
        );
        BasisDataManager.Instance.Initialize();
        ItemInfoDataManager.Instance.LoadInEditor(
            new ItemInfoData
            {
                index = CostumeBoards.Ticket,
                main_Type = eITEM_MAIN_TYPE.ETC,
                stack_Bool = true,
                stack_Count = 999,
            }
        );
        // The odds are shared out by rarity first, so the three goods need rows that tell two
        // normal ones from a rare one.
        foreach (
            var (item, rarity) in new[]
            {
                (NormalLight, eRARITY.NORMAL),
                (NormalHeavy, eRARITY.NORMAL),
                (RareOne, eRARITY.RARE),
            }
        )
            ItemInfoDataManager.Instance.LoadInEditor(new ItemInfoData { index = item, rarity = rarity });
        // The pools differ in size, three slots against two, so the slot list in a reset's reply
        // shows which one was laid.
        ItemGachaRandomDataManager.Instance.LoadInEditor(Pool(CostumeBoards.BoardPool, Prizes));
        ItemGachaRandomDataManager.Instance.LoadInEditor(Pool(CostumeBoards.MintPieceBoxPool, MintPieces));
    }

    private static ItemGachaRandomData Pool(int id, int prizes)
    {
        var pool = new ItemGachaRandomData { id = id };
        pool.Entries = [.. Enumerable.Repeat(new ItemGachaData(PrizeItem, 1, 100), prizes)];
        pool.item_Gacha_Group = [.. pool.Entries];
        return pool;
    }

    /// <summary>
    /// A mint piece box of two normal goods weighing 100 and 300 and one rare weighing 100, the normal ones sharing
    /// 60% and the rare 40%: its help shows 15%, 45% and 40%, and the server's draws over many boards come out so,
    /// not at the 20%, 60% and 20% of the bare weights.
    /// </summary>
    [Fact]
    public void TheMintPieceBoxDrawsEachItemAtTheChanceItsHelpShows()
    {
        // At 40,000 draws the standard deviation of a 45% chance is about 0.25 points, so a
        // tolerance of one point leaves room for chance, while the bare weights would miss by 5,
        // 15 and 20 points.
        const int Draws = 40_000;
        const double Tolerance = 1.0;
        var pool = new ItemGachaRandomData { id = CostumeBoards.MintPieceBoxPool };
        pool.item_Gacha_Group = [new(NormalLight, 1, 100), new(NormalHeavy, 1, 300), new(RareOne, 1, 100)];
        var slots = Enumerable.Range(1, 3).Select(place => new CostumeBoards.Slot(place, false)).ToList();
        var shown = ShownChances(pool);
        // The light normal item gets 100/400 of 60%, the heavy one 300/400 of 60%, and the rare
        // one all of its 40%. Rounding removes floating-point noise before the exact comparison.
        Assert.Equal([15, 45, 40], shown.Select(chance => Math.Round(chance, 9)));

        // A fixed seed makes the draws repeat from run to run, so the result does not flicker.
        var dice = new Random(62);
        var counts = new int[slots.Count];
        // The loop takes no slot out of the list, so each pick is made from the full box. Places
        // count from 1, the array from 0.
        for (var draw = 0; draw < Draws; draw++)
            counts[CostumeBoards.PickSlot(pool.id, pool, slots, dice).Place - 1]++;

        for (var place = 0; place < slots.Count; place++)
            Assert.InRange(100.0 * counts[place] / Draws, shown[place] - Tolerance, shown[place] + Tolerance);
    }

    /// <summary>The chances the box's help shows for its items, reckoned as the help reckons them.</summary>
    private static List<double> ShownChances(ItemGachaRandomData pool)
    {
        // Kept in the order of the pool's entries, because the selection below finds an entry's
        // row by its position.
        var rows = pool
            .item_Gacha_Group.Select(entry => ItemInfoDataManager.Instance.Get(entry.itemGachaIndex)!)
            .ToList();
        return
        [
            .. pool.item_Gacha_Group.Select(
                (entry, place) =>
                    new ItemProbInfo(
                        rows[place],
                        entry.item_Gacha_Rate,
                        pool.item_Gacha_Group.Where((_, other) => rows[other].rarity == rows[place].rarity)
                            .Sum(other => other.item_Gacha_Rate)
                    ).rate
            ),
        ];
    }

    public void Dispose()
    {
        ItemGachaRandomDataManager.Instance.ClearData();
        BasisDataManager.Instance.ClearData();
        ItemUseRows.Clear();
        data.Dispose();
    }

    [Fact]
    public void EachDrawTakesOneSlotNotDrawnForOneTicketMoreThanTheLastUntilTheBoardIsEmpty()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-board-draws");
        var hero = player.EnterTown("Edda");
        ItemUseRows.Give(data.Path, hero, [(CostumeBoards.Ticket, Tickets)]);

        var places = new List<int>();
        for (var draw = 1; draw <= Prizes; draw++)
        {
            var reply = player.Ask(Protocol.REQUEST_DEFINITE_GACHA_REWARD);
            Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
            Assert.Equal((CostumeBoards.BoardPool, draw), (reply.GetInt("1"), reply.GetInt("3")));
            places.Add(reply.GetInt("2"));
        }

        // The order of the draws is random, so the places are sorted; getting 1, 2 and 3 proves
        // that no slot came twice.
        Assert.Equal([1, 2, 3], places.Order());
        Assert.DoesNotContain(Bag.Of(player).Items, item => item.ItemId == CostumeBoards.Ticket);
        // The tickets are gone too, yet the answer is not NOT_ENOUGH_ITEM: an empty board is
        // reported ahead of missing tickets.
        Assert.Equal(ResultCode.BAD_REQUEST.Key, player.CodeOf(Protocol.REQUEST_DEFINITE_GACHA_REWARD));
    }

    [Fact]
    public void ADrawWithoutItsTicketsIsRefusedAndChangesNothing()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-board-short");
        var hero = player.EnterTown("Edda");
        // One ticket pays for the first draw; the second costs two and finds none.
        ItemUseRows.Give(data.Path, hero, [(CostumeBoards.Ticket, 1)]);
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_DEFINITE_GACHA_REWARD));
        var before = Bag.Of(player);

        Assert.Equal(ResultCode.NOT_ENOUGH_ITEM.Key, player.CodeOf(Protocol.REQUEST_DEFINITE_GACHA_REWARD));
        Assert.Equal(before, Bag.Of(player));
    }

    /// <summary>Each board laid takes the next pool: the outfits, the mint piece box, the outfits again.</summary>
    [Fact]
    public void AResetCostsRubiesForEachHourStillToWaitAndNothingOnceTheTimeHasCome()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-board-reset");
        var hero = player.EnterTown("Edda");
        // Two tickets are enough for one draw on each of two boards, because the price starts
        // again at one on a new board.
        ItemUseRows.Give(data.Path, hero, [(CostumeBoards.Ticket, 2)], ruby: 200);
        player.Ask(Protocol.REQUEST_DEFINITE_GACHA_REWARD);

        // This leaves 2.5 hours to wait. A started hour is charged in full, so the reset costs 3 x
        // 5 = 15 rubies and 185 remain.
        server.Jump(TimeSpan.FromHours(ResetHours - 2.5));
        var paid = player.Ask(Protocol.REQUEST_DEFINITE_GACHA_INIT);
        Assert.Equal(200 - (3 * RubiesAnHour), Bag.Money(player).Ruby);
        Assert.Equal((long)ResetHours * Hour, paid.GetLong("1"));
        Assert.Equal("1#9502#0,2#9502#0", paid.GetUtfString("2"));
        Assert.Equal(CostumeBoards.MintPieceBoxPool, player.Ask(Protocol.REQUEST_DEFINITE_GACHA_REWARD).GetInt("1"));

        // A full period has passed since the paid reset, so this one is free and the balance stays
        // at 185.
        server.Jump(TimeSpan.FromHours(ResetHours));
        var free = player.Ask(Protocol.REQUEST_DEFINITE_GACHA_INIT);
        Assert.Equal(200 - (3 * RubiesAnHour), Bag.Money(player).Ruby);
        Assert.Equal("1#9501#0,2#9501#0,3#9501#0", free.GetUtfString("2"));
    }

    public static TheoryData<string> Moves() => [DayBack, YearBack, YearAheadAndBack];

    /// <summary>
    /// A board's free reset is never further off than its period from now: under a clock set back, or back from a year
    /// ahead, an early reset costs no more than one of a board laid now, and the reset that falls due comes free once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void AResetNeverWaitsLongerThanItsPeriodWhateverTheClockDid(string move)
    {
        const int Rubies = 1000;
        // Not declared with using, because Restart replaces both the server and the player; the
        // finally block disposes whichever pair is current.
        var server = new ServerFixture(data.Path, stepped: clock);
        var player = new TownPlayer(server.Address, "device-board-clock");
        var hero = player.EnterTown("Edda");
        ItemUseRows.Give(data.Path, hero, [(CostumeBoards.Ticket, 1)], ruby: Rubies);
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_DEFINITE_GACHA_REWARD));
        var spent = new List<int>();
        // Stops the client and server, sets the clock while nothing runs, and starts again on the
        // same folder, so the board must come back from what was saved. The step may be negative.
        // The same device name and hero id bring back the same hero.
        void Restart(DateTimeOffset clockAt)
        {
            player.Dispose();
            server.Dispose();
            clock.Advance(clockAt - clock.GetUtcNow());
            server = new ServerFixture(data.Path, stepped: clock);
            server.TakeUpWhatTheStartOwes();
            player = new TownPlayer(server.Address, "device-board-clock");
            player.Join(hero);
        }

        void ResetNow()
        {
            // The cost is measured from the balance rather than read from the reply; a free reset
            // records 0.
            var before = Bag.Money(player).Ruby;
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_DEFINITE_GACHA_INIT));
            spent.Add(before - Bag.Money(player).Ruby);
        }

        try
        {
            // The jump is passed as a lambda so that it looks up the server variable at each call.
            // A method group would stay bound to the first server, which Restart has disposed.
            Make(move, clock.GetUtcNow(), Restart, by => server.Jump(by), ResetNow);
        }
        finally
        {
            player.Dispose();
            server.Dispose();
        }

        var wholePeriod = ResetHours * RubiesAnHour;
        // A whole period costs 24 x 5 = 120 rubies. With the clock set back, the early reset comes
        // first and is held to 120; uncapped, a day's setback would charge 48 hours, or 240. Ahead
        // and back, the free reset comes first and the board laid then costs 120 once the clock
        // has returned.
        Assert.Equal(move == YearAheadAndBack ? [0, wholePeriod] : [wholePeriod, 0], spent);
    }
}
