using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json;

namespace Aldmere.LocalServer.Tests;

/// <summary>A player signed in with the stand-in passport, who can pay the bank from its wallet as the game does.</summary>
internal sealed class PassportPlayer : IDisposable
{
    public static readonly BigInteger Whole = BigInteger.Pow(10, PlayMoney.Decimals);

    private readonly HttpClient web;
    private readonly PassportApi.Session session;

    public PassportPlayer(ServerFixture server)
    {
        web = new() { BaseAddress = server.Address.WebRoot };
        session = Post<PassportApi.Session>(PassportApi.SignInPath, new(RandomNumberGenerator.GetHexString(64)))!;
        Town = new TownPlayer(server.Address, GrantOf(Authenticate(server.Address)));
    }

    /// <summary>
    /// Signs in to the authentication zone with the passport's token, as the game's chain does, and gives the
    /// answer; <paramref name="keepAccount"/> asks to keep an account that waits to be closed.
    /// </summary>
    public ISFSObject Authenticate(ServerAddress server, bool keepAccount = false)
    {
        using var auth = new RawClient(server);
        auth.LogIn(
            "device-" + session.PassportId,
            "",
            ConnectionManager.AuthZone,
            new WireObject
            {
                ["5"] = (byte)AuthLoginType.IMMUTABLE,
                ["3"] = session.AccessToken,
                ["m"] = session.PassportId,
                ["w"] = keepAccount,
            }
        );
        return auth.Last(Protocol.GAME_SERVER_INFO);
    }

    public static GameGrant GrantOf(ISFSObject info) =>
        new(info.GetUtfString("4")!, info.GetUtfString("5")!, info.GetInt("3"));

    public TownPlayer Town { get; }

    /// <summary>Pays the bank, or another address; the transaction's hash, or null when the passport refuses.</summary>
    public string? Pay(BigInteger amount, string to = PlayMoney.BankAddress) =>
        Post<PassportApi.Receipt>(
            PassportApi.TransactionPath,
            new(session.AccessToken, new(PlayMoney.TokenContract, "0", ImmutableManager.EncodeTransferData(to, amount)))
        )?.Hash;

    public BigInteger Balance()
    {
        var text = web.GetStringAsync($"api/v2/addresses/{session.Wallet}/token-balances").GetAwaiter().GetResult();
        return BigInteger.Parse(JsonSerializer.Deserialize<TokenBalanceItem[]>(text)![0].value!);
    }

    public void Dispose()
    {
        Town.Dispose();
        web.Dispose();
    }

    private T? Post<T>(string path, PassportApi.Call call)
        where T : class
    {
        using var answer = web.PostAsJsonAsync(path, call, JsonSerializerOptions.Web).GetAwaiter().GetResult();
        return answer.IsSuccessStatusCode
            ? answer.Content.ReadFromJsonAsync<T>(JsonSerializerOptions.Web).GetAwaiter().GetResult()
            : null;
    }
}
