using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// The food that a hero ate and that still runs counts in its fighter as the client counts it on its own hero: a
/// faster hero's steps stand at its fed pace, a stronger hero's blows land harder, and the room tells the client the
/// food it counts. Food that has run out counts nothing, also when it runs out in the fight.
/// </summary>
public sealed class FighterFoodTests : BuiltTablesTest
{
    /// <summary>The honey loaf of the game's own food: attack up for ten minutes.</summary>
    private const int HoneyLoaf = 8001;

    /// <summary>A dish of these tests alone, which makes its eater half again as fast.</summary>
    private const int SwiftBroth = 9_990_101;

    private const int HalfAgain = 5000;
    private const float PerTenThousand = 0.0001f;
    private const int Friendly = (int)ePVP_MODE_TYPE.FRIENDLY_GAME;
    private const double StepEvery = 0.1;
    private static readonly DateTimeOffset Start = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan FoodTime = TimeSpan.FromMinutes(10);

    /// <summary>A moment when every food of these tests has run out.</summary>
    private static readonly DateTimeOffset Unfed = Start + TimeSpan.FromHours(1);

    private readonly Database database = new(folder: null, ServerHost.Discover().SelectMany(feature => feature.Schema));

    public FighterFoodTests()
    {
        OptionDataManager.Instance.LoadInEditor(
            new OptionData
            {
                index = SwiftBroth,
                option_list = eOPTION_LIST.final_move_speed_percent,
                ability_Value = HalfAgain,
                israte = true,
            }
        );
        FoodBuffDataManager.Instance.LoadInEditor(
            new FoodBuffData
            {
                id = SwiftBroth,
                food_type = eBUFF_GROUP_TYPE.MAGIC,
                food_level = 1,
                food_ability = SwiftBroth,
                food_effecttime = (int)FoodTime.TotalSeconds,
            }
        );
    }

    public override void Dispose()
    {
        database.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("at its fed pace", 0.95f, false, true)]
    [InlineData("a quarter faster than its fed pace", 1.25f, false, false)]
    [InlineData("at its fed pace once the food has run out in the fight", 0.95f, true, false)]
    public void A_fed_hero_walks_at_the_speed_its_food_gives_while_it_runs_and_no_faster(
        string what,
        float ofFedPace,
        bool afterTheFood,
        bool stands
    )
    {
        var (fed, unfed) = FedAndUnfed(SwiftBroth);
        var fedPace = unfed.Speed * (1 + (HalfAgain * PerTenThousand));

        var room = RoomOf(fed);
        if (afterTheFood)
            room.Advance(Start + FoodTime + TimeSpan.FromSeconds(1));

        var pace = fedPace * ofFedPace;
        var start = fed.Position;
        var refused = 0;
        for (var step = 1; step <= 20; step++)
        {
            room.Advance(room.Now + TimeSpan.FromSeconds(StepEvery));
            var at = start + new Vector3(pace * (float)(StepEvery * step), 0, 0);
            var walk = new RoomStep(at, at, Vector3.UnitX, Vector3.UnitX * pace, false, step);
            refused += room.Step(fed, walk) == StepVerdict.Accepted ? 0 : 1;
        }

        Assert.True(stands == (refused == 0), $"{what}: {refused} of 20 steps were pulled back");
    }

    [Fact]
    public void A_fed_heros_blow_lands_harder_than_the_same_blow_of_the_hero_once_its_food_has_run_out()
    {
        var (fed, unfed) = FedAndUnfed(HoneyLoaf);
        Assert.True(CalculationHelper.final_atkPower(fed.Sheet) > CalculationHelper.final_atkPower(unfed.Sheet));

        var byFed = DamageOfFirstBlow(fed);
        var byUnfed = DamageOfFirstBlow(unfed);

        Assert.True(byUnfed > 0, "the unfed blow missed; the room's draws need another seed");
        Assert.True(byFed > byUnfed, $"the fed blow took {byFed} against {byUnfed} without the food");
    }

