namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A food buff under a machine's clock set back or ahead between two starts of the server: it never runs longer from
/// now than its food's time, and it runs out once that time has gone.
/// </summary>
public sealed class FoodBuffClockTests : IDisposable
{
    private const string HeroName = "Tamsin";

    /// <summary>The honey loaf of the game's own food.</summary>
    private const int HoneyLoaf = 8001;

    private readonly SteppedTown town = new();
    private TownPlayer? player;

    public void Dispose() => town.Dispose();

    private static TimeSpan FoodTime =>
        TimeSpan.FromSeconds(FoodBuffDataManager.Instance.Get(HoneyLoaf)!.food_effecttime);

    public static TheoryData<string> Moves() => ClockMoves.Names();

    [Theory]
    [MemberData(nameof(Moves))]
    public void ABuffRunsNoLongerFromNowThanItsFoodsTime(string move)
    {
        player = town.Player(HeroName);
        var hero = town.HeroOf(player);
        var by = ClockMoves.Named[move];
        var realNow = town.Now;
        if (by > TimeSpan.Zero)
        {
            town.Restart(clockAt: realNow + by);
            player = town.Rejoin(HeroName, hero);
            Eat(hero);
            town.Restart(clockAt: realNow);
        }
        else
        {
            Eat(hero);
            town.Restart(clockAt: realNow + by);
        }

        player = town.Rejoin(HeroName, hero);
        Assert.Equal([FoodTime], TimesLeft());
        town.Jump(FoodTime - TimeSpan.FromSeconds(1));
        Assert.Equal([TimeSpan.FromSeconds(1)], TimesLeft());
        town.Jump(TimeSpan.FromSeconds(1));
        Assert.Empty(TimesLeft());
    }

    [Fact]
    public void ABuffOfAnEarlierSaveRunsNoLongerFromNowThanItsFoodsTime()
    {
        player = town.Player(HeroName);
        var hero = town.HeroOf(player);
        var eatenAYearAhead = town.Now + ClockMoves.Year + FoodTime;
        town.Restart(path => KeepAsAnEarlierServer(path, hero, eatenAYearAhead));

        player = town.Rejoin(HeroName, hero);
        Assert.Equal([FoodTime], TimesLeft());
        town.Jump(FoodTime);
        Assert.Empty(TimesLeft());
    }

    /// <summary>Leaves the hero's buffs as an earlier server kept them, with no time given: the loaf's, to that end.</summary>
    private static void KeepAsAnEarlierServer(string dataPath, int hero, DateTimeOffset endsAt) =>
        BesideTheServer.Write(
            dataPath,
            write =>
            {
                write.Execute("DROP TABLE hero_food_buffs");
                write.Execute(
                    """
                    CREATE TABLE hero_food_buffs (
                        hero INTEGER NOT NULL REFERENCES heroes (id),
                        food_type INTEGER NOT NULL,
                        buff INTEGER NOT NULL,
                        ends_at INTEGER NOT NULL,
                        PRIMARY KEY (hero, food_type))
                    """
                );
                write.Execute(
                    "INSERT INTO hero_food_buffs (hero, food_type, buff, ends_at) VALUES ($hero, $type, $buff, $ends)",
                    ("$hero", hero),
                    ("$type", (int)FoodBuffDataManager.Instance.Get(HoneyLoaf)!.food_type),
                    ("$buff", HoneyLoaf),
                    ("$ends", endsAt.ToUnixTimeMilliseconds())
                );
            }
        );

    private void Eat(int hero)
    {
        ItemUseRows.Give(town.Data.Path, hero, [(HoneyLoaf, 1)]);
        var food = Bag.IdOf(player!, HoneyLoaf);
        Assert.Equal(ResultCode.SUCCESS.Key, player!.CodeOf(Protocol.EAT_FOOD, new() { ["1"] = food }));
    }

    /// <summary>How long each buff that the hero's record names has left.</summary>
    private TimeSpan[] TimesLeft() =>
        [
            .. new Response(player!.Ask(Protocol.JOIN_GAME_INIT))
                .GetPacketArray<CostumeAndFoodBuffInfoPacket>("8")!
                .Select(buff => TimeSpan.FromMilliseconds(buff.BuffRemainTime)),
        ];
}
