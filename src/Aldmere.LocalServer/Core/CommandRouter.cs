namespace Aldmere.LocalServer;

/// <summary>
/// Hands logins to their zone and commands to their handlers, each in a transaction of its own. Every request gets
/// exactly one answer, since the client waits for it without a time limit; what cannot be handled gets a failure.
/// </summary>
internal sealed class CommandRouter(
    Database database,
    SessionTable sessions,
    IReadOnlyDictionary<string, IZone> zones,
    PostedWork posted,
    ServerLog log,
    TimeProvider clock
) : IWireHandler
{
    private readonly CommandFaults faults = new(clock, log, sessions);

    public void OnLogin(WirePeer peer, LoginRequest login)
    {
        if (!zones.TryGetValue(login.Zone, out var zone))
        {
            log.Write($"{peer.Remote} asked for the unknown zone {OutsideText.Quote(login.Zone)}.");
            peer.RefuseLogin(new(LoginError.UnknownZone, login.Zone));
            return;
        }

        var decided = Decide(peer, login, zone, context => zone.Login(context), out var failure);
        Conclude(peer, zone, decided, failure);
    }

    /// <param name="failure">The code to refuse with when the login could not be decided.</param>
    private void Conclude(WirePeer peer, IZone zone, (LoginOutcome, LoginContext)? decided, ResultCode failure)
    {
        if (decided is not var (outcome, context))
        {
            if (!peer.IsClosed)
                peer.RefuseLogin(LoginError.Refusal(failure.Key));
            return;
        }

        if (outcome.Later is { } later)
        {
            peer.HoldEchoesUntilLoginAnswered();
            later.ContinueWith(
                done => posted.Post(() => ConcludeLater(peer, context.Request, zone, done)),
                TaskScheduler.Default
            );
            return;
        }

        if (peer.IsClosed)
            return;

        if (outcome.Refusal is { } code)
        {
            log.Write($"{peer.Remote} was refused entry to {zone.Name}: result code {code.Key}.");
            peer.RefuseLogin(LoginError.Refusal(code.Key));
            return;
        }

        if (sessions.Attach(new(peer, zone.Name, outcome.AccountId)) is { } replaced)
        {
            log.Write($"Account {outcome.AccountId} logged in to {zone.Name} again; its older session ends.");
            replaced.Peer.Disconnect(ClientDisconnectionReason.BAN);
        }

        log.Write($"Account {outcome.AccountId} entered {zone.Name} from {peer.Remote}.");
        peer.AcceptLogin(zone.Name);
        foreach (var (protocol, values) in context.Pushes)
            peer.Send(protocol.Key, values);
    }

    /// <summary>
    /// Finishes a login whose slow part has ended. It is decided even when its client has gone meanwhile, so that the
    /// zone keeps count, but nothing is sent to a client that has gone.
    /// </summary>
    private void ConcludeLater(
        WirePeer peer,
        LoginRequest login,
        IZone zone,
        Task<Func<LoginContext, LoginOutcome>> done
    )
    {
        if (!done.IsCompletedSuccessfully)
        {
            log.Write($"The login of {peer.Remote} to {zone.Name} failed: {done.Exception}");
            Conclude(peer, zone, null, ResultCode.FAIL);
            return;
        }

        var decided = Decide(peer, login, zone, done.GetAwaiter().GetResult(), out var failure);
        Conclude(peer, zone, decided, failure);
    }

    public void OnCommand(WirePeer peer, string command, ISFSObject parameters)
    {
        if (sessions.Find(peer) is not { } session || !zones.TryGetValue(session.Zone, out var zone))
        {
            log.Write($"{peer.Remote} sent command {OutsideText.Quote(command)} without a session.");
            return;
        }

        if (!Protocol.ContainsKey(command) || Protocol.GetByKey(command) is not { } protocol)
        {
            log.Write($"{peer.Remote} sent the unknown command {OutsideText.Quote(command)}.");
            return;
        }

        if (zone.Commands.Find(protocol) is not { } handler)
        {
            log.Write($"Zone {zone.Name} has no handler for command {command}.");
            AnswerFailure(peer, protocol);
            return;
        }

        if (Handle(session, protocol, parameters, handler, out var failure) is not { } context)
        {
            AnswerFailure(peer, protocol, failure);
            return;
        }

        Deliver(context.Outgoing);
    }

    /// <summary>
    /// Sends what a command pushed; the same values pushed to many peers, as a step to a room, are made into bytes
    /// once for all of them.
    /// </summary>
    private static void Deliver(IReadOnlyList<(WirePeer To, Protocol Protocol, WireObject Values)> outgoing)
    {
        WirePush? shared = null;
        (Protocol, WireObject)? sharedOf = null;
        foreach (var (to, pushed, values) in outgoing)
        {
            if (sharedOf is not var (protocol, same) || protocol != pushed || !ReferenceEquals(same, values))
            {
                shared = new WirePush(pushed.Key, values);
                sharedOf = (pushed, values);
            }

            to.Send(shared!, pushed.useUDP);
        }
    }

    public void OnClosed(WirePeer peer) => sessions.Detach(peer);

    public void Log(string line) => log.Write(line);

    private static void AnswerFailure(WirePeer peer, Protocol protocol, ResultCode? code = null)
    {
        if (protocol.protocolType == Protocol.ProtocolType.Request)
            peer.Send(protocol.Key, new WireObject { [Response.ResultCodeKey] = (code ?? ResultCode.FAIL).Key });
    }

    /// <summary>
    /// Decides the login in its transaction. A failure leaves nothing behind and gives the code to refuse with: the
    /// storage's own when the database could not be written, and the busy one when another program holds it, so that
    /// the player hears why rather than a bare refusal, and signs in once the disk has room or the file is free.
    /// </summary>
    private (LoginOutcome, LoginContext)? Decide(
        WirePeer peer,
        LoginRequest login,
        IZone zone,
        Func<LoginContext, LoginOutcome> decide,
        out ResultCode failure
    )
    {
        failure = ResultCode.FAIL;
        try
        {
            return database.Run(data =>
            {
                var context = new LoginContext(peer, login, data);
                return (decide(context), context);
            });
        }
        catch (Exception error) when (Database.IsHeld(error))
        {
            failure = HeldDatabase.Code;
            log.Write($"The login of {peer.Remote} to {zone.Name} {HeldDatabase.Refused(error)}");
            return null;
        }
        catch (Exception error) when (StorageFailure.IsUnwritable(error))
        {
            failure = StorageFailure.Code;
            log.Write($"The login of {peer.Remote} to {zone.Name} was not kept: {error.Message}");
            return null;
        }
        catch (Exception error)
        {
            log.Write($"The login of {peer.Remote} to {zone.Name} failed: {error}");
            return null;
        }
    }

    /// <summary>
    /// Runs the handler in its transaction. A failure leaves nothing behind and gives the code to answer: the
    /// storage's own when the database could not be written, the busy one when another program held it past the
    /// command's wait, so that the player hears why and may try again, and a bad request when a field held a value of
    /// another type.
    /// </summary>
    private CommandContext? Handle(
        Session session,
        Protocol protocol,
        ISFSObject parameters,
        Action<CommandContext> handler,
        out ResultCode failure
    )
    {
        failure = ResultCode.FAIL;
        try
        {
            return database.Run(data =>
            {
                var context = new CommandContext(session, protocol, parameters, data);
                handler(context);
                var isRequest = protocol.protocolType == Protocol.ProtocolType.Request;
                return !isRequest || context.HasReplied
                    ? context
                    : throw new InvalidOperationException("The handler gave no answer.");
            });
        }
        catch (RefusedChange refusal)
        {
            failure = refusal.Code;
            log.Write($"Command {protocol.Key} of account {session.AccountId} was refused: {refusal.Message}.");
            return null;
        }
        catch (Exception error) when (Database.IsHeld(error))
        {
            failure = HeldDatabase.Code;
            log.Write($"Command {protocol.Key} of account {session.AccountId} {HeldDatabase.Refused(error)}");
            return null;
        }
        catch (Exception error) when (StorageFailure.IsUnwritable(error))
        {
            failure = StorageFailure.Code;
            log.Write($"Command {protocol.Key} of account {session.AccountId} was not kept: {error.Message}");
            return null;
        }
        catch (Exception error)
        {
            // A value of another type than the command's field is what the client sent wrong, not the server.
            if (error is InvalidCastException)
                failure = ResultCode.BAD_REQUEST;

            if (faults.Failed(session, protocol, error))
                session.Peer.Disconnect(ClientDisconnectionReason.KICK);

            return null;
        }
    }
}
