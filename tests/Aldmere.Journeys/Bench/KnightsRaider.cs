using Aldmere.LocalServer;
using Aldmere.LocalServer.Tests;

namespace Aldmere.Journeys;

/// <summary>
/// One player of a bench knights' raid: its order's group holds its own hero, it sets out on the first stage and
/// reports its first combo blow's hit on the boss at the blow's own pace from beside the boss, as the client reports the
/// hits it lands, while the server judges each against the hero's clips, its walk, its reach and the run's time.
/// </summary>
internal sealed class KnightsRaider : IBenchPlayer, IDisposable
{
    private const int Stage = 1;
    private const int WholePercent = 100;

    private readonly TownPlayer player;
    private readonly int hero;
    private readonly int number;
    private readonly int reportEvery;
    private readonly WireObject report;
    private int judged;

    public KnightsRaider(ServerAddress server, string dataFolder, int number)
    {
        this.number = number;
        Name = $"Knight{number:000}";
        player = new TownPlayer(server, $"bench-knight-{number}");
        ContentTables.Ensure();
        hero = player.EnterTown(Name);
        long account = 0;
        SkillPack? blow = null;
        BesideTheServer.Write(
            dataFolder,
            data =>
            {
                var row = Heroes.Find(data, hero)!;
                account = row.AccountId;
                blow = FighterMaker
                    .FromHero(data, row, 0, null, DateTimeOffset.UtcNow)
                    .Skills.GetSkillPack(SkillNum.Attack1);
            }
        );
        var pack = blow ?? throw new JourneyFailure($"{Name} has no combo blow");
        reportEvery = Math.Max(1, (int)Math.Ceiling(SkillGate.HoldOf(pack) / BenchRounds.Tick));
        report = new WireObject
        {
            ["1"] = pack.Hits[0].HitData.id,
            ["2"] = pack.Index,
            ["3"] = hero,
            ["4"] = WholePercent,
            ["5"] = WholePercent,
        };
        var boss = KnightsRaidInfoDataManager.Instance.Get(Stage)!.BossSpawnPosition;
        BossHitPlaces.Put(report, boss, boss);
        Check(player.CodeOf(Protocol.CREATE_KNIGHTS, new() { ["1"] = $"Bench{number:000}" }), "its order");
        Check(player.CodeOf(Protocol.MODIFY_KNIGHTS_GROUP, Group($"{account}:{hero}")), "its group");
    }

    public string Name { get; }

    /// <summary>Whether the server judged any of its reports a landed hit.</summary>
    public bool IsFighting => judged > 0;

    public string Said => $"{judged} hits judged";

    /// <summary>Sets out on the stage, and ends its loading, which starts the run's clock.</summary>
    public void SetOut()
    {
        Check(player.CodeOf(Protocol.KNIGHTS_RAID_START, new() { ["1"] = Stage }), "its raid");
        Check(player.CodeOf(Protocol.KNIGHTS_RAID_END_LOADING), "its loading");
        player.Raw.Messages.Clear();
    }

    public void Act(int tick)
    {
        if ((tick + number) % reportEvery == 0)
            player.Raw.Client.Send(Protocol.KNIGHTS_RAID_DAMAGE.Key, report);
    }

    public void TakeIn()
    {
        player.Raw.Client.ProcessEvents();
        judged += player.Raw.Messages.Count(message =>
            message.Command == Protocol.KNIGHTS_RAID_DAMAGE.Key && message.Values.GetBool("1")
        );
        player.Raw.Messages.Clear();
    }

    public void Dispose() => player.Dispose();

    /// <summary>A group of the order's own hero alone, its other places empty.</summary>
    internal static WireObject Group(string own) => KnightsGroupRequest.Of(own);

    private void Check(int code, string what)
    {
        if (code != ResultCode.SUCCESS.Key)
            throw new JourneyFailure($"{Name} was refused {what}: {code}");
    }
}
