using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests.Battle;

// Duels that end before their fight, between two people over the wire: one who never came wins nothing, and a duel
// that both left before it was fought pays no win.
public sealed partial class DuelAttackTests
{
    /// <summary>
    /// How each way of ending a duel before its fight is paid, as a script of what the two people do (then the loading
    /// limit runs out) and how each one's result is written. "loads" joins the room and ends its loading; "exits" is
    /// the room's exit, heard from a member who joined and not from one who never did; "goes to the town" leaves the
    /// room whether the hero joined or not.
    /// </summary>
    public static TheoryData<string, string, string, string> NoShows =>
        new()
        {
            { "ranked", "B loads, A exits, B exits", "escaped", "escaped" },
            { "ranked", "B loads, B exits, A exits", "escaped", "escaped" },
            { "friendly", "B loads, A exits, B exits", "escaped", "escaped" },
            { "friendly", "B loads, B exits, A goes to the town", "escaped", "escaped" },
            { "ranked", "B loads", "escaped", "won" },
            { "friendly", "B loads", "escaped", "won" },
            { "ranked", "B loads, A goes to the town, B exits", "escaped", "won" },
            { "ranked", "A goes to the town, B loads", "escaped", "won" },
            { "ranked", "A goes to the town", "escaped", "escaped" },
            { "ranked", "", "escaped", "escaped" },
            { "ranked", "A joins, B joins", "escaped", "escaped" },
            { "ranked", "A joins, B loads", "escaped", "won" },
            { "ranked", "A joins, B loads, B exits", "escaped", "escaped" },
            { "friendly", "B joins, A loads, A exits, B ends its loading", "escaped", "won" },
        };

    [Theory]
    [MemberData(nameof(NoShows))]
    public void A_duel_ended_before_its_fight_pays_a_win_only_to_one_who_came_and_stayed(
        string mode,
        string script,
        string first,
        string second
    )
    {
        var people = new Dictionary<string, Duelist> { ["A"] = Player("Ansel"), ["B"] = Player("Brann") };
        Pair(people["A"], people["B"], mode == "friendly" ? Friendly : Ranked);
        foreach (var step in script.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            var (who, act) = (people[step[..1]], step[2..]);
            Do(who, act);
            Wait(0.1);
        }

        Wait(LoadingLimit.TotalSeconds + 0.1);
        Assert.Equal((first, second), (EndOf(people["A"].Hero), EndOf(people["B"].Hero)));
        // Having paid both, the duel is at its end: its row is settled, and a start after it finds nothing to void.
        Assert.Equal([(true, false)], Rows("SELECT settled IS NOT NULL, voided FROM pvp_matches", SettledOf));
    }

    private static (bool IsSettled, bool IsVoid) SettledOf(SqliteDataReader row) =>
        (row.GetBoolean(0), row.GetBoolean(1));

    private void Do(Duelist person, string act)
    {
        switch (act)
        {
            case "joins":
                person.Join();
                break;
            case "loads":
                person.Load();
                break;
            case "ends its loading":
                Assert.Equal(ResultCode.SUCCESS.Key, person.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END));
                break;
            case "exits":
                person.Raw.Send(Protocol.REQUEST_PVP1_ROOM_EXIT, new() { ["1"] = true });
                break;
            case "goes to the town":
                Assert.Equal(ResultCode.SUCCESS.Key, person.CodeOf(Protocol.REQUEST_LOBBY_ROOM_JOIN));
                break;
            default:
                throw new ArgumentException($"no such step: {act}", nameof(act));
        }
    }

    /// <summary>How the hero's one result was written: won, lost or escaped.</summary>
    private string EndOf(int hero) =>
        Rows(
                "SELECT won, escaped FROM pvp_match_heroes WHERE hero = $hero",
                row =>
                    row.GetBoolean(1) ? "escaped"
                    : row.GetBoolean(0) ? "won"
                    : "lost",
                ("$hero", hero)
            )
            .Single();
}
