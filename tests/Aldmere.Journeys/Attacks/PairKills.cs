using Aldmere.LocalServer;

namespace Aldmere.Journeys;

/// <summary>
/// Matches of the arena between two people, each paid in rubies, with the server killed by its pid: one whose giving
/// back passes a ceiling, and those that end before any decision. Every start after the kill must come up, and give
/// back what is due once, at the prices of the tables.
/// </summary>
internal static partial class PairKills
{
    private const int Rubies = 1000;
    private const string VictimDevice = "victim-device";
    private const string SecondDevice = "pair-second-device";

    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(1.5);
    private static readonly Random Draw = new(81);

    private static int secondHero;

    /// <summary>The server under attack, which these attacks kill and start again.</summary>
    public static ServerProcess Server { get; set; } = null!;

    public static List<AttackRun.Attack> All() => [Ceiling(), .. Ended()];

    /// <summary>The second person's hero, made once, before the heroes are read for the attack's check.</summary>
    private static void MakeSecond(ServerAddress server)
    {
        if (secondHero != 0)
            return;

        using var second = Visitor.Enter(server, SecondDevice);
        secondHero = second.Play("Second");
    }

    /// <summary>The matches run on the clock that the run moves, whatever clock an attack before left the server on.</summary>
    private static void OnSteppedClock()
    {
        if (Server.IsOnRealClock)
            Server.RunOnRealClock(false);
    }

    /// <summary>Both people back in the town with their heroes.</summary>
    private static (Visitor First, Visitor Second) BothInTown(int victim) =>
        (
            RestartAttacks.InTown(victim, Server.Address, VictimDevice),
            RestartAttacks.InTown(secondHero, Server.Address, SecondDevice)
        );

    /// <summary>The hero holds that many rubies and no entry points, so that a ranked match takes its ruby price.</summary>
    private static void Prepare(int hero, int rubies)
    {
        SetRubies(hero, rubies);
        EconomyAttacks.Write(data =>
        {
            var now = Server.Clock!.Now;
            DuelStandings.Of(data, hero, now, now.AddDays(-7));
            return data.Execute(
                "UPDATE pvp_heroes SET entry_points = 0, entry_counted_at = $now WHERE hero = $hero",
                ("$now", now.ToUnixTimeMilliseconds()),
                ("$hero", hero)
            );
        });
    }

    private static int RubyPrice(ePVP_MODE_TYPE mode) =>
        PvpInfoDataManager.Instance.EntireItems.First(row => row.pvp_mode_type == (int)mode).free_ruby_cost;

    /// <summary>Joins the room of the pairing that the person last heard, with its token, in the mode given.</summary>
    private static void Join(Visitor person, ePVP_MODE_TYPE mode)
    {
        var isTeam = mode == ePVP_MODE_TYPE.TEAM_GAME;
        var matched =
            person
                .Received(isTeam ? Protocol.NOTI_PvP3_MatchingResult : Protocol.RECEIVE_PVP1_MATCHAING_RESULT)
                .LastOrDefault()
            ?? throw new InvalidOperationException("the two people were not paired");
        var join = new WireObject
        {
            ["1"] = matched.GetInt("1"),
            ["2"] = matched.GetUtfString(isTeam ? "5" : "3") ?? "",
            ["3"] = matched.GetInt(isTeam ? "2" : "6"),
            ["4"] = (int)mode,
        };
        if (person.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, join) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException("the join of the match was refused");
    }

    /// <summary>Starts the server again after its kill, killing that start once at a drawn moment of it.</summary>
    private static void StartAfterAKill()
    {
        Server.KillWhileStarting(TimeSpan.FromMilliseconds(Draw.Next((int)LongestStart.TotalMilliseconds)));
        Server.Restart();
    }

    private static long RubiesOf(int hero) => EconomyAttacks.Count($"SELECT ruby FROM heroes WHERE id = {hero}");

    private static void SetRubies(int hero, int rubies) =>
        EconomyAttacks.Write(data =>
            data.Execute("UPDATE heroes SET ruby = $ruby WHERE id = $hero", ("$ruby", rubies), ("$hero", hero))
        );

    private static long Unsettled() => EconomyAttacks.Count("SELECT COUNT(*) FROM pvp_matches WHERE settled IS NULL");

    /// <summary>The mails of an attack go, so that a later attack counts its own.</summary>
    private static void DropTheMails(params int[] heroes)
    {
        foreach (var hero in heroes)
            EconomyAttacks.Write(data =>
                data.Execute(
                    "DELETE FROM mails WHERE hero = $hero AND title = $title",
                    ("$hero", hero),
                    ("$title", EntryRefunds.NoticeTitle)
                )
            );
    }

    private static void Wait(TimeSpan span) => Server.Clock!.JumpTo(Server.Clock.Now + span);
}