    [Fact]
    public void A_duels_end_of_loading_tells_the_food_that_the_heros_fighter_counts_and_not_the_food_that_ran_out()
    {
        var clock = new ManualClock(Start);
        using var data = new TempFolder();
        using var server = new ServerFixture(dataFolder: data.Path, stepped: clock);
        using var control = ClockOrders.Connect(server.Host);
        using var player = new TownPlayer(server.Address, "device-fed-duelist");
        var heroId = player.EnterTown("Mirel");
        BesideTheServer.Write(
            data.Path,
            tx =>
            {
                var hero = LocalServer.Heroes.Find(tx, heroId)!;
                FoodBuffs.StartUntil(tx, hero, FoodBuffDataManager.Instance.Get(HoneyLoaf)!, Start, Start + FoodTime);
                FoodBuffs.StartUntil(tx, hero, FoodBuffDataManager.Instance.Get(SwiftBroth)!, Start, Start);
            }
        );

        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = Friendly })
        );
        ClockOrders.Give(control, $"step {TimeSpan.FromSeconds(3.1).Ticks}");
        player.Raw.Pump();
        var matched = player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).Single();
        var join = new WireObject
        {
            ["1"] = matched.GetInt("1"),
            ["2"] = matched.GetUtfString("3") ?? "",
            ["3"] = matched.GetInt("6"),
            ["4"] = Friendly,
        };
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, join));
        var loaded = player.Ask(Protocol.REQUEST_PVP1_ROOM_LOADING_END);

        var loaf = FoodBuffDataManager.Instance.Get(HoneyLoaf)!;
        Assert.Equal([(HoneyLoaf, loaf.food_ability)], Listed(loaded.GetSFSArray("1")!));

        // The others in the room hear the same of the hero, so that their clients count it on the hero too.
        var members = player.Received(Protocol.RECEIVE_PVP1_ROOM_JOIN).Single().GetSFSArray("3")!.Objects();
        var own = members.Single(member => member.GetInt("1") == heroId);
        Assert.Equal([(HoneyLoaf, loaf.food_ability)], Listed(own.GetSFSObject("bf")!.GetSFSArray("1")!));
    }

    private static List<(int Food, int Option)> Listed(ISFSArray buffs) =>
        [.. buffs.Objects().Select(buff => (buff.GetInt("4"), buff.GetInt("5")))];

    /// <summary>A new hero who ate a dish at the start, as its fighter stands then and once the dish has run out.</summary>
    private (Fighter Fed, Fighter Unfed) FedAndUnfed(int dish) =>
        database.Run(data =>
        {
            var account = Accounts.AddComputerHeld(data, "Mirel");
            var hero = Heroes.Create(data, account, "Mirel", eREQUIREMENT_CLASS.SWORDMAN, face: 1);
            FoodBuffs.StartUntil(data, hero, FoodBuffDataManager.Instance.Get(dish)!, Start, Start + FoodTime);
            return (
                FighterMaker.FromHero(data, hero, team: 1, session: null, Start),
                FighterMaker.FromHero(data, hero, team: 1, session: null, Unfed)
            );
        });

    /// <summary>
    /// A running room of one seed, whose fight outlasts the food, with the hero at its centre and a computer hero a
    /// step in front of it.
    /// </summary>
    private static BattleRoom RoomOf(Fighter hero)
    {
        var room = new BattleRoom(
            new RoomSetup(
                11,
                RoomBundleKinds.Pvp,
                Protocol.REQUEST_PVP1_SKILL_USE,
                new RoomBounds(-20, -20, 20, 20),
                TimeSpan.FromHours(1)
            ),
            new StillRules(),
            new Unheard(),
            Start
        );
        var target = FighterMaker.FromBot(BotPlayerDataManager.Instance.EntireItems[0], team: 2, hero.Level);
        hero.Position = Vector3.Zero;
        hero.Forward = Vector3.UnitZ;
        target.Position = new Vector3(0, 0, 1);
        room.Add(hero);
        room.Add(target);
        room.Loaded(hero);
        room.Loaded(target);
        room.Advance(Start + TimeSpan.FromSeconds(3));
        return room;
    }

    /// <summary>How much health the hero's first combo blow takes from the computer hero in front of it.</summary>
    private static int DamageOfFirstBlow(Fighter hero)
    {
        var room = RoomOf(hero);
        var target = room.Fighters.Single(fighter => fighter != hero);
        Assert.Equal(SkillUseResult.OK, room.UseSkill(hero, 0, 0, Vector3.Zero));
        room.Advance(room.Now + TimeSpan.FromSeconds(1));
        return target.MaxHp - target.Hp;
    }

    /// <summary>A mode that lets its room run and asks nothing of it.</summary>
    private sealed class StillRules : IRoomRules
    {
        public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now) { }

        public void ClockEnded(BattleRoom room, DateTimeOffset now) { }

        public void Tick(BattleRoom room, DateTimeOffset now) { }

        public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now) { }
    }

    private sealed class Unheard : IRoomSink
    {
        public void SendKey(Fighter to, string command, WireObject message) { }
    }
}
