namespace Aldmere.Services;

/// <summary>How the game introduces itself to the passport service.</summary>
public sealed record PassportConfig(string ClientId, string Environment, string RedirectUri, string LogoutUri);

/// <summary>A call of a token contract.</summary>
public sealed record TransactionRequest(string To, string Value, string Data);

/// <summary>The passport service refused a call or could not be reached.</summary>
public sealed class PassportException(string message) : Exception(message);

/// <summary>Hands out passports.</summary>
public interface IPassportService
{
    /// <summary>Whether signing in goes through the device's web browser.</summary>
    bool UsesBrowser { get; }

    Task<IPassport> Init(PassportConfig config);
}

/// <summary>A player's passport account and its wallet. Any call may raise a <see cref="PassportException"/>.</summary>
public interface IPassport
{
    Task<bool> HasCredentialsSaved();

    Task<bool> Login(bool useCachedSession);

    Task ConnectEvm();

    /// <summary>The addresses of the player's wallets.</summary>
    Task<IReadOnlyList<string>?> ZkEvmRequestAccounts();

    Task<string?> GetAccessToken();

    Task<string?> GetPassportId();

    /// <summary>Yields the hash of the transaction.</summary>
    Task<string> ZkEvmSendTransaction(TransactionRequest request);

    /// <param name="hardLogout">Also ends the session at the service, not only on this device.</param>
    Task Logout(bool hardLogout);
}
