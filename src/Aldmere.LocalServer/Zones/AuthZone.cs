using System.Net;

namespace Aldmere.LocalServer;

/// <summary>
/// The authentication zone: it checks how the player signed in and answers, in a push, with the game server and
/// fresh credentials for it. The client then closes the connection; the zone never does.
/// </summary>
public sealed class AuthZone(ServerTimers timers) : IZone
{
    private const string AuthKindKey = "5";
    private const string AccessTokenKey = "3";
    private const string PassportIdKey = "m";
    private const string KeepAccountKey = "w";
    private const string TimeLeftKey = "1";
    private const byte GameServerAnswer = 0;

    public string Name => ConnectionManager.AuthZone;

    private readonly LoginThrottle throttle = new();

    public CommandTable Commands { get; } = new();

    public LoginOutcome Login(LoginContext context)
    {
        var request = context.Request;
        var kind = (AuthLoginType)request.Parameters.GetByte(AuthKindKey);
        if (kind == AuthLoginType.INPUT)
            return Developer(context);

        var (account, refusal) = kind switch
        {
            AuthLoginType.GUEST_LOGIN => Guest(context),
            AuthLoginType.IMMUTABLE => Passport(context),
            _ => (null, ResultCode.LOGIN_AUTH_FAIL),
        };
        return account is null ? LoginOutcome.Refuse(refusal!) : Admit(context, account);
    }

    /// <summary>
    /// Hands out game credentials, unless the account waits to be closed: then the answer is the time left, and only
    /// a sign-in that asks to keep the account ends the wait and goes on.
    /// </summary>
    private LoginOutcome Admit(LoginContext context, Account account)
    {
        if (ClosingRecords.DueOf(context.Data, account.Id) is { } due)
        {
            if (!context.Request.Parameters.GetBool(KeepAccountKey))
            {
                var left = Math.Max(0, (long)(due - timers.Clock.GetUtcNow()).TotalMilliseconds);
                var answer = new WireObject
                {
                    [Response.ResultCodeKey] = ResultCode.ACCOUNT_WITHDRAWAL.Key,
                    [TimeLeftKey] = left,
                };
                context.PushAfterLogin(Protocol.GAME_SERVER_INFO, answer);
                return LoginOutcome.Accept(account.Id);
            }

            ClosingRecords.Cancel(context.Data, account.Id);
        }

        var grant = Accounts.Grant(context.Data, account);
        context.PushAfterLogin(Protocol.GAME_SERVER_INFO, GameServerInfo(context.Peer, grant));
        return LoginOutcome.Accept(account.Id);
    }

    private static (Account?, ResultCode?) Guest(LoginContext context)
    {
        var device = context.Request.UserName;
        return device == ""
            ? (null, ResultCode.GUEST_LOGIN_FAIL)
            : (Accounts.SignIn(context.Data, AuthLoginType.GUEST_LOGIN, device), null);
    }

    /// <summary>
    /// A developer account is made by its first login, with the password that it brings. The password's slow hash
    /// runs away from the message thread, after the wait that its address's wrong passwords have earned, and the
    /// login is decided once it is done. An address asks again while its check runs only to be told to try later.
    /// </summary>
    private LoginOutcome Developer(LoginContext context)
    {
        var (name, password) = (context.Request.UserName, context.Request.Password);
        if (name == "" || password == "")
            return LoginOutcome.Refuse(ResultCode.LOGIN_BAD_USERNAME);

        var address = context.Peer.Remote.Address;
        if (!throttle.TryBegin(address))
            return LoginOutcome.Refuse(ResultCode.WAIT_RETRY_LOGIN);

        var stored = Accounts.DeveloperHash(context.Data, name);
        return LoginOutcome.After(Checked(address, name, password, stored));
    }

    private async Task<Func<LoginContext, LoginOutcome>> Checked(
        IPAddress address,
        string name,
        string password,
        string? stored
    )
    {
        await Waited(throttle.WaitFor(address)).ConfigureAwait(false);
        var proof = await Task.Run(() => PasswordProof.Of(password, stored)).ConfigureAwait(false);
        return Decided(address, name, proof);
    }

    private Func<LoginContext, LoginOutcome> Decided(IPAddress address, string name, PasswordProof proof) =>
        context =>
        {
            if (Accounts.SignIn(context.Data, AuthLoginType.INPUT, name, proof) is not { } account)
            {
                throttle.Failed(address);
                return LoginOutcome.Refuse(ResultCode.BAD_PASS_ACCOUNT);
            }

            throttle.Succeeded(address);
            return Admit(context, account);
        };

    /// <summary>A wait on the server's clock, so that a stepped clock moves it too.</summary>
    private Task Waited(TimeSpan wait)
    {
        if (wait <= TimeSpan.Zero)
            return Task.CompletedTask;

        var over = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        timers.After(wait, () => over.SetResult());
        return over.Task;
    }

    /// <summary>The access token must be one that the passport handed out, to the passport that the client names.</summary>
    private static (Account?, ResultCode?) Passport(LoginContext context)
    {
        var parameters = context.Request.Parameters;
        var passport = Passports.Verify(context.Data, parameters.GetUtfString(AccessTokenKey));
        if (passport is null || passport.Id != parameters.GetUtfString(PassportIdKey))
            return (null, ResultCode.LOGIN_AUTH_FAIL);

        return (Accounts.SignIn(context.Data, AuthLoginType.IMMUTABLE, passport.Id), null);
    }

    /// <summary>The game server is this server, at the address by which the client reached it.</summary>
    private static WireObject GameServerInfo(WirePeer peer, GameGrant grant)
    {
        var server = new GameServerPacket
        {
            connectIP = peer.Local.Address.ToString(),
            connectPort = peer.Local.Port,
            updateKey = GameServer.UpdateKey,
            severKey = GameServer.ServerKey,
            zoneIndex = GameServer.Group,
        };
        return new()
        {
            [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
            ["1"] = server,
            ["2"] = GameServerAnswer,
            ["3"] = grant.SessionKey,
            ["4"] = grant.GameKey,
            ["5"] = grant.Password,
            ["7"] = GameServer.Position,
        };
    }
}
