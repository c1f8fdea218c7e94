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
        using var auth = new RawClient(server.Address);
        auth.LogIn(
            "device-" + session.PassportId,
            "",
            ConnectionManager.AuthZone,
            new WireObject
            {
                ["5"] = (byte)AuthLoginType.IMMUTABLE,
                ["3"] = session.AccessToken,
                ["m"] = session.PassportId,
            }
        );
        var info = auth.Last(Protocol.GAME_SERVER_INFO);
        Town = new TownPlayer(
            server.Address,
            new GameGrant(info.GetUtfString("4")!, info.GetUtfString("5")!, info.GetInt("3"))
        );
    }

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
