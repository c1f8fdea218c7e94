/*
 * Plays random friend and guild requests from three players against a real server and checks each
 * step against the database. Play takes a Snapshot before and after every request: a refusal must
 * leave the two equal, and a success must satisfy AssertTheRightWasHeld on the state before it.
 * Follow keeps one set of friends per player, built only from replies and pushes. At the end each
 * set is compared with the friends table, and the gift count with the gift mails.
 */
using CsCheck;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// Three players send friend and guild requests in random orders, with and without the rights they need: a refused
/// request changes nothing, a granted one had its right, no gift is paid twice, and what each client learnt from its
/// replies and pushes is what the server holds.
/// </summary>
public sealed class SocialPropertyTests : BuiltTablesTest
{
    private const int Players = 3;
    private const int StepsPerRun = 60;
    private const int Runs = 10;

    /// <summary>
    /// A step holds an index into this array, so the generator's range follows its length when an
    /// action is added. A new action also needs its request in Parameters, and its right in
    /// AssertTheRightWasHeld if it has one.
    /// </summary>
    private static readonly Protocol[] Actions =
    [
        Protocol.FRIEND_REQUEST_SEND,
        Protocol.FRIEND_REQUEST_ACCEPT,
        Protocol.FRIEND_REQUEST_DENY,
        Protocol.FRIEND_REQUEST_CANCEL,
        Protocol.FRIEND_DELETE,
        Protocol.FRIEND_GIFT,
        Protocol.GUILD_JOIN,
        Protocol.GUILD_ALLOW_JOIN,
        Protocol.GUILD_CHANGE_MEMBER_GRADE,
        Protocol.GUILD_MEMBER_EXPULSION,
        Protocol.GUILD_WITHDRAWAL,
        Protocol.GUILD_LEVEL_UP,
    ];

    public override void Dispose()
    {
        base.Dispose();
    }

    [Fact]
    public void NoRightIsBypassed_NoGiftPaidTwice_AndEveryViewIsTheServers()
    {
        // Actor and target are drawn independently, so a player may also aim a request at their
        // own hero. The last number is a guild grade from 1 to 5, used only by the change of
        // grade.
        var step = Gen.Select(
            Gen.Int[0, Players - 1],
            Gen.Int[0, Actions.Length - 1],
            Gen.Int[0, Players - 1],
            Gen.Int[1, 5]
        );
        // Ten runs of sixty steps, one run at a time on a single thread.
        step.Array[StepsPerRun].Sample(Play, iter: Runs, threads: 1);
    }

