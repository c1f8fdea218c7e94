using Aldmere.LocalServer;
using AldNet.GuildWar;

namespace Aldmere.Journeys;

/// <summary>
/// A guild war across a restart of the server's own program, stopped or killed, and started again on the system's
/// clock as a player's server runs: one a minute into its fight once was
/// settled at the start, unfought, with the defender paid, and one a few minutes from its start once could not be
/// entered. A war still within its time must go on, open to its members, and be settled once at its end; one whose
/// time ran out while the server was down is settled unfought, once, however often the server starts again.
/// </summary>
internal static class RestartAttacks
{
    private const long Price = ResidentWar.Price;
    private const string Device = "victim-device";

    /// <summary>The server under attack, which these attacks stop and start again.</summary>
    public static ServerProcess Server { get; set; } = null!;

    public static List<AttackRun.Attack> All()
    {
        ContentTables.Ensure();
        return
        [
            new(
                "a guild war's fight across a killed server",
                "",
                (_, victim) => AcrossARestart(victim, TimeSpan.FromMinutes(1), RoomState.PROGRESSION, Server.Kill)
            ),
            new(
                "a guild war's opening across a restart",
                "",
                (_, victim) => AcrossARestart(victim, TimeSpan.FromMinutes(-5), RoomState.ACCESSIBLE, Server.Stop)
            ),
            new("a guild war that ended while the server was down", "", (_, victim) => EndedWhileDown(victim)),
        ];
    }

    /// <summary>
    /// The victim's guild is at war, started that long before the server stops. The war is written while it is down,
    /// and it starts again as a player's server does, on the system's clock: the war is neither settled nor paid, and
    /// its member enters its room. Started again on the stepped clock from there, its end settles it once, for the
    /// defence that the clock gives the battlefields, and a killed server started again leaves it as it is. The
    /// defender's gold is counted without what its residents give each day, so that a day's change on the way, on
    /// either clock, counts for nothing.
    /// </summary>
    private static void AcrossARestart(Visitor victim, TimeSpan startedBefore, RoomState found, Action stop)
    {
        stop();
        var (war, defender) = DeclareBeside(victim.Hero, DateTimeOffset.UtcNow - startedBefore);
        try
        {
            var gold = WarGoldOf(defender);
            Server.RunOnRealClock(true);
            if (IsSettled(war) || WarGoldOf(defender) != gold)
                throw new InvalidOperationException(
                    $"the restart settled the war: winners {WinnersOf(war)}, defender's war gold {gold} to {WarGoldOf(defender)}"
                );

            using (var member = Rejoined(victim.Hero))
            {
                var room = member.Ask(Protocol.REQ_GuildWarEntrance);
                if (room?.GetInt(Response.ResultCodeKey) != ResultCode.SUCCESS.Key || room.GetInt("1") != (int)found)
                    throw new InvalidOperationException($"the member could not enter the war: {room?.ToJson()}");
            }

            // The stepped clock goes on from the system's time.
            Server.RunOnRealClock(false);
            var ends = StartOf(war) + GuildWarClock.PlayTime;
            Clock.JumpTo(ends - TimeSpan.FromSeconds(1));
            if (IsSettled(war))
                throw new InvalidOperationException("the war was settled before its end");

            Clock.JumpTo(ends + TimeSpan.FromSeconds(1));
            ExpectSettled(war, defender, gold + Price, "D,D,D");
            Server.Kill();
            Server.RunOnRealClock(true);
            ExpectSettled(war, defender, gold + Price, "D,D,D");
        }
        finally
        {
            LeaveGuild(victim.Hero);
        }
    }

    /// <summary>
    /// A war whose time ran out while the server was down is settled unfought as the server starts on the system's
    /// clock, and paid once; a killed server started again pays nothing more.
    /// </summary>
    private static void EndedWhileDown(Visitor victim)
    {
        Server.Kill();
        var startedAt = DateTimeOffset.UtcNow - GuildWarClock.PlayTime - TimeSpan.FromMinutes(1);
        var (war, defender) = DeclareBeside(victim.Hero, startedAt);
        try
        {
            var gold = WarGoldOf(defender);
            Server.RunOnRealClock(true);
            ExpectSettled(war, defender, gold + Price, "-,-,-");
            Server.Kill();
            Server.RunOnRealClock(true);
            ExpectSettled(war, defender, gold + Price, "-,-,-");
        }
        finally
        {
            LeaveGuild(victim.Hero);
        }
    }

    private static ServerClock Clock => Server.Clock!;

    /// <summary>That the war is settled, with those winners, and the defender's war gold at that; else which is not.</summary>
    private static void ExpectSettled(long war, int defender, long gold, string winners)
    {
        var failure =
            !IsSettled(war) ? $"the war was not settled, where it should be with winners {winners}"
            : WinnersOf(war) != winners ? $"the war was settled with winners {WinnersOf(war)}, not {winners}"
            : WarGoldOf(defender) != gold
                ? $"the war was settled with winners {winners}, but the defender's war gold is {WarGoldOf(defender)}, not {gold}"
            : null;
        if (failure is not null)
            throw new InvalidOperationException(failure);
    }

    /// <summary>Seats the hero in the attacking guild and writes the war beside the server.</summary>
    private static (long War, int Defender) DeclareBeside(int hero, DateTimeOffset startsAt) =>
        EconomyAttacks.Write(data =>
        {
            var member = (int)GuildMemberPositionType.Member;
            GuildRecords.AddMember(data, ResidentWar.AttackerOf(data), hero, member, startsAt);
            return ResidentWar.Declare(data, startsAt);
        });

    private static void LeaveGuild(int hero) =>
        EconomyAttacks.Write(data => data.Execute("DELETE FROM guild_members WHERE hero = $hero", ("$hero", hero)));

    /// <summary>The victim's player back in the game after the restart, with its hero.</summary>
    private static Visitor Rejoined(int hero) => Rejoined(hero, Server.Address, Device);

    /// <summary>A player of the device back in the game, with its hero.</summary>
    internal static Visitor Rejoined(int hero, ServerAddress server, string device)
    {
        var member = Visitor.Enter(server, device);
        if (member.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException($"the hero could not join after the restart: {member.Said}");

        member.CodeOf(Protocol.JOIN_GAME_INIT);
        return member;
    }

    /// <summary>A player of the device back in the game with its hero, and in the town's lobby, where rooms are met.</summary>
    internal static Visitor InTown(int hero, ServerAddress server, string device)
    {
        var player = Rejoined(hero, server, device);
        player.CodeOf(Protocol.REQUEST_LOBBY_ROOM_JOIN);
        return player;
    }

    private static GuildWar WarOf(long war) => EconomyAttacks.Write(data => GuildWarRecords.Find(data, war)!);

    private static bool IsSettled(long war) => WarOf(war).IsSettled;

    private static DateTimeOffset StartOf(long war) => WarOf(war).StartsAt;

    private static string WinnersOf(long war) => ResidentWar.WinnersOf(WarOf(war));

    /// <summary>
    /// The guild's funds that its members did not give: what its wars paid it. The residents give every day, as many
    /// days as the clock passes, and what they give counts in the guild's donations as well as its funds.
    /// </summary>
    private static long WarGoldOf(int guild) =>
        EconomyAttacks.Count($"SELECT funds - total_donated FROM guilds WHERE id = {guild}");
}
