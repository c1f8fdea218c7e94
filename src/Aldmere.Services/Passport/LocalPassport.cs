using System.Security.Cryptography;
using System.Text.Json;

namespace Aldmere.Services;

/// <summary>Hands out stand-in passports.</summary>
public sealed class LocalPassportService : IPassportService
{
    public bool UsesBrowser => false;

    public Task<IPassport> Init(PassportConfig config) => Task.FromResult<IPassport>(new LocalPassport());
}

/// <summary>A passport kept by the local server. Its identity is a secret of this profile, its money play money.</summary>
public sealed class LocalPassport : IPassport
{
    private const string IdentityName = "PassportIdentity";
    private const string SessionName = "PassportSession";
    private const int IdentityDigits = 64;
    private const float TimeoutSeconds = 15;

    private PassportApi.Session? session;

    private PassportApi.Session Session => session ?? throw new PassportException("The passport is not signed in.");

    public Task<bool> HasCredentialsSaved() => Task.FromResult(Platform.Credentials.Get(SessionName) is not null);

    public async Task<bool> Login(bool useCachedSession)
    {
        var (path, secret) = useCachedSession
            ? (PassportApi.ResumePath, Platform.Credentials.Get(SessionName))
            : (PassportApi.SignInPath, Identity());
        if (secret is null)
            return false;

        session = JsonSerializer.Deserialize<PassportApi.Session>(
            await Post(path, new(secret)),
            JsonSerializerOptions.Web
        );
        Platform.Credentials.Set(SessionName, session?.AccessToken);
        return session is not null;
    }

    public Task ConnectEvm() => Task.FromResult(Session);

    public Task<IReadOnlyList<string>?> ZkEvmRequestAccounts() =>
        Task.FromResult<IReadOnlyList<string>?>([Session.Wallet]);

    public Task<string?> GetAccessToken() => Task.FromResult(session?.AccessToken);

    public Task<string?> GetPassportId() => Task.FromResult(session?.PassportId);

    public async Task<string> ZkEvmSendTransaction(TransactionRequest request)
    {
        var answer = await Post(PassportApi.TransactionPath, new(Session.AccessToken, request));
        return JsonSerializer.Deserialize<PassportApi.Receipt>(answer, JsonSerializerOptions.Web)!.Hash;
    }

    public async Task Logout(bool hardLogout)
    {
        var token = session?.AccessToken;
        session = null;
        Platform.Credentials.Delete(SessionName);
        try
        {
            if (hardLogout && token is not null)
                await Post(PassportApi.SignOutPath, new(token));
        }
        catch (PassportException error)
        {
            // The device has forgotten the token, so the player is signed out all the same.
            EngineLog.Warning($"The passport service was not told of the logout: {error.Message}");
        }
    }

    private static string Identity()
    {
        if (Platform.Credentials.Get(IdentityName) is { } known)
            return known;

        var secret = RandomNumberGenerator.GetHexString(IdentityDigits);
        Platform.Credentials.Set(IdentityName, secret);
        return secret;
    }

    private static async Task<string> Post(string path, PassportApi.Call call)
    {
        using var request = new WebRequest(Endpoints.Current.PassportRoot + path, "POST")
        {
            Body = JsonSerializer.SerializeToUtf8Bytes(call, JsonSerializerOptions.Web),
            RequestHeaders = { ["Content-Type"] = "application/json" },
            Timeout = TimeoutSeconds,
        };
        await request.Send();
        return request.IsSuccess
            ? request.Text
            : throw new PassportException(request.Text is "" ? request.Error! : request.Text);
    }
}
