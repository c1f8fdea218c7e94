using Aldmere.LocalServer;
using Aldmere.Wire;

namespace Aldmere.Tools.Tests.Bench;

/// <summary>
/// A raid's monster loses its target as a chapter's monster does: a thief that vanishes on a dodge is told hidden to
/// every member and the monster says it lost it, as it does for a ranger hidden by its hit, for the passive's time; a
/// hero that falls as it is chased is lost without a word.
/// </summary>
public sealed class LostTargetTests : IDisposable
{
    private const int Seed = 31;
    private const int TopLevel = 10;
    private const int DodgeType = 2;
    private const int ComboType = 0;
    private const int MostBlows = 60;
    private static readonly Vector3 TowardTheMonster = new(0, 180, 0);
    private const float HiddenSeconds = 3;
    private const float RangerHiddenSeconds = 5;
    private static readonly ContentPaths Paths = CheckoutContent.Paths;
    private static readonly DateTimeOffset Start = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    public LostTargetTests()
    {
        CheckoutContent.Build();
        Resources.MountFolder(Paths.Assets);
        BuiltTables.In(Paths.Output).LoadAll();
    }

    public void Dispose()
    {
        foreach (var table in TableRegistry.All)
            table.ClearData();
    }

    [Fact]
    public void A_thief_that_vanishes_on_a_dodge_is_told_hidden_and_lost_by_the_monster_for_the_passives_time()
    {
        var floor = new Floor(eREQUIREMENT_CLASS.THIEF, new Vector3(0, 0, 1.5f));
        floor.Run(2);
        Assert.Equal(0, floor.Lost);

        Assert.Equal(SkillUseResult.OK, floor.Room.UseSkill(floor.Hero, DodgeType, 0, Vector3.Zero));
        floor.Run(0.5);

        Assert.True(BattleRoom.IsHidden(floor.Hero));
        Assert.Equal(1, floor.Lost);
        var told = Assert.Single(floor.Hides);
        Assert.Equal((floor.Hero.Id, true, (int)(HiddenSeconds * 1000)), told);

        floor.Run(HiddenSeconds);
        Assert.False(BattleRoom.IsHidden(floor.Hero));
    }

    [Fact]
    public void A_ranger_whose_hit_hides_it_is_lost_by_the_monster_while_it_holds_its_blows()
    {
        var floor = new Floor(eREQUIREMENT_CLASS.STALKER, new Vector3(0, 0, 1.2f));
        floor.Run(1);
        for (var blow = 0; blow < MostBlows && !BattleRoom.IsHidden(floor.Hero); blow++)
        {
            floor.Room.UseSkill(floor.Hero, ComboType, 0, TowardTheMonster);
            floor.Run(0.4);
        }

        Assert.True(BattleRoom.IsHidden(floor.Hero), "no blow hid the ranger");
        floor.Run(HiddenSeconds - 0.1);

        Assert.Equal(1, floor.Lost);
        Assert.Equal((floor.Hero.Id, true, (int)(RangerHiddenSeconds * 1000)), floor.Hides[0]);
    }

    [Fact]
    public void A_hero_that_falls_while_the_monster_chases_it_is_lost_without_a_word()
    {
        var floor = new Floor(eREQUIREMENT_CLASS.SWORDMAN, new Vector3(0, 0, 12));
        floor.Run(1.5);
        floor.Hero.TakeHp(floor.Hero.MaxHp);
        floor.Run(2);

        Assert.Equal(0, floor.Lost);
        Assert.Empty(floor.Hides);
    }

    /// <summary>A room of one hero, its passives at their top level, and one thinking monster at the middle.</summary>
    private sealed class Floor : IRoomRules, IRoomSink
    {
        private readonly RoomSetup setup = new(
            9,
            RoomBundleKinds.Pvp,
            Protocol.REQUEST_PVP1_SKILL_USE,
            new RoomBounds(-40, -40, 40, 40),
            TimeSpan.FromHours(1)
        );

        private DateTimeOffset now;

        public Floor(eREQUIREMENT_CLASS heroClass, Vector3 at)
        {
            Room = new BattleRoom(setup, this, this, Start);
            var record = SameHits.HeroOf(1, heroClass, TopLevel, 1);
            foreach (var passive in record.Learned.Where(skill => skill?.m_skillType == eSKILL_TYPE.PASSIVE))
                passive!.m_skillLevel = TopLevel;

            Hero = FighterMaker.Make(record, null);
            Hero.MaxHp = int.MaxValue / 2;
            Hero.Hp = Hero.MaxHp;
            Hero.Position = at;
            var row = MobDataManager.Instance.EntireItems.First(mob =>
                mob.ai_codename > 0 && mob.mob_skill.Any(id => id >= 1) && mob.model_name.Length > 0
            );
            var monster = MonsterFighters.Make(row, -2, 2);
            monster.MaxHp = int.MaxValue / 2;
            monster.Hp = monster.MaxHp;
            Pilot = new MonsterPilot(monster, row, HitDice.Seeded(Seed));
            Pilot.TargetLost += _ => Lost++;
            Room.Add(Hero);
            Room.Add(monster);
            Room.Loaded(Hero);
            now = Start + TimeSpan.FromSeconds(setup.CountFrom);
            Room.Advance(now);
        }

        public BattleRoom Room { get; }

        public Fighter Hero { get; }

        public MonsterPilot Pilot { get; }

        public int Lost { get; private set; }

        /// <summary>What the hero was told of hidings: who, whether hidden, for how many milliseconds.</summary>
        public List<(int Id, bool IsHidden, int Milliseconds)> Hides { get; } = [];

        public void Run(double seconds)
        {
            now += TimeSpan.FromSeconds(seconds);
            Room.Advance(now);
        }

        public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset at) { }

        public void ClockEnded(BattleRoom room, DateTimeOffset at) { }

        public void Left(BattleRoom room, Fighter fighter, DateTimeOffset at) { }

        public void Tick(BattleRoom room, DateTimeOffset at) => Pilot.Tick(room, at);

        public void SendKey(Fighter to, string command, WireObject message)
        {
            if (command != RoomBundleKinds.Pvp.Heroes.Key || !message.ContainsKey(Protocol.NOTI_Hide.Key))
                return;

            foreach (var entry in message.GetSFSArray(Protocol.NOTI_Hide.Key)!)
            {
                var hide = (ISFSObject)entry.Data!;
                Hides.Add((hide.GetInt("2"), hide.GetBool("3"), hide.GetInt("4")));
            }
        }
    }
}
