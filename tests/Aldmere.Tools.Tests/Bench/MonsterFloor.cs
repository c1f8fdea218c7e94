using Aldmere.LocalServer;
using Aldmere.Wire;

namespace Aldmere.Tools.Tests.Bench;

/// <summary>
/// A battle room of one hero and one thinking monster, both too tough to fall to the other, run by the server's clock
/// from the end of the start count: the ground on which the monster's mind is watched. It counts the targets that the
/// monster says it lost and keeps what the hero was told of hidings.
/// </summary>
internal sealed class MonsterFloor : IRoomRules, IRoomSink
{
    public static readonly DateTimeOffset Start = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    private const int Tough = int.MaxValue / 2;
    private const int MonsterId = -2;
    private const int MonsterTeam = 2;

    private DateTimeOffset now;

    /// <summary>Puts the hero and a monster of the row where they stand, the monster drawing from its own source.</summary>
    public MonsterFloor(
        FighterRecord hero,
        Vector3 heroAt,
        MobData row,
        Vector3 monsterAt,
        HitDice dice,
        float halfWidth = 40,
        long roomId = 9
    )
    {
        var setup = new RoomSetup(
            roomId,
            RoomBundleKinds.Pvp,
            Protocol.REQUEST_PVP1_SKILL_USE,
            new RoomBounds(-halfWidth, -halfWidth, halfWidth, halfWidth),
            TimeSpan.FromHours(1)
        );
        Room = new BattleRoom(setup, this, this, Start);
        Hero = Toughened(FighterMaker.Make(hero, null), heroAt);
        Monster = Toughened(MonsterFighters.Make(row, MonsterId, MonsterTeam), monsterAt);
        Pilot = new MonsterPilot(Monster, row, dice);
        Pilot.TargetLost += _ => Lost++;
        Room.Add(Hero);
        Room.Add(Monster);
        Room.Loaded(Hero);
        now = Start + TimeSpan.FromSeconds(setup.CountFrom);
        Room.Advance(now);
    }

    public BattleRoom Room { get; }

    public Fighter Hero { get; }

    public Fighter Monster { get; }

    public MonsterPilot Pilot { get; }

    /// <summary>How many times the monster said that it lost its target.</summary>
    public int Lost { get; private set; }

    /// <summary>What the hero was told of hidings: who, whether hidden, for how many milliseconds.</summary>
    public List<(int Id, bool IsHidden, int Milliseconds)> Hides { get; } = [];

    /// <summary>The first built monster that has a mind and a skill of its own, with a body to stand in.</summary>
    public static MobData ThinkingMonster() =>
        MobDataManager.Instance.EntireItems.First(mob =>
            mob.ai_codename > 0 && mob.mob_skill.Any(id => id >= 1) && mob.model_name.Length > 0
        );

    /// <summary>Runs the room on for that many seconds, every tick of them.</summary>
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

    private static Fighter Toughened(Fighter fighter, Vector3 at)
    {
        fighter.MaxHp = Tough;
        fighter.Hp = Tough;
        fighter.Position = at;
        return fighter;
    }
}
