/*
 * Binds guild commands to their handlers and answers the ones that look guilds up: suggestions,
 * search, state, members, info and history. Register comes first, as it puts the server's own
 * lobby, clock, timers and database into the fields that the handlers share. From then on a
 * command enters through Joined, which finds the hero, drops lapsed join requests and calls the
 * handler. The lookups here read their parameters by numbered key, query GuildRecords, let
 * GuildCards shape most of the answer, and end in one Reply or one Fail.
 */
namespace Aldmere.LocalServer;

/// <summary>
/// Guilds: finding one, asking to join, a guild's state, members and history, and everything its officers manage.
/// Every command is the joined hero's own, and a change goes through only when the hero's grade holds that right.
/// </summary>
public sealed partial class Guilds : IFeature
{
    /// <summary>The most guilds that one list of suggestions holds.</summary>
    public const int MostSuggestions = 20;

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private ServerTimers? timers;
    private Database? database;

    public void Register(ServerSetup setup)
    {
        // The fields are set before the further Register calls and the database runs below, so
        // that whatever those read is already the server's own and not a default.
        lobby = setup.Lobby;
        clock = setup.Clock;
        timers = setup.Timers;
        database = setup.Database;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        // Each handler bound here is wrapped in Joined. A new command added without that wrapper
        // would skip both the check for a joined hero and the clearing of lapsed requests.
        commands.Add(Protocol.GUILD_SUGGESTING_LIST, context => Joined(context, Suggestions));
        commands.Add(Protocol.GUILD_SEARCH, context => Joined(context, Search));
        commands.Add(Protocol.GUILD_STATE, context => Joined(context, State));
        commands.Add(Protocol.GUILD_MEMBERS, context => Joined(context, Members));
        commands.Add(Protocol.GUILD_INFO, context => Joined(context, Info));
        commands.Add(Protocol.GUILD_HISTORY_LIST, context => Joined(context, History));
        commands.Add(Protocol.GUILD_JOIN, context => Joined(context, Join));
        commands.Add(Protocol.GUILD_CANCEL_JOIN, context => Joined(context, CancelJoin));
        commands.Add(Protocol.GUILD_JOIN_STATUS, context => Joined(context, JoinStatus));
        commands.Add(Protocol.GUILD_JOIN_WAITING_LIST, context => Joined(context, WaitingList));
        commands.Add(Protocol.GUILD_ALLOW_JOIN, context => Joined(context, Allow));
        commands.Add(Protocol.GUILD_DENY_JOIN, context => Joined(context, Deny));
        commands.Add(Protocol.GUILD_MAKE, context => Joined(context, Make));
        commands.Add(Protocol.GUILD_SAVE_SETTING, context => Joined(context, SaveSetting));
        commands.Add(Protocol.GUILD_LEVEL_UP, context => Joined(context, LevelUp));
        commands.Add(Protocol.GUILD_CHANGE_MEMBER_GRADE, context => Joined(context, ChangeGrade));
        commands.Add(Protocol.GUILD_MEMBER_EXPULSION, context => Joined(context, Expel));
        commands.Add(Protocol.GUILD_WITHDRAWAL, context => Joined(context, Leave));
        commands.Add(Protocol.GUILD_MEMBER_DONATE_STATE, context => Joined(context, OwnRecord));
        commands.Add(Protocol.REQUEST_GUILD_PET_INFO, context => Joined(context, PetInfo));
        commands.Add(Protocol.REQUEST_GUILD_PET_REGIST, context => Joined(context, RegisterPet));
        commands.Add(Protocol.REQUEST_GUILD_PET_BUFF, context => Joined(context, ReceivePetBuff));
        commands.Add(Protocol.GUILD_SKILL_LEVEL_UP, context => Joined(context, RaiseSkill));
        RegisterDonations(setup);
        RegisterTree(setup);
        RegisterEmblems(setup);
        setup.Database.Run(AdmitWaitingRequests);
        setup.Database.Run(GuildPetRecords.MoveEarlierReceipts);
    }

