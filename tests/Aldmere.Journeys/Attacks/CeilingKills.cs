using Aldmere.LocalServer;

namespace Aldmere.Journeys;

/// <summary>
/// A ranked duel of two people paid in rubies, one of whom is back at the rubies' ceiling by the time the server is
/// killed by its pid, as a purchase in the middle of the match would bring him: the next start must still come up,
/// killed once more while it gives back and started again, and give the other person's rubies back whole, while the
/// rich one's rubies that no longer fit wait in his one mail of the match, which the server's log tells.
/// </summary>
internal static class CeilingKills
{
    private const int Rubies = 1000;
    private const int Ranked = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME;
    private const string VictimDevice = "victim-device";
    private const string RichDevice = "ceiling-rich-device";
    private const string Shortfall = "past the ceiling";

    private static readonly TimeSpan Pairing = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan IntoTheCount = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(1.5);
    private static readonly Random Draw = new(81);

    private static int richHero;

    /// <summary>The server under attack, which this attack kills and starts again.</summary>
    public static ServerProcess Server { get; set; } = null!;

    public static List<AttackRun.Attack> All() =>
        [
            new(
                "a ruby duel killed with one member at the rubies' ceiling",
                Shortfall,
                (_, victim) => Play(victim.Hero),
                MakeRich
            ),
        ];

    /// <summary>The rich person's hero, made once, before the heroes are read for the attack's check.</summary>
    private static void MakeRich(ServerAddress server)
    {
        if (richHero != 0)
            return;

        using var rich = Visitor.Enter(server, RichDevice);
        richHero = rich.Play("Rich");
    }

    private static void Play(int victim)
    {
        if (Server.IsOnRealClock)
            Server.RunOnRealClock(false);

        var price = PvpInfoDataManager.Instance.EntireItems.First(row => row.pvp_mode_type == Ranked).free_ruby_cost;
        Prepare(victim, Rubies);
        Prepare(richHero, (int)Currencies.RubyCeiling);
        var mails = (Victim: MailsOf(victim), Rich: MailsOf(richHero));
        using (var first = InTown(victim, VictimDevice))
        using (var second = InTown(richHero, RichDevice))
        {
            FightUntilTheCount(first, second);
            if (RubiesOf(victim) != Rubies - price || RubiesOf(richHero) != Currencies.RubyCeiling - price)
                throw new InvalidOperationException(
                    $"the duel took {Rubies - RubiesOf(victim)} and {Currencies.RubyCeiling - RubiesOf(richHero)} rubies, not {price} each"
                );

            // A purchase in the middle of the match brings him back to the ceiling.
            SetRubies(richHero, (int)Currencies.RubyCeiling);
            Server.Kill();
        }

        Server.KillWhileStarting(TimeSpan.FromMilliseconds(Draw.Next((int)LongestStart.TotalMilliseconds)));
        Server.Restart();
        Expect(victim, Rubies, mails.Victim + 1, kept: 0);
        Expect(richHero, Currencies.RubyCeiling, mails.Rich + 1, kept: price);
        Server.Kill();
        Server.Restart();
        Expect(victim, Rubies, mails.Victim + 1, kept: 0);
        Expect(richHero, Currencies.RubyCeiling, mails.Rich + 1, kept: price);
        DropTheMails(victim, richHero);
    }

    private static Visitor InTown(int hero, string device)
    {
        var player = RestartAttacks.Rejoined(hero, Server.Address, device);
        player.CodeOf(Protocol.REQUEST_LOBBY_ROOM_JOIN);
        return player;
    }

    /// <summary>The hero holds that many rubies and no entry points, so that the ranked duel takes its ruby price.</summary>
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

    /// <summary>Both seek a ranked duel, are paired with each other, join with their tokens and load.</summary>
    private static void FightUntilTheCount(Visitor first, Visitor second)
    {
        foreach (var seeker in new[] { first, second })
        {
            if (seeker.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = Ranked }) != ResultCode.SUCCESS.Key)
                throw new InvalidOperationException("the ruby duel's search was refused");
        }

        Wait(Pairing);
        foreach (var person in new[] { first, second })
        {
            var matched =
                person.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).LastOrDefault()
                ?? throw new InvalidOperationException("the two people were not paired");
            var join = new WireObject
            {
                ["1"] = matched.GetInt("1"),
                ["2"] = matched.GetUtfString("3") ?? "",
                ["3"] = matched.GetInt("6"),
                ["4"] = Ranked,
            };
            if (person.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, join) != ResultCode.SUCCESS.Key)
                throw new InvalidOperationException("the join of the ruby duel was refused");

            person.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END);
        }

        Wait(IntoTheCount);
    }

    /// <summary>
    /// The hero holds those rubies, has had that many mails of a voided match, and the last of them keeps the rubies
    /// that did not fit; no match is left unsettled.
    /// </summary>
    private static void Expect(int hero, long rubies, long mails, long kept)
    {
        var held = RubiesOf(hero);
        var got = MailsOf(hero);
        var keeps = KeptOf(hero);
        var unsettled = EconomyAttacks.Count("SELECT COUNT(*) FROM pvp_matches WHERE settled IS NULL");
        var failure =
            held != rubies ? $"hero {hero} holds {held} rubies, not {rubies}"
            : got != mails ? $"hero {hero} got {got} mails of a voided match, not {mails}"
            : keeps != kept ? $"hero {hero}'s mail keeps {keeps} rubies, not {kept}"
            : unsettled != 0 ? $"{unsettled} matches stayed unsettled"
            : null;
        if (failure is not null)
            throw new InvalidOperationException(failure);
    }

    private static long RubiesOf(int hero) => EconomyAttacks.Count($"SELECT ruby FROM heroes WHERE id = {hero}");

    private static void SetRubies(int hero, int rubies) =>
        EconomyAttacks.Write(data =>
            data.Execute("UPDATE heroes SET ruby = $ruby WHERE id = $hero", ("$ruby", rubies), ("$hero", hero))
        );

    private static long MailsOf(int hero) =>
        EconomyAttacks.Write(data =>
            (long)
                data.Scalar(
                    "SELECT COUNT(*) FROM mails WHERE hero = $hero AND title = $title",
                    ("$hero", hero),
                    ("$title", EntryRefunds.NoticeTitle)
                )!
        );

    /// <summary>The rubies that the hero's mails of a voided match keep for him.</summary>
    private static long KeptOf(int hero) =>
        EconomyAttacks.Write(data =>
            (long)
                data.Scalar(
                    """
                    SELECT COALESCE(SUM(reward_count), 0) FROM mails
                    WHERE hero = $hero AND title = $title AND reward_type = $ruby
                    """,
                    ("$hero", hero),
                    ("$title", EntryRefunds.NoticeTitle),
                    ("$ruby", (int)eREWARD_TYPE.RUBY)
                )!
        );

    /// <summary>The mails of the attack go, so that a later attack counts its own.</summary>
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
