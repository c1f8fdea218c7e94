namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A save whose stack counts past what a stack carries, as an older server let one grow or an edit made it: the hero
/// list, the hero and the bag still load, the stack holding the most it can, and what was above waits in an owed mail.
/// </summary>
public sealed class OverfullStackTests : BuiltTablesTest
{
    private const string Device = "device-overfull";
    private const long MostAStackCarries = HeroPurse.MostInStack;

    private readonly TempFolder data = new();

    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    /// <summary>Stacks past the most, by a little and by more than one mail can carry, and one at the most.</summary>
    [Theory]
    [InlineData(3_000_000_000L, 852_516_353)]
    [InlineData(MostAStackCarries + 1, 1)]
    [InlineData((MostAStackCarries * 2) + 5, HeroPurse.MostInStack)]
    [InlineData(MostAStackCarries, 0)]
    public void AnOldSavesOverfullStackLoadsAtTheMost_AndTheRestWaitsInTheMail(long stored, int mailed)
    {
        var item = FullBags.Miscellany();
        var hero = NewHero();
        BesideTheServer.Write(data.Path, write => FullBags.PutStack(write, hero, item, stored));

        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, Device);

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.CHARACTER_LIST));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
        var init = player.Ask(Protocol.JOIN_GAME_INIT);
        Assert.Equal(ResultCode.SUCCESS.Key, init.GetInt(Response.ResultCodeKey));
        var bag = init.GetSFSArray("3")!;
        var shown = Enumerable
            .Range(0, bag.Size())
            .Select(at => bag.GetSFSObject(at)!)
            .Single(i => i.GetInt("2") == item);
        Assert.Equal(HeroPurse.MostInStack, shown.GetInt("3"));
        var owed = FullBags.KeptMails(data.Path, hero).Where(mail => mail.Item == item).Select(mail => mail.Count);
        Assert.Equal(mailed == 0 ? [] : [mailed], owed);
    }

    /// <summary>
    /// Tickets held in two full stacks count past what one count carries: the instant clear that counts them still
    /// takes one, from one stack.
    /// </summary>
    [Fact]
    public void TicketsInTwoFullStacksStillPayForAnInstantClear()
    {
        const int Episode = 1001;
        const int FirstChapter = 100101;
        var hero = NewHero();
        BesideTheServer.Write(
            data.Path,
            write =>
            {
                ChapterProgress.MarkCleared(write, hero, FirstChapter, ChapterSettlement.FullStars);
                for (var stack = 0; stack < 2; stack++)
                    FullBags.PutStack(write, hero, ClearTickets.Item, HeroPurse.MostInStack);
            }
        );
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, Device);
        player.Join(hero);
        var atOnce = new WireObject
        {
            ["1"] = Episode,
            ["2"] = FirstChapter,
            ["3"] = 1,
        };

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.RESULT_SINGLE_CHAPTER_AT_ONCE, atOnce));
        var held = BesideTheServer.Read(
            data.Path,
            read =>
                read.Rows(
                    "SELECT count FROM hero_items WHERE hero = $hero AND item_id = $item ORDER BY count",
                    row => row.GetInt64(0),
                    ("$hero", hero),
                    ("$item", ClearTickets.Item)
                )
        );
        Assert.Equal([MostAStackCarries - 1, MostAStackCarries], held);
    }

    /// <summary>A hero made on a server that is then closed, as the save was left.</summary>
    private int NewHero()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, Device);
        return player.Create("Ottilie");
    }
}