    private static void Play((int Actor, int Action, int Target, int Grade)[] steps)
    {
        // Each run has its own folder and server, so no friendship or guild is carried from one
        // sequence into the next.
        using var data = new TempFolder();
        using var server = new ServerFixture(data.Path, new ManualClock());
        var players = Enumerable
            .Range(0, Players)
            .Select(i => new TownPlayer(server.Address, $"device-prop-{i}"))
            .ToList();
        try
        {
            var heroes = players.Select((player, i) => player.EnterTown($"Prop{i}")).ToList();
            // All three heroes get the level named for making a guild, though only the first makes
            // one.
            foreach (var hero in heroes)
                BesideTheServer.SetLevel(data.Path, hero, BasisType.GuildMakeLv.GetInt());

            var guild = players[0]
                .Ask(Protocol.GUILD_MAKE, new() { ["1"] = "Proptown", ["2"] = "" })
                .GetSFSObject("1")!
                .GetInt("1");

            // The second player starts as a plain member, and the funds could pay for every level, so that a right
            // that a member lacks is the only thing that stands in the way.
            players[1].Ask(Protocol.GUILD_JOIN, new() { ["1"] = guild });
            // The third player is left outside the guild, so the random steps begin with a
            // founder, a member and an outsider.
            players[0].Ask(Protocol.GUILD_ALLOW_JOIN, new() { ["1"] = heroes[1] });
            BesideTheServer.Write(
                data.Path,
                write => write.Execute("UPDATE guilds SET funds = 100000000 WHERE id = $id", ("$id", guild))
            );
            var views = heroes.Select(_ => new HashSet<int>()).ToList();
            foreach (var (actor, action, target, grade) in steps)
            {
                // Taken right before the request, since rights are judged by the grades, friends
                // and requests that stood then. A granted change may already have altered them
                // afterwards.
                var before = Snapshot(data.Path);
                var protocol = Actions[action];
                var reply = players[actor].Ask(protocol, Parameters(protocol, heroes[target], guild, grade));
                var after = Snapshot(data.Path);
                var granted = reply.GetInt(Response.ResultCodeKey) == ResultCode.SUCCESS.Key;
                // Equality here is the one State defines, by content, so a refusal that touched a
                // friend, request, grade, gift, gift mail or guild level fails.
                if (!granted)
                    Assert.Equal(before, after);
                else
                    AssertTheRightWasHeld(protocol, before, heroes[actor], heroes[target], grade);

                // Called after refusals too, because pushes caused by other players' steps may
                // have arrived meanwhile.
                Follow(views, heroes, players, actor, protocol, heroes[target], granted);
            }

            var end = Snapshot(data.Path);
            // A gift paid twice would leave more gift mails than gift rows, and an unpaid one
            // fewer.
            Assert.Equal(end.Gifts, end.GiftMails);
            for (var i = 0; i < Players; i++)
            {
                // Late pushes must be read in before the comparison. With no protocol and nothing
                // granted, Follow applies only those pushes and no reply.
                players[i].Raw.Pump();
                Follow(views, heroes, players, i, null, 0, false);
                Assert.Equal(FriendsOn(end, heroes[i]), views[i]);
            }
        }
        finally
        {
            foreach (var player in players)
                player.Dispose();
        }
    }

    /// <summary>
    /// A gift names its targets as an array, a join names the guild, and a change of grade adds the
    /// grade. The remaining actions get the target under "1", even those that concern only the
    /// sender, such as a level-up.
    /// </summary>
    private static WireObject Parameters(Protocol protocol, int target, int guild, int grade) =>
        protocol == Protocol.FRIEND_GIFT ? new() { ["1"] = new[] { target } }
        : protocol == Protocol.GUILD_JOIN ? new() { ["1"] = guild }
        : protocol == Protocol.GUILD_CHANGE_MEMBER_GRADE ? new() { ["1"] = target, ["2"] = grade }
        : new() { ["1"] = target };

    /// <summary>A change that went through was made by one whose grade, before it, held that right.</summary>
    private static void AssertTheRightWasHeld(Protocol protocol, State before, int actor, int target, int grade)
    {
        // A hero without a guild has no entry and reads as grade 0, which lies outside the 1 to 2
        // checked below and so counts as having no right.
        var actorGrade = before.Grades.GetValueOrDefault(actor);
        var targetGrade = before.Grades.GetValueOrDefault(target);
        if (protocol == Protocol.GUILD_ALLOW_JOIN || protocol == Protocol.GUILD_LEVEL_UP)
            Assert.InRange(actorGrade, 1, 2);

        // Grade 1 may make any change; grade 2 only moves members of grade 3 or more, and only to
        // 3 or more. So grade 2 may move a 4 to 3, but not a 4 to 2 nor a 2 to 3.
        if (protocol == Protocol.GUILD_CHANGE_MEMBER_GRADE)
            Assert.True(
                actorGrade == 1 || (actorGrade == 2 && targetGrade >= 3 && grade >= 3),
                "a grade changed without the right"
            );

        if (protocol == Protocol.GUILD_MEMBER_EXPULSION)
            Assert.True(
                actorGrade == 1 || (actorGrade == 2 && targetGrade >= 3),
                "a member expelled without the right"
            );

        // A request is stored as (from, to), so the one who answers it must be the receiver: the
        // target sent it and the actor got it.
        if (protocol == Protocol.FRIEND_REQUEST_ACCEPT || protocol == Protocol.FRIEND_REQUEST_DENY)
            Assert.Contains((target, actor), before.Requests);

        if (protocol == Protocol.FRIEND_GIFT)
            Assert.Contains((actor, target), before.Friends);
    }

