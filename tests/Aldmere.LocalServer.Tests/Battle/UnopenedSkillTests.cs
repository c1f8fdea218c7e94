using Aldmere.Wire;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A hero fights in a battle room with the skills it has opened and no others: on the game's own rows, a new hero
/// whose learnt skills are all still locked asks each skill slot and is refused every one, while its combo blows go.
/// </summary>
public sealed class UnopenedSkillTests : BuiltTablesTest
{
    private const int ComboType = 0;
    private const int SkillType = 1;
    private const int SkillSlots = 4;
    private static readonly DateTimeOffset Start = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);
    private static readonly RoomBounds Arena = new(-15, -15, 15, 15);

    private readonly Database database = new(folder: null, ServerHost.Discover().SelectMany(feature => feature.Schema));

    public override void Dispose()
    {
        database.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_new_hero_that_has_opened_none_of_its_skills_is_refused_each_skill_in_a_room_and_strikes_with_its_combo()
    {
        var heroClass = BotPicker
            .FightingClasses()
            .First(heroClass =>
                StartingKit.SkillsOf(heroClass).Any(group => SkillOpenings.LevelOf(heroClass, group) > 1)
            );
        var hero = HeroWithNoneOpen(heroClass);
        var room = RoomWith(hero);

        var skills = Enumerable
            .Range(0, SkillSlots)
            .Select(index => room.UseSkill(hero, SkillType, index, Vector3.Zero));

        Assert.All(skills, verdict => Assert.Equal(SkillUseResult.INVALID_SKILL, verdict));
        Assert.Equal(SkillUseResult.OK, room.UseSkill(hero, ComboType, 0, Vector3.Zero));
    }

    /// <summary>A new hero of the class as the server makes it, keeping only the learnt skills that open later.</summary>
    private Fighter HeroWithNoneOpen(eREQUIREMENT_CLASS heroClass) =>
        database.Run(data =>
        {
            var account = Accounts.AddComputerHeld(data, "Unopened");
            var hero = Heroes.Create(data, account, "Unopened", heroClass, face: 1);
            foreach (
                var group in StartingKit
                    .SkillsOf(heroClass)
                    .Where(group => SkillOpenings.LevelOf(heroClass, group) <= hero.Level)
            )
            {
                data.Execute(
                    "DELETE FROM hero_skills WHERE hero = $hero AND skill_group = $group",
                    ("$hero", hero.Id),
                    ("$group", group)
                );
            }

            Assert.NotEmpty(Heroes.SkillsOf(data, hero.Id));
            Assert.All(Heroes.SkillsOf(data, hero.Id), skill => Assert.True(skill.is_lock));
            return FighterMaker.FromHero(data, hero, Duel.FirstFaction, session: null, DateTimeOffset.UtcNow);
        });

    /// <summary>A running room of the hero against a computer hero of its level.</summary>
    private static BattleRoom RoomWith(Fighter hero)
    {
        var setup = new RoomSetup(
            1,
            RoomBundleKinds.Pvp,
            Protocol.REQUEST_PVP1_SKILL_USE,
            Arena,
            TimeSpan.FromSeconds(180)
        );
        var room = new BattleRoom(setup, new StandingFight(), new StandingFight(), Start);
        var bot = FighterMaker.FromBot(BotPicker.For(hero.Level, 1)!, Duel.SecondFaction, hero.Level);
        bot.Position = new Vector3(0, 0, 8);
        room.Add(hero);
        room.Add(bot);
        room.Loaded(hero);
        room.Advance(Start + TimeSpan.FromSeconds(setup.CountFrom));
        Assert.Equal(RoomPhase.Running, room.Phase);
        return room;
    }

    /// <summary>A fight whose rules and messages leave everything to the room.</summary>
    private sealed class StandingFight : IRoomRules, IRoomSink
    {
        public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now) { }

        public void ClockEnded(BattleRoom room, DateTimeOffset now) { }

        public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now) { }

        public void Tick(BattleRoom room, DateTimeOffset now) { }

        public void SendKey(Fighter to, string command, WireObject message) { }
    }
}
