namespace Aldmere.LocalServer;

/// <summary>
/// Joining the game with a hero, leaving it for the hero list, and the town's rooms: who is there, who moves, who
/// says what, who comes and goes.
/// </summary>
public sealed class Town : IFeature
{
    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private string contentFolder = "";
    private MissionCounter? missions;
    private ServerCalendar? calendar;
    private const string FirstPayBonusKey = "30";

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        contentFolder = setup.Options.ContentFolder;
        missions = new MissionCounter(setup.Calendar);
        calendar = setup.Calendar;
        var pets = EventPets.Schedule.Of(setup);
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.JOIN_GAME, JoinGame);
        commands.Add(Protocol.JOIN_GAME_INIT, JoinGameInit);
        commands.Add(Protocol.CHAR_CHANGE, CharacterChange);
        commands.Add(
            Protocol.REQUEST_LOBBY_ROOM_JOIN,
            context =>
            {
                // A hero back in the town has left whatever battle or boss run it was in.
                setup.Rooms.Leave(context.Session);
                setup.BossRuns.Leave(context.Session);
                TownRoom.Enter(context, lobby, setup.Clock, pets);
            }
        );
        commands.Add(Protocol.REQUEST_LOBBY_ROOM_EXIT, context => TownRoom.Exit(context, lobby));
        commands.Add(Protocol.REQUEST_LOBBY_ROOM_TRANSFORM, context => TownRoom.Move(context, lobby));
        commands.Add(Protocol.REQUEST_SEND_EMOTICION, context => TownRoom.Emotion(context, lobby));
        commands.Add(Protocol.JOIN_CHANNEL_CHAT, context => context.Reply(new()));
        commands.Add(Protocol.CHANNEL_CHAT_MSG, context => TownRoom.Chat(context, lobby));
        setup.Sessions.Ended += session => Vanish(setup, session);
    }

    /// <summary>
    /// A hero whose connection ended leaves its room, and is seen to have left the game; its time online is counted,
    /// up to the moment it went, once the file is free should another program hold it.
    /// </summary>
    private void Vanish(ServerSetup setup, Session session)
    {
        var member = OnlineTime.JoinedOn(lobby, session);
        TownRoom.Vanish(lobby, session);
        if (member is null)
            return;

        var now = clock.GetUtcNow();
        setup.HeldWrites.Run(
            $"The leaving of hero {member.HeroId}",
            () =>
                setup.Database.Run(data =>
                {
                    OnlineTime.Count(data, session.AccountId, member, calendar!, now);
                    HeroPresence.Left(data, member.HeroId, now);
                })
        );
    }

    /// <summary>
    /// The hero that this connection had joined with leaves the game, to join again or choose another; its time online
    /// is counted.
    /// </summary>
    private void LeaveGame(CommandContext context)
    {
        if (JoinedHero(context) is { } hero)
        {
            OnlineTime.Count(context, lobby, calendar!, clock.GetUtcNow());
            HeroPresence.Left(context.Data, hero.Id, clock.GetUtcNow());
        }

        TownRoom.Leave(context, lobby);
    }

    private void JoinGame(CommandContext context)
    {
        var hero = Heroes.Find(context.Data, context.Session.AccountId, context.Parameters.GetInt("1"));
        if (hero is null)
        {
            context.Fail(ResultCode.INVALID_CHAR_ID);
            return;
        }

        LeaveGame(context);
        lobby.Join(context.Session, hero, clock.GetUtcNow());
        var guildId = GuildRecords.MembershipOf(context.Data, hero.Id)?.GuildId;
        var members = guildId is { } id ? GuildCards.Members(context.Data, lobby, id, clock.GetUtcNow()) : [];
        context.Reply(new() { ["1"] = Lobby.RoomCount, ["2"] = members.ToWire() });
    }

    private void JoinGameInit(CommandContext context)
    {
        if (JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        PeriodBenefits.PayDue(context.Data, hero.Id, clock.GetUtcNow(), calendar!.Today);
        var reply = JoinedContent.InitialData(context.Data, hero, clock, calendar!, contentFolder);
        reply[FirstPayBonusKey] = FirstPayBonuses.StateOf(context.Data, hero.AccountId, clock.GetUtcNow(), calendar);
        VipGrades.Tell(context.Data, hero.AccountId, calendar!, clock.GetUtcNow(), reply);
        GrandPrix.Tell(context.Data, hero.AccountId, calendar!, clock.GetUtcNow(), reply);
        EventAttendance.Tell(context.Data, hero.AccountId, calendar!.Today, reply);
        CostumeBoards.Tell(context.Data, hero, calendar, clock, reply);
        GuildWars.Tell(context.Data, hero.Id, clock.GetUtcNow(), reply);
        if (MissionRewards.Join(context, hero, missions!, reply))
            DailyResets.TellBonusOnJoin(context, calendar!.Today);

        context.Reply(reply);
        MailAlarms.TellAll(context, hero.Id, clock.GetUtcNow());
    }

    private void CharacterChange(CommandContext context)
    {
        LeaveGame(context);
        context.Reply(new());
    }

    private Hero? JoinedHero(CommandContext context) => lobby.JoinedHero(context);
}