    /// <summary>What each client knows of its friends, from its own granted replies and the pushes it received.</summary>
    private static void Follow(
        List<HashSet<int>> views,
        List<int> heroes,
        List<TownPlayer> players,
        int actor,
        Protocol? protocol,
        int target,
        bool granted
    )
    {
        // The one who acts learns of the change from the reply, while the other side learns of it
        // only from the push handled below.
        if (granted && protocol == Protocol.FRIEND_REQUEST_ACCEPT)
            views[actor].Add(target);

        if (granted && protocol == Protocol.FRIEND_DELETE)
            views[actor].Remove(target);

        for (var i = 0; i < players.Count; i++)
        {
            foreach (var push in players[i].Received(Protocol.NOTI_FRIEND_REQUEST_ACCEPT))
                views[i].Add(push.GetInt("1"));

            foreach (var push in players[i].Received(Protocol.NOTI_FRIEND_DELETE))
                views[i].Remove(push.GetInt("1"));

            // Pushes already applied are removed, or the next call would apply them again: an old
            // accept would bring back a friend deleted since.
            players[i]
                .Raw.Messages.RemoveAll(message =>
                    message.Command == Protocol.NOTI_FRIEND_REQUEST_ACCEPT.Key
                    || message.Command == Protocol.NOTI_FRIEND_DELETE.Key
                );
        }
    }

    /// <summary>
    /// Only rows with this hero in the first column count, so a friendship stored in one direction
    /// alone would show up as a difference for one of the two.
    /// </summary>
    private static HashSet<int> FriendsOn(State state, int hero) =>
        [.. state.Friends.Where(pair => pair.Hero == hero).Select(pair => pair.Friend)];

    private sealed record State(
        HashSet<(int Hero, int Friend)> Friends,
        HashSet<(int From, int To)> Requests,
        Dictionary<int, int> Grades,
        int Gifts,
        int GiftMails,
        int GuildLevel
    )
    {
        /// <summary>
        /// The equality a record gets by itself would compare the sets and the dictionary by
        /// reference, and two snapshots would never be equal. With equal counts, no grade entry
        /// missing from the other side means that both hold the same entries.
        /// </summary>
        public bool Equals(State? other) =>
            other is not null
            && Friends.SetEquals(other.Friends)
            && Requests.SetEquals(other.Requests)
            && Grades.Count == other.Grades.Count
            && !Grades.Except(other.Grades).Any()
            && (Gifts, GiftMails, GuildLevel) == (other.Gifts, other.GiftMails, other.GuildLevel);

        /// <summary>
        /// Equal states agree on these three numbers, so they get equal hashes. The collections
        /// stay out because their own hashes go by reference.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Gifts, GiftMails, GuildLevel);
    }

    private static State Snapshot(string folder)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, Database.FileName)}");
        connection.Open();
        // One transaction covers all the reads, so they describe a single moment even while the
        // server is running.
        using var read = connection.BeginTransaction();
        // The counts come back as boxed longs, which must be unboxed as long before they can be
        // narrowed to int.
        return new(
            [.. read.Rows("SELECT hero, friend FROM friends", row => (row.GetInt32(0), row.GetInt32(1)))],
            [.. read.Rows("SELECT from_hero, to_hero FROM friend_requests", row => (row.GetInt32(0), row.GetInt32(1)))],
            read.Rows("SELECT hero, grade FROM guild_members", row => (row.GetInt32(0), row.GetInt32(1)))
                .ToDictionary(entry => entry.Item1, entry => entry.Item2),
            (int)(long)read.Scalar("SELECT COUNT(*) FROM friend_gifts")!,
            (int)
                (long)
                    read.Scalar(
                        "SELECT COUNT(*) FROM mails WHERE kind = $kind",
                        ("$kind", (int)eMAIL_TYPE.FRIEND_GIFT_MAIL)
                    )!,
            (int)(long)(read.Scalar("SELECT MAX(level) FROM guilds WHERE name = 'Proptown'") ?? 0L)
        );
    }
}