    /// <summary>
    /// Reads the clock anew at each use, so two reads in one handler can differ slightly. Keep the
    /// value in a local where two results must agree exactly.
    /// </summary>
    private DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>Runs the handler for the hero that this connection has joined with; others are refused.</summary>
    private void Joined(CommandContext context, Action<CommandContext, Hero> handler)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        // Requests lapse when a command comes in, not at a set moment: they are cleared before the
        // handler runs, so that it does not count or show one whose time has passed.
        GuildRecords.DropLapsedRequests(context.Data, Now);
        handler(context, hero);
    }

    /// <summary>Guilds that the hero might join: those that admit at once and have room first, then the others.</summary>
    private void Suggestions(CommandContext context, Hero hero)
    {
        // Null for a hero without a guild; no id equals null, so the filter below then keeps all
        // guilds.
        var mine = GuildRecords.MembershipOf(context.Data, hero.Id)?.GuildId;
        // False sorts before true, so guilds with room come first, among them those that admit at
        // once, and the id settles ties. With 7 (room, admits at once), 3 (room, asks first) and 2
        // (full, admits at once) the order is 7, 3, 2. The cut comes after the sorting, so it
        // drops the least suitable, and before the cards, so at most MostSuggestions are built.
        var guilds = GuildRecords
            .All(context.Data)
            .Where(guild => guild.Id != mine)
            .OrderBy(guild => GuildRecords.IsFull(context.Data, guild))
            .ThenBy(guild => !guild.IsAutoJoin)
            .ThenBy(guild => guild.Id)
            .Take(MostSuggestions)
            .Select(guild => GuildCards.Suggestion(context.Data, guild));
        context.Reply(new() { ["1"] = guilds.ToWire() });
    }

    private void Search(CommandContext context, Hero hero)
    {
        // A missing name is looked up as an empty one, and spaces around a name do not count.
        var name = context.Parameters.GetUtfString("1") ?? "";
        if (GuildRecords.FindByName(context.Data, name.Trim()) is not { } guild)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        context.Reply(new() { ["1"] = GuildCards.Found(context.Data, guild, hero.Id, Now) });
    }

    /// <summary>
    /// The hero's guild with its members; without one, how long it still waits to join again the guild it left, and
    /// any other.
    /// </summary>
    private void State(CommandContext context, Hero hero)
    {
        if (GuildOf(context, hero) is { } guild)
        {
            var state = new WireObject
            {
                ["1"] = GuildCards.State(context.Data, lobby, guild),
                ["2"] = GuildCards.Members(context.Data, lobby, guild.Id, Now).ToWire(),
                ["8"] = PetBuffUnlockIn(context, hero),
            };
            // PutTree adds its part to the same state object, so it has to run before the reply is
            // sent.
            PutTree(context, guild.Id, state);
            context.Reply(state);
            return;
        }

        var reply = new WireObject();
        // The pattern matches only when there are gates to report; otherwise the reply goes out
        // empty, without the three keys.
        if (GuildRecords.GatesOf(context.Data, hero.Id, Now) is var (lastGuild, sameUntil, otherUntil))
        {
            // Milliseconds left, never negative: a gate 90 seconds ahead gives 90000, one already
            // past gives 0.
            reply["3"] = Math.Max(0, (long)(sameUntil - Now).TotalMilliseconds);
            reply["4"] = Math.Max(0, (long)(otherUntil - Now).TotalMilliseconds);
            reply["5"] = lastGuild;
        }

        context.Reply(reply);
    }

    /// <summary>
    /// Takes the guild's id from the request, so it serves any guild and not just the hero's own.
    /// The existence check comes first so that an unknown id is refused instead of answered with a
    /// list.
    /// </summary>
    private void Members(CommandContext context, Hero hero)
    {
        var guildId = context.Parameters.GetInt("1");
        if (GuildRecords.Find(context.Data, guildId) is null)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        context.Reply(new() { ["2"] = GuildCards.Members(context.Data, lobby, guildId, Now).ToWire() });
    }

    /// <summary>
    /// Sends the member list under the same key, "2", as State and Members do; a change to its
    /// shape reaches all three replies.
    /// </summary>
    private void Info(CommandContext context, Hero hero)
    {
        if (GuildRecords.Find(context.Data, context.Parameters.GetInt("1")) is not { } guild)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        context.Reply(
            new()
            {
                ["1"] = GuildCards.Info(context.Data, lobby, guild),
                ["2"] = GuildCards.Members(context.Data, lobby, guild.Id, Now).ToWire(),
            }
        );
    }

    /// <summary>
    /// Reads no guild id from the request: the guild comes from the hero's membership, so a hero
    /// gets the history of its own guild only.
    /// </summary>
    private void History(CommandContext context, Hero hero)
    {
        if (GuildOf(context, hero) is not { } guild)
        {
            context.Fail(ResultCode.CHAR_GUILD_NOT_FOUND);
            return;
        }

        context.Reply(new() { ["1"] = GuildRecords.HistoryOf(context.Data, guild.Id).ToWire() });
    }

    /// <summary>
    /// Goes from the hero to its membership and from there to the guild. Null means no membership
    /// or no guild found for it, and State and History treat both as having no guild.
    /// </summary>
    private static Guild? GuildOf(CommandContext context, Hero hero) =>
        GuildRecords.MembershipOf(context.Data, hero.Id) is { } membership
            ? GuildRecords.Find(context.Data, membership.GuildId)
            : null;

    /// <summary>Whether a grade may manage the guild: the master and the sub-masters.</summary>
    private static bool IsOfficer(GuildMembership member) => member.Grade <= (int)GuildMemberPositionType.SubMaster;
}
