using Aldmere.LocalServer;
using AldNet;

namespace Aldmere.Journeys;

// A ranked duel of two people paid in rubies, one of whom is back at the rubies' ceiling by the time the server is
// killed by its pid, as a purchase in the middle of the match would bring him: the next start must still come up,
// killed once more while it gives back and started again, and give the other person's rubies back whole, while the
// rich one's rubies that no longer fit wait in his one mail of the match, which the server's log tells. The mail
// outlives its life: a day past it, once he has spent his rubies, it pays them once.
internal static partial class PairKills
{
    private const string Shortfall = "past the ceiling";

    private static readonly TimeSpan Pairing = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan IntoTheCount = TimeSpan.FromSeconds(1);

    private static AttackRun.Attack Ceiling() =>
        new(
            "a ruby duel killed with one member at the rubies' ceiling",
            Shortfall,
            (_, victim) => AtTheCeiling(victim.Hero),
            MakeSecond
        );

    private static void AtTheCeiling(int victim)
    {
        OnSteppedClock();
        var price = RubyPrice(ePVP_MODE_TYPE.INDIVIDUAL_GAME);
        var rich = secondHero;
        Prepare(victim, Rubies);
        Prepare(rich, (int)Currencies.RubyCeiling);
        var mails = (Victim: EntryKills.NoticesOf(victim), Rich: EntryKills.NoticesOf(rich));
        var (first, second) = BothInTown(victim);
        using (first)
        using (second)
        {
            IntoTheCountOfADuel(first, second);
            if (RubiesOf(victim) != Rubies - price || RubiesOf(rich) != Currencies.RubyCeiling - price)
                throw new InvalidOperationException(
                    $"the duel took {Rubies - RubiesOf(victim)} and {Currencies.RubyCeiling - RubiesOf(rich)} rubies, not {price} each"
                );

            // A purchase in the middle of the match brings him back to the ceiling.
            SetRubies(rich, (int)Currencies.RubyCeiling);
            Server.Kill();
        }

        StartAfterAKill();
        ExpectGivenBack(victim, Rubies, mails.Victim + 1, kept: 0);
        ExpectGivenBack(rich, Currencies.RubyCeiling, mails.Rich + 1, kept: price);
        Server.Kill();
        Server.Restart();
        ExpectGivenBack(victim, Rubies, mails.Victim + 1, kept: 0);
        ExpectGivenBack(rich, Currencies.RubyCeiling, mails.Rich + 1, kept: price);
        ReceivedPastItsLife(rich, price);
        DropTheMails(victim, rich);
    }

    /// <summary>
    /// A day past the life of the hero's mail that keeps the rubies, and after he spent his, the mail is still there
    /// and pays them once.
    /// </summary>
    private static void ReceivedPastItsLife(int hero, int kept)
    {
        ContentTables.Ensure();
        Wait(TimeSpan.FromDays(BasisType.MailLifeTime.GetInt((int)eMAIL_ROUTE_TYPE.CMS) + 1));
        SetRubies(hero, Rubies);
        var mail = EconomyAttacks.Write(data =>
            Convert.ToInt32(
                data.Scalar(
                    "SELECT id FROM mails WHERE hero = $hero AND title = $title AND reward_type = $ruby",
                    ("$hero", hero),
                    ("$title", EntryRefunds.NoticeTitle),
                    ("$ruby", (int)eREWARD_TYPE.RUBY)
                ),
                System.Globalization.CultureInfo.InvariantCulture
            )
        );
        using var back = RestartAttacks.InTown(hero, Server.Address, SecondDevice);
        var code = back.CodeOf(Protocol.MAIL_GET, new WireObject { ["1"] = mail });
        var held = RubiesOf(hero);
        var failure =
            code != ResultCode.SUCCESS.Key
                ? $"the mail that kept {kept} rubies, a day past its life, was answered {code}"
            : held != Rubies + kept ? $"hero {hero} holds {held} rubies after the mail, not {Rubies + kept}"
            : KeptOf(hero) != 0 ? "the mail that kept the rubies stayed after it paid"
            : null;
        if (failure is not null)
            throw new InvalidOperationException(failure);
    }

    /// <summary>Both seek a ranked duel, are paired with each other, join with their tokens and load.</summary>
    private static void IntoTheCountOfADuel(Visitor first, Visitor second)
    {
        Seek(first, second);
        foreach (var person in new[] { first, second })
        {
            Join(person, ePVP_MODE_TYPE.INDIVIDUAL_GAME);
            person.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END);
        }

        Wait(IntoTheCount);
    }

    /// <summary>Both seek a ranked duel, and are paired with each other at once.</summary>
    private static void Seek(params Visitor[] people)
    {
        var ranked = new WireObject { ["1"] = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME };
        foreach (var seeker in people)
        {
            if (seeker.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, ranked) != ResultCode.SUCCESS.Key)
                throw new InvalidOperationException("the ruby duel's search was refused");
        }

        Wait(Pairing);
    }

    /// <summary>
    /// The hero holds those rubies, has had that many mails of a voided match, and they keep the rubies that did not
    /// fit; no match is left unsettled.
    /// </summary>
    private static void ExpectGivenBack(int hero, long rubies, long mails, long kept)
    {
        var held = RubiesOf(hero);
        var got = EntryKills.NoticesOf(hero);
        var keeps = KeptOf(hero);
        var unsettled = Unsettled();
        var failure =
            held != rubies ? $"hero {hero} holds {held} rubies, not {rubies}"
            : got != mails ? $"hero {hero} got {got} mails of a voided match, not {mails}"
            : keeps != kept ? $"hero {hero}'s mail keeps {keeps} rubies, not {kept}"
            : unsettled != 0 ? $"{unsettled} matches stayed unsettled"
            : null;
        if (failure is not null)
            throw new InvalidOperationException(failure);
    }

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
}
