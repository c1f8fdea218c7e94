using Aldmere.LocalServer;

namespace Aldmere.Journeys;

// Matches that end with no decision of their own, as a duel that one person never came to and the other left, and a
// team game that both its people left: each is settled at its end while the server runs, having paid both people
// their escapes, so a kill after that end and the starts after it give nothing back and send no notice.
internal static partial class PairKills
{
    private static readonly TimeSpan LoadingLimit = TimeSpan.FromSeconds(30.1);
    private static readonly TimeSpan IntoTheFight = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(50);

    private static IEnumerable<AttackRun.Attack> Ended() =>
        [
            new(
                "a ruby duel one never came to and the other left, killed after its end",
                "one who never came wins nothing",
                (_, victim) => KilledAfterItsEnd(victim.Hero, ePVP_MODE_TYPE.INDIVIDUAL_GAME, NeverCame),
                MakeSecond
            ),
            new(
                "a ruby team game that both people left, killed after its end",
                "settled as Escaped",
                (_, victim) => KilledAfterItsEnd(victim.Hero, ePVP_MODE_TYPE.TEAM_GAME, BothLeave),
                MakeSecond
            ),
        ];

    /// <summary>
    /// Both people pay the match's ruby price and play it to its end as the road says; its row is then settled and
    /// not void, and stays so through a kill by pid and a start killed once on its way: nobody gets the price back.
    /// </summary>
    private static void KilledAfterItsEnd(int victim, ePVP_MODE_TYPE mode, Action<Visitor, Visitor> road)
    {
        OnSteppedClock();
        var price = RubyPrice(mode);
        if (price <= 0)
            throw new InvalidOperationException($"the {mode} costs no rubies, so nothing would show a refund");

        Prepare(victim, Rubies);
        Prepare(secondHero, Rubies);
        var mails = EntryKills.NoticesOf(victim) + EntryKills.NoticesOf(secondHero);
        var voided = Voided();
        var (first, second) = BothInTown(victim);
        using (first)
        using (second)
        {
            road(first, second);
            ExpectNothingBack(victim, Rubies - price, (mails, voided), "at its end");
            Server.Kill();
        }

        StartAfterAKill();
        ExpectNothingBack(victim, Rubies - price, (mails, voided), "after the kill");
    }

    /// <summary>The first person never joins; the second joins, loads and leaves; the loading limit runs out.</summary>
    private static void NeverCame(Visitor absent, Visitor came)
    {
        Seek(absent, came);
        Join(came, ePVP_MODE_TYPE.INDIVIDUAL_GAME);
        came.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END);
        came.Client.Send(Protocol.REQUEST_PVP1_ROOM_EXIT.Key, new WireObject { ["1"] = true });
        came.Pump();
        Wait(LoadingLimit);
    }

    /// <summary>
    /// Each person readies a team room of its own with two computer heroes, the two rooms meet, both join and load, and
    /// both leave in the fight.
    /// </summary>
    private static void BothLeave(Visitor first, Visitor second)
    {
        Visitor[] people = [first, second];
        foreach (var owner in people)
        {
            owner.CodeOf(Protocol.REQUEST_PvP3_WaitingRoomCreate);
            owner.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, new() { ["1"] = 1 });
            owner.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, new() { ["1"] = 2 });
            if (owner.CodeOf(Protocol.REQ_PvP3_WaitingRoomReady, new() { ["1"] = true }) != ResultCode.SUCCESS.Key)
                throw new InvalidOperationException("a team room's ready mark was refused");
        }

        Wait(Tick);
        foreach (var person in people)
        {
            Join(person, ePVP_MODE_TYPE.TEAM_GAME);
            person.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END);
        }

        Wait(IntoTheFight);
        foreach (var person in people)
        {
            person.Client.Send(Protocol.REQUEST_PVP1_ROOM_EXIT.Key, new WireObject { ["1"] = true });
            person.Pump();
        }

        Wait(Tick);
    }

    /// <summary>Both people hold the rubies due, no match is unsettled or voided, and no notice came.</summary>
    private static void ExpectNothingBack(int victim, long rubies, (long Mails, long Voided) before, string when)
    {
        var held = (RubiesOf(victim), RubiesOf(secondHero));
        var failure =
            held != (rubies, rubies) ? $"the two people hold {held} rubies {when}, not {rubies} each"
            : Unsettled() != 0 ? $"{Unsettled()} matches stayed unsettled {when}"
            : Voided() != before.Voided ? $"{Voided() - before.Voided} matches were voided {when}"
            : EntryKills.NoticesOf(victim) + EntryKills.NoticesOf(secondHero) != before.Mails
                ? $"a notice of a voided match came {when}"
            : null;
        if (failure is not null)
            throw new InvalidOperationException(failure);
    }

    private static long Voided() => EconomyAttacks.Count("SELECT COUNT(*) FROM pvp_matches WHERE voided = 1");
}
