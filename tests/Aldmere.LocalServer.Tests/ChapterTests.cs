/*
 * Plays the single-player chapters as a client would, over the wire against a local server started
 * for each test, and checks the replies by their numbered fields. A run goes through an entry that
 * hands out a token, a start, and a result that must carry that token; Won does the last two, with
 * a jump of the clock between them. Each test works on its own temporary data folder and a clock
 * that it moves by hand, so no points come back unless a test lets time pass. Several tests win
 * the first chapter before they measure anything, because its entry takes action points only once
 * it has been cleared.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The story's chapters against the built tables: what opens, what entering and reviving cost, and a result paid once.
/// </summary>
public sealed partial class ChapterTests : BuiltTablesTest
{
    private const int Episode = 1001;
    /// <summary>
    /// The chapters of the episode are numbered one after another, so the tests reach the second as
    /// 100102 and the tenth as 100110.
    /// </summary>
    private const int FirstChapter = 100101;
    private const int SecondChapter = 100102;
    /// <summary>
    /// Action points taken by entering a cleared chapter. The adventure pass test multiplies the
    /// same figure by its experience per point, 6 * 10 = 60, so both must agree with the built
    /// tables.
    /// </summary>
    private const int ChapterCost = 6;
    private const string IsEnteredKey = "3";
    private const string StateKey = "6";

    /// <summary>Game seconds that a test's won run takes by the server's clock, and by the client's.</summary>
    private const int RunSeconds = 60;

    /// <summary>
    /// Holds the server's database for one test; the potion test also opens that database itself.
    /// </summary>
    private readonly TempFolder data = new();
    /// <summary>
    /// Shared with the server, so a jump of the server shows here too: the hero list test reads
    /// this clock afterwards to work out the time it expects.
    /// </summary>
    private readonly ManualClock clock = new();

    /// <summary>
    /// Runs after the test method has ended, when its own using declarations have already stopped
    /// the player and the server, so the folder is no longer being served when it goes.
    /// </summary>
    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AChapterOpensOnlyAfterTheOneBeforeIsCleared_AndItsResultIsPaidOnce()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-chapters");
        player.EnterTown("Rowan");
        var pointsBefore = player.HeroInfo().GetInt("2");
        var skillPoints = player.HeroInfo().GetInt("39");
        var levelBefore = player.HeroInfo().GetInt("30");

        // Nothing is cleared yet, so the second chapter is refused; the same request succeeds
        // further down, once the first has been won.
        Assert.Equal(
            ResultCode.NOT_OPEN_CHAPTER.Key,
            player.CodeOf(Protocol.ENTER_SINGLE_CHAPTER, Entry(SecondChapter))
        );
        var entry = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter));
        Assert.Equal(ResultCode.SUCCESS.Key, entry.GetInt(Response.ResultCodeKey));
        var hero = entry.GetSFSObject("2")!.GetSFSObject("2")!;
        // The first entry to an uncleared chapter is free: the hero sent with it still has all the
        // points read before.
        Assert.Equal(pointsBefore, hero.GetInt("9"));
        Assert.Equal(skillPoints, hero.GetInt("8"));
        var token = entry.GetUtfString("3")!;

        // A result with a token that the server did not hand out is refused, and the refusal must
        // not use up the run, since the real token is still paid just below.
        Assert.Equal(
            ResultCode.INVALID_CHAPTER_ID.Key,
            player.CodeOf(Protocol.RESULT_SINGLE_CHAPTER, Result("forged", cleared: true))
        );
        var result = Won(server, player, token);
        Assert.Equal(ResultCode.SUCCESS.Key, result.GetInt(Response.ResultCodeKey));
        Assert.Equal(3, result.GetSFSObject("1")!.GetInt("1"));
        var chapters = result.GetSFSArray("4")!;
        Assert.Equal(10, chapters.Size());
        Assert.Equal(FirstChapter, chapters.GetSFSObject(0)!.GetInt("1"));
        var update = result.GetSFSObject(Response.CharacterUpdateKey)!;
        Assert.True(update.GetLong("1") > 0);
        // The first clear climbs a level, and the hero gets the skill points that the levels table grants at each
        // level reached, the figure that the level-up card shows.
        var level = update.GetInt("3");
        Assert.True(level > levelBefore, "the first clear gave no level");
        // Sums the grants of the levels reached, leaving out the one started from: from level 1 to
        // 3 the range is 2 and 3. Had no level been gained the range would be empty and the sum
        // zero, which is why the rise is asserted first.
        var granted = Enumerable.Range(levelBefore + 1, level - levelBefore).Sum(BasisType.SkillPoint.GetInt);
        Assert.Equal(skillPoints + granted, update.GetInt("5"));
        Assert.Equal(skillPoints + granted, player.HeroInfo().GetInt("39"));

        // The token was spent by the paid result, so sending it again gets the same refusal as a
        // forged one.
        Assert.Equal(
            ResultCode.INVALID_CHAPTER_ID.Key,
            player.CodeOf(Protocol.RESULT_SINGLE_CHAPTER, Result(token, cleared: true))
        );
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.ENTER_SINGLE_CHAPTER, Entry(SecondChapter)));
        // Read after the second chapter has been entered, so that the difference below holds only
        // the price of going back into the cleared first chapter.
        var pointsOnceStarred = player.HeroInfo().GetInt("2");
        Assert.Equal(
            pointsOnceStarred - ChapterCost,
            PointsAfter(player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)))
        );

        var list = player.Ask(Protocol.ENABLE_CHAPTER_LIST, new() { ["1"] = Episode }).GetSFSObject("1")!;
        var first = list.GetSFSArray("7")!.GetSFSObject(0)!;
        Assert.Equal(1, first.GetInt("2"));
        Assert.True(first.GetBool("4"));
    }

    /// <summary>The hero that a chapter starts with names the card page chosen, so its cards keep their page after.</summary>
    [Fact]
    public void TheHeroThatAChapterStartsWithKeepsItsCardPage()
    {
        const int Page = 3;
        const string PageKey = "44";
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-chapter-page");
        player.EnterTown("Ivy");
        // The page has to be chosen before the entry, as the test looks for it in the hero that
        // the entry reply carries.
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.CARD_QUICKSLOT_SELECT, new() { ["1"] = Page }));

        var entry = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter));

        Assert.Equal(Page, entry.GetSFSObject("2")!.GetSFSObject("2")!.GetInt(PageKey));
    }

    [Fact]
    public void TheChapterListMarksAnOpenChapterEnteredSoThatTheMapShowsItUnlocked()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-open-flags");
        player.EnterTown("Ash");
        // The first chapter is marked although the hero has not entered it, so the flag follows
        // what is open and not what was visited.
        Assert.Equal([true, false], ChapterFields(player, chapter => chapter.GetBool(IsEnteredKey)).Take(2));

        var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(Won(server, player, token)));

        // Winning the first chapter marks the second without an entry, and the third stays shut:
        // the mark moves on by one chapter per clear.
        Assert.Equal([true, true, false], ChapterFields(player, chapter => chapter.GetBool(IsEnteredKey)).Take(3));
        // The cleared chapter has paid its first-clear rewards, which the chapter information marks as taken.
        Assert.Equal(
            [AldNet.ChapterState.REWARDED, AldNet.ChapterState.ING, AldNet.ChapterState.DISABLE],
            ChapterFields(player, chapter => (AldNet.ChapterState)chapter.GetInt(StateKey)).Take(3)
        );
    }

    [Fact]
    public void AnEpisodeWonWithEveryStarPaysClearTickets_AndEachInstantClearTakesOne()
    {
        const int ChaptersPerEpisode = 10;
        const int FullStarTickets = 30;
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-tickets");
        player.EnterTown("Fern");
        // Asks for two instant clears of the first chapter. The same request is sent three times
        // and its answer changes with the hero's state: not open before the clear, too few tickets
        // after it, then success once the reward is taken.
        var atOnce = new WireObject
        {
            ["1"] = Episode,
            ["2"] = FirstChapter,
            ["3"] = 2,
        };
        var reward = new WireObject { ["1"] = Episode };
        Assert.Equal(ResultCode.NOT_OPEN_CHAPTER.Key, player.CodeOf(Protocol.RESULT_SINGLE_CHAPTER_AT_ONCE, atOnce));
        Assert.Equal(ResultCode.NOT_ENOUGH_COUNT.Key, player.CodeOf(Protocol.EPISODE_FULL_STAR_REWARD, reward));

        // The order matters, because each chapter opens only when the one before it is won.
        for (var chapter = FirstChapter; chapter < FirstChapter + ChaptersPerEpisode; chapter++)
        {
            var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(chapter)).GetUtfString("3")!;
            Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(Won(server, player, token, chapter)));
        }

        Assert.Equal(ResultCode.NOT_ENOUGH_COUNT.Key, player.CodeOf(Protocol.RESULT_SINGLE_CHAPTER_AT_ONCE, atOnce));
        // The ten wins bring no tickets by themselves; they come only with the full-star reward
        // claimed next, which is paid once.
        Assert.Equal(0, TicketsOf(player));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.EPISODE_FULL_STAR_REWARD, reward));
        Assert.Equal(FullStarTickets, TicketsOf(player));
        Assert.Equal(ResultCode.ALREADY_SHOP_BUY.Key, player.CodeOf(Protocol.EPISODE_FULL_STAR_REWARD, reward));

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.RESULT_SINGLE_CHAPTER_AT_ONCE, atOnce));
        Assert.Equal(FullStarTickets - 2, TicketsOf(player));
        // After two clears 30 - 2 = 28 tickets are left, and this asks for 29, one more than held.
        // The refusal must take none, so the count is still 28 afterwards.
        var moreThanHeld = new WireObject
        {
            ["1"] = Episode,
            ["2"] = FirstChapter,
            ["3"] = FullStarTickets - 1,
        };
        Assert.Equal(
            ResultCode.NOT_ENOUGH_COUNT.Key,
            player.CodeOf(Protocol.RESULT_SINGLE_CHAPTER_AT_ONCE, moreThanHeld)
        );
        Assert.Equal(FullStarTickets - 2, TicketsOf(player));
    }

    [Fact]
    public void ALevelRisenInAChapterFillsTheActionPoints()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-level-points");
        player.EnterTown("Sorrel");
        var full = player.HeroInfo().GetInt("2");
        var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        var result = Won(server, player, token);

        // Checked first, so that a table whose first chapter gives no level fails here with its
        // own message and not in the check of the points.
        Assert.True(new Response(result).GetCUD().level > 1, "the first chapter raised no level");
        Assert.True(player.HeroInfo().GetInt("2") >= full, "the new level did not fill the action points");
    }

    /// <summary>The hero list counts action points by the server's own clock, as joining the game does.</summary>
    [Fact]
    public void TheHeroListCountsActionPointsByTheServersClock()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-list-points");
        player.EnterTown("Linnet");
        var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        Won(server, player, token);
        // Two entries with the clock standing still spend 12 points at one moment, so the hero is
        // still short of full after one point has come back and the count goes on.
        player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter));
        player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter));
        var recovery = TimeSpan.FromMilliseconds(BasisType.ActionPointRecoveryTime.GetLong());
        server.Jump(recovery * 1.5);

        var entry = player.Ask(Protocol.CHARACTER_LIST).GetSFSArray("1")!.GetSFSObject(0)!;

        Assert.Equal(player.HeroInfo().GetInt("2"), entry.GetInt("9"));
        // After one and a half recovery times one point is back and half of the next has passed,
        // so the count's start lies half a recovery time before now.
        Assert.Equal((clock.GetUtcNow() - (recovery / 2)).ToUnixTimeMilliseconds(), entry.GetLong("24"));
    }

    /// <summary>
    /// A spend while points are coming back keeps the count to the next one running, as the player's countdown does;
    /// only a spend from full starts it.
    /// </summary>
    [Fact]
    public void ASpendKeepsTheCountToTheNextPointRunning()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-point-count");
        player.EnterTown("Tansy");
        var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        Won(server, player, token);
        var full = player.HeroInfo().GetInt("2");
        var recovery = TimeSpan.FromMilliseconds(BasisType.ActionPointRecoveryTime.GetLong());

        player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter));
        // The two jumps make 1.2 recovery times since the first spend, which brings back one
        // point. Had the second spend restarted the count, only 0.6 would have passed and the
        // expected + 1 would be missing.
        server.Jump(recovery * 0.6);
        player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter));
        server.Jump(recovery * 0.6);

        Assert.Equal(full - (2 * ChapterCost) + 1, player.HeroInfo().GetInt("2"));
    }

    private static int TicketsOf(TownPlayer player)
    {
        var ticket = AvatarInventory.CurrencyItemOf(eETC_TYPE.CHAPTER_CLEAR_TICKET);
        // A bag may hold no such stack, and the sum is then 0, which the ticket test relies on
        // before the reward.
        return Bag.Of(player).Items.Where(item => item.ItemId == ticket).Sum(item => item.Count);
    }

    /// <summary>A field of each chapter in the episode's list, in the order of the chapters.</summary>
    private static IEnumerable<T> ChapterFields<T>(TownPlayer player, Func<ISFSObject, T> field)
    {
        // The list is asked for at the call, while the fields are read only as the caller goes
        // through the result, so each call shows the state at its own moment.
        var chapters = player
            .Ask(Protocol.ENABLE_CHAPTER_LIST, new() { ["1"] = Episode })
            .GetSFSObject("1")!
            .GetSFSArray("7")!;
        return Enumerable.Range(0, chapters.Size()).Select(i => field(chapters.GetSFSObject(i)!));
    }

    [Fact]
    public void EveryRevivalOfARunCostsThePriceThatTheDefeatPopupShows()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-revivals");
        player.EnterTown("Fern");
        var price = BasisType.RevivalCash.GetInt();
        player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter));
        var rubies = StartingKit.Rubies;

        foreach (var revival in new[] { 1, 2 })
        {
            var reply = player.Ask(Protocol.CHARACTER_REVIVAL);
            Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
            // The reply gives the rubies left and not the change, so the second revival is checked
            // against twice the price: the price does not rise within a run.
            Assert.Equal(rubies - (revival * price), reply.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("2"));
        }
    }

    [Fact]
    public void AHeroWithoutTheActionPointsIsRefusedAndKeepsThem()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-points");
        player.EnterTown("Wren");
        var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        Won(server, player, token);
        var points = player.HeroInfo().GetInt("2");
        // Enters as often as the points allow: with 20 points it would enter at 0, 6 and 12 spent
        // and stop at 18, leaving 20 % 6 = 2. The clock stands still meanwhile, so nothing comes
        // back to pay for another entry.
        for (var spent = 0; spent + ChapterCost <= points; spent += ChapterCost)
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)));

        Assert.Equal(
            ResultCode.NOT_ENOUGH_ACTION_POINT.Key,
            player.CodeOf(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter))
        );
        Assert.Equal(points % ChapterCost, player.HeroInfo().GetInt("2"));
    }

    [Fact]
    public void APotionStackUsedUpGoesWithItsLock()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-potions");
        player.EnterTown("Bryn");
        // The id of the stack in this bag, not the item's number in the tables; the lock, the use
        // and the last check of the bag all go by it.
        var potions = Bag.IdOf(player, StartingKit.PotionItemId);
        var locking = new WireObject { ["1"] = (int)eINVENTORY.ITEM_EQUIP, ["2"] = new[] { potions } };
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.ITEM_LOCK, locking));
        player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter));
        var use = new WireObject { ["2"] = potions };

        for (var used = 0; used < StartingKit.PotionCount; used++)
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.USE_POTION, use));

        // The stack was emptied by the loop, so one more use is refused and the bag no longer
        // lists it.
        Assert.Equal(ResultCode.NOT_ENOUGH_COUNT.Key, player.CodeOf(Protocol.USE_POTION, use));
        Assert.DoesNotContain(Bag.Of(player).Items, item => item.Id == potions);
        // Reads the table straight from the server's database to see that the lock's row went with
        // the stack. Counting all rows is enough, as this test sets the only lock in a new folder.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data.Path, Database.FileName)}");
        connection.Open();
        using var locks = connection.CreateCommand();
        locks.CommandText = "SELECT COUNT(*) FROM hero_item_locks";
        Assert.Equal(0L, (long)locks.ExecuteScalar()!);
    }

    private static int PointsAfter(ISFSObject entry) => entry.GetSFSObject("2")!.GetSFSObject("2")!.GetInt("9");

    private static WireObject Entry(int chapter) => new() { ["1"] = Episode, ["2"] = chapter };

    /// <summary>
    /// Reads the code of a reply already in hand, where the player's own CodeOf sends a request and
    /// reads its answer.
    /// </summary>
    private static int CodeOf(ISFSObject reply) => reply.GetInt(Response.ResultCodeKey);

    /// <summary>Starts the entered run, lets a minute pass on the server's clock and reports it won in that minute.</summary>
    private static ISFSObject Won(ServerFixture server, TownPlayer player, string token, int chapter = FirstChapter)
    {
        // The start must come before the jump, so that the server's clock shows the same 60
        // seconds for the run that the result reports.
        player.Ask(Protocol.START_SINGLE_CHAPTER);
        server.Jump(TimeSpan.FromSeconds(RunSeconds));
        return player.Ask(Protocol.RESULT_SINGLE_CHAPTER, Result(token, cleared: true, chapter));
    }

    /// <summary>
    /// Builds the report of a run. The play time is sent in hundredths of a second, so 60 seconds
    /// go out as 6000; a change of RunSeconds moves it and the clock jump in Won together.
    /// </summary>
    private static WireObject Result(
        string token,
        bool cleared,
        int chapter = FirstChapter,
        int playTime = RunSeconds * 100,
        int gold = 40
    ) =>
        new()
        {
            ["1"] = new WireObject
            {
                ["1"] = cleared,
                ["2"] = Episode,
                ["3"] = chapter,
                ["4"] = playTime,
                ["5"] = gold,
                ["8"] = token,
                ["11"] = 0,
            },
        };
}
