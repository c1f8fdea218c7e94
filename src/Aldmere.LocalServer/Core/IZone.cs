using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>A zone that clients log in to, with the commands that its sessions may send.</summary>
public interface IZone
{
    string Name { get; }

    CommandTable Commands { get; }

    /// <summary>Decides a login, inside its transaction. Nothing reaches the client before that commits.</summary>
    LoginOutcome Login(LoginContext context);
}

/// <summary>A login being decided, and what the client is to be sent once it is accepted.</summary>
public sealed class LoginContext(WirePeer peer, LoginRequest request, SqliteTransaction data)
{
    private readonly List<(Protocol Protocol, WireObject Values)> pushes = [];

    public WirePeer Peer => peer;

    public LoginRequest Request => request;

    public SqliteTransaction Data => data;

    internal IReadOnlyList<(Protocol Protocol, WireObject Values)> Pushes => pushes;

    /// <summary>Sends a message right after the acceptance.</summary>
    public void PushAfterLogin(Protocol protocol, WireObject values) => pushes.Add((protocol, values));
}

/// <summary>
/// What a zone decided: the account that logged in, the result code that refuses it, or slow work done elsewhere
/// whose result decides it later, back on the message thread and in a transaction of its own.
/// </summary>
public sealed record LoginOutcome(long AccountId, ResultCode? Refusal, Task<Func<LoginContext, LoginOutcome>>? Later)
{
    public static LoginOutcome Accept(long accountId) => new(accountId, null, null);

    public static LoginOutcome Refuse(ResultCode code) => new(0, code, null);

    public static LoginOutcome After(Task<Func<LoginContext, LoginOutcome>> later) => new(0, null, later);
}
