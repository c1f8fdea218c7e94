using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Friends: the lists, suggestions, the search by friend code, requests, gifts and blocks, and what one player sees of
/// another. Every command is the joined hero's own, and changes only the records between it and the hero it names.
/// </summary>
public sealed partial class Friends : IFeature
{
    /// <summary>The most suggestions that one answer holds; the client shows a draw of them.</summary>
    public const int MostSuggestions = 50;

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;
    private ServerTimers? timers;
    private Database? database;

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        calendar = setup.Calendar;
        timers = setup.Timers;
        database = setup.Database;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.FRIEND_LIST, context => Joined(context, List));
        commands.Add(Protocol.FRIEND_SUGGESTING_LIST, context => Joined(context, Suggestions));
        commands.Add(Protocol.FRIEND_SEARCH, context => Joined(context, Search));
        commands.Add(Protocol.FRIEND_REQUEST_RECEIVE_LIST, context => Joined(context, ReceivedList));
        commands.Add(Protocol.FRIEND_REQUEST_SEND_LIST, context => Joined(context, SentList));
        commands.Add(Protocol.FRIEND_REQUEST_SEND, context => Joined(context, Ask));
        commands.Add(Protocol.FRIEND_REQUEST_ACCEPT, context => Joined(context, Accept));
        commands.Add(Protocol.FRIEND_REQUEST_DENY, context => Joined(context, Refuse));
        commands.Add(Protocol.FRIEND_REQUEST_CANCEL, context => Joined(context, Withdraw));
        commands.Add(Protocol.FRIEND_DELETE, context => Joined(context, Delete));
        commands.Add(Protocol.FRIEND_GIFT, context => Joined(context, Gift));
        commands.Add(Protocol.CHARACTER_BLOCK_LIST, context => Joined(context, BlockList));
        commands.Add(Protocol.CHARACTER_BLOCK_ADD, context => Joined(context, Block));
        commands.Add(Protocol.CHARACTER_BLOCK_DELETE, context => Joined(context, Unblock));
        commands.Add(Protocol.OTHER_CHARACTER_INFO, context => Joined(context, OtherHero));
        commands.Add(Protocol.CHARACTER_RELATION, context => Joined(context, Relation));
        setup.Database.Run(AnswerWaitingRequests);
    }

    private DateTimeOffset Now => clock.GetUtcNow();

    private string Today => FriendRecords.DayKey(calendar!.DayOf(Now));

    /// <summary>Runs the handler for the hero that this connection has joined with; others are refused.</summary>
    private void Joined(CommandContext context, Action<CommandContext, Hero> handler)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        handler(context, hero);
    }

    private void List(CommandContext context, Hero hero)
    {
        var friends = FriendRecords
            .FriendsOf(context.Data, hero.Id)
            .Select(id => Heroes.Find(context.Data, id))
            .OfType<Hero>()
            .Select(friend => FriendCards.Friend(context.Data, lobby, hero.Id, friend, Now));
        context.Reply(
            new() { ["1"] = friends.ToWire(), ["2"] = FriendRecords.GiftsSentOn(context.Data, hero.Id, Today) }
        );
    }

    /// <summary>
    /// Heroes the player might befriend: those online first, then the residents, then the rest by closeness of level;
    /// never one of its own, a friend, one asked either way, or one blocked either way.
    /// </summary>
    private void Suggestions(CommandContext context, Hero hero)
    {
        var candidates = context
            .Data.Rows(
                "SELECT id FROM heroes WHERE account <> $account ORDER BY id",
                row => row.GetInt32(0),
                ("$account", hero.AccountId)
            )
            .Where(id => !IsTaken(context.Data, hero.Id, id))
            .Select(id => Heroes.Find(context.Data, id)!)
            .OrderBy(other => lobby.FindHero(other.Id) is null)
            .ThenBy(other => !Residents.IsResident(context.Data, other.Id))
            .ThenBy(other => Math.Abs(other.Level - hero.Level))
            .ThenBy(other => other.Id)
            .Take(MostSuggestions)
            .Select(other => FriendCards.Suggestion(context.Data, lobby, hero.Id, other, Now));
        context.Reply(new() { ["1"] = candidates.ToWire() });
    }

    /// <summary>Whether the other hero is already a friend, asked either way, or blocked either way.</summary>
    private static bool IsTaken(SqliteTransaction data, int heroId, int otherId) =>
        FriendRecords.AreFriends(data, heroId, otherId)
        || FriendRecords.HasRequest(data, heroId, otherId)
        || FriendRecords.HasRequest(data, otherId, heroId)
        || FriendRecords.IsBlocked(data, heroId, otherId)
        || FriendRecords.IsBlocked(data, otherId, heroId);

    /// <summary>Finds one hero by the id behind its friend code; the player's own heroes are never found.</summary>
    private void Search(CommandContext context, Hero hero)
    {
        var found = Heroes.Find(context.Data, context.Parameters.GetInt("1"));
        if (found is null || found.AccountId == hero.AccountId)
        {
            context.Reply(new());
            return;
        }

        context.Reply(new() { ["1"] = FriendCards.Request(context.Data, lobby, hero.Id, found, Now) });
    }

    private void ReceivedList(CommandContext context, Hero hero) =>
        context.Reply(
            new() { ["1"] = Cards(context.Data, hero, FriendRecords.RequestsTo(context.Data, hero.Id)).ToWire() }
        );

    private void SentList(CommandContext context, Hero hero) =>
        context.Reply(
            new() { ["1"] = Cards(context.Data, hero, FriendRecords.RequestsFrom(context.Data, hero.Id)).ToWire() }
        );

    private IEnumerable<FriendRequestInfoPacket> Cards(SqliteTransaction data, Hero hero, List<int> others) =>
        others
            .Select(id => Heroes.Find(data, id))
            .OfType<Hero>()
            .Select(other => FriendCards.Request(data, lobby, hero.Id, other, Now));

    /// <summary>The hero that a command names under "1", unless it is the asker's own.</summary>
    private static Hero? Other(CommandContext context, Hero hero, string key = "1") =>
        Heroes.Find(context.Data, context.Parameters.GetInt(key)) is { } other && other.AccountId != hero.AccountId
            ? other
            : null;

    private static WireObject IdPush(int heroId) => new() { ["1"] = heroId };
}
