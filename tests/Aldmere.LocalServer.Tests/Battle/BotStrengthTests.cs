using Xunit.Abstractions;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// How strong the computer heroes are: on the game's own rows, a new hero of every class fights by hand the computer
/// hero that the queue would send it, in rooms of many numbers, and a matched player wins more often than not.
/// </summary>
public sealed class BotStrengthTests(ITestOutputHelper output) : IDisposable
{
    private const int NewHeroLevel = 1;
    private const int RoomsPerClass = 5;
    private static readonly DateTimeOffset Start = new(2026, 12, 28, 10, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan FightLimit = TimeSpan.FromSeconds(180);

    public void Dispose()
    {
        foreach (var table in TableRegistry.All)
            table.ClearData();
    }

    [Fact]
    public void A_new_hero_fighting_by_hand_beats_the_computer_hero_it_meets_more_often_than_not()
    {
        BuiltTables.In(Checkout.PathOf("artifacts/content")).LoadAll();
        var (won, fought) = (0, 0);
        var lines = new List<string>();
        foreach (var kit in BotPlayerDataManager.Instance.EntireItems.Where(IsPlayableNewHero).ToList())
        {
            var heroClass = (eREQUIREMENT_CLASS)kit.character_class;
            var foe = BotPicker.For(NewHeroLevel, (long)heroClass)!;
            var classWins = Enumerable.Range(1, RoomsPerClass).Count(room => PersonWins(room, kit, foe));
            lines.Add($"{heroClass} against {(eREQUIREMENT_CLASS)foe.character_class}: {classWins} of {RoomsPerClass}");
            (won, fought) = (won + classWins, fought + RoomsPerClass);
        }

        output.WriteLine(string.Join('\n', lines));
        output.WriteLine($"bot.level1_person_wins {won / (double)fought:0.00} ({won} of {fought})");
        Assert.True(won * 2 > fought, $"a matched player won {won} of {fought}:\n{string.Join('\n', lines)}");
    }

    /// <summary>A new hero's kit of a class that a player can choose: one whose weapon brings a combo.</summary>
    private static bool IsPlayableNewHero(BotPlayerData kit) =>
        kit.level == NewHeroLevel
        && FighterMaker.FromBot(kit, Duel.FirstFaction, NewHeroLevel).Skills.GetSkillPack(SkillNum.Attack1) is not null;

    /// <summary>One fight in a room of that number: whether the person won before the clock, or had more health at it.</summary>
    private static bool PersonWins(long roomId, BotPlayerData kit, BotPlayerData foe)
    {
        var fight = new Fight();
        var room = new BattleRoom(
            new RoomSetup(
                roomId,
                RoomBundleKinds.Pvp,
                Protocol.REQUEST_PVP1_SKILL_USE,
                new RoomBounds(-15, -15, 15, 15),
                FightLimit
            ),
            fight,
            fight,
            Start
        );
        var person = FighterMaker.FromBot(kit, Duel.FirstFaction, NewHeroLevel);
        var bot = FighterMaker.FromBot(foe, Duel.SecondFaction, NewHeroLevel);
        person.Position = new Vector3(0, 0, -4);
        bot.Position = new Vector3(0, 0, 4);
        fight.Hand = new HandFighter(person);
        fight.Brain = new BotBrain(bot);
        room.Add(person);
        room.Add(bot);
        room.Loaded(person);
        room.Loaded(bot);
        for (
            var now = Start;
            room.Phase != RoomPhase.Closed && now < Start + FightLimit + TimeSpan.FromSeconds(10);
            now += BattleRoom.Tick
        )
        {
            room.Advance(now);
            if (fight.Loser is not null)
                break;
        }

        return fight.Loser == bot || (fight.Loser is null && person.HpRatio > bot.HpRatio);
    }

    private sealed class Fight : IRoomRules, IRoomSink
    {
        public HandFighter? Hand { get; set; }

        public BotBrain? Brain { get; set; }

        public Fighter? Loser { get; private set; }

        public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now)
        {
            Loser ??= dead;
            room.End();
        }

        public void ClockEnded(BattleRoom room, DateTimeOffset now) => room.End();

        public void Tick(BattleRoom room, DateTimeOffset now)
        {
            Hand?.Tick(room, now);
            Brain?.Tick(room, now);
        }

        public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now) { }

        public void SendKey(Fighter to, string command, WireObject message) { }
    }
}
