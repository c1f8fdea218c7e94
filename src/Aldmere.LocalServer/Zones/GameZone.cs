using System.Security.Cryptography;
using System.Text;

namespace Aldmere.LocalServer;

/// <summary>
/// The game zone: it admits the credentials that the authentication zone handed out, for as long as no newer
/// authentication replaced them, so that a reconnect can present the same ones again.
/// </summary>
public sealed class GameZone : IZone
{
    private const string SealedPasswordKey = "1";
    private const string UpdateKeyKey = "2";
    private const string SessionKeyKey = "12";

    public string Name => ConnectionManager.GameZone;

    public CommandTable Commands { get; } = new();

    public LoginOutcome Login(LoginContext context)
    {
        var request = context.Request;
        var parameters = request.Parameters;
        if (parameters.GetInt(UpdateKeyKey) != GameServer.UpdateKey)
            return LoginOutcome.Refuse(ResultCode.RETRY_AUTH);

        // The password comes a second time, sealed with this connection's token: proof that the client holds it.
        if (Unseal(parameters.GetByteArray(SealedPasswordKey), context.Peer.SessionToken) != request.Password)
            return LoginOutcome.Refuse(ResultCode.LOGIN_AUTH_FAIL);

        var account = Accounts.FindGrant(
            context.Data,
            request.UserName,
            request.Password,
            parameters.GetInt(SessionKeyKey)
        );
        return account is null ? LoginOutcome.Refuse(ResultCode.LOGIN_AUTH_FAIL) : LoginOutcome.Accept(account.Id);
    }

    /// <summary>Seals a text for one connection, as the client's own sealing does.</summary>
    public static byte[] Seal(string text, string sessionToken) =>
        new AesEncrypter(sessionToken).encrypt(Encoding.UTF8.GetBytes(text));

    private static string? Unseal(byte[]? sealedText, string sessionToken)
    {
        if (sealedText is null)
            return null;

        try
        {
            return Encoding.UTF8.GetString(new AesEncrypter(sessionToken).decrypt(sealedText));
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
