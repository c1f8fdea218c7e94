namespace Aldmere.LocalServer;

/// <summary>
/// The authentication zone: it checks how the player signed in and answers, in a push, with the game server and
/// fresh credentials for it. The client then closes the connection; the zone never does.
/// </summary>
public sealed class AuthZone : IZone
{
    private const string AuthKindKey = "5";
    private const string AccessTokenKey = "3";
    private const string PassportIdKey = "m";
    private const byte GameServerAnswer = 0;

    public string Name => ConnectionManager.AuthZone;

    public CommandTable Commands { get; } = new();

    public LoginOutcome Login(LoginContext context)
    {
        var request = context.Request;
        var kind = (AuthLoginType)request.Parameters.GetByte(AuthKindKey);
        var (account, refusal) = kind switch
        {
            AuthLoginType.GUEST_LOGIN => Guest(context),
            AuthLoginType.INPUT => Developer(context),
            AuthLoginType.IMMUTABLE => Passport(context),
            _ => (null, ResultCode.LOGIN_AUTH_FAIL),
        };
        if (account is null)
            return LoginOutcome.Refuse(refusal!);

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

    /// <summary>A developer account is made by its first login, with the password that it brings.</summary>
    private static (Account?, ResultCode?) Developer(LoginContext context)
    {
        var (name, password) = (context.Request.UserName, context.Request.Password);
        if (name == "" || password == "")
            return (null, ResultCode.LOGIN_BAD_USERNAME);

        return Accounts.SignIn(context.Data, AuthLoginType.INPUT, name, password) is { } account
            ? (account, null)
            : (null, ResultCode.BAD_PASS_ACCOUNT);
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
