/*
 * Starts a real local server on a temporary folder and drives its passport routes over HTTP,
 * checking sign-in, resume, sign-out, play-money payments and what the database file holds. Each
 * test signs in a random identity and carries the session's token onward, either into a game login
 * through PassportLogin or into a payment built by Transfer. Call insists on an OK answer and
 * reads its body, while Post hands back the bare answer for tests that expect a refusal. Two tests
 * also hold the database from outside, to see how a payment fares meanwhile.
 */
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using HttpAnswer = System.Net.Http.HttpResponseMessage;

namespace Aldmere.LocalServer.Tests;

public sealed class PassportTests : IDisposable
{
    /// <summary>
    /// One whole token in its smallest unit, 10 to the power of its decimals. With the 18 decimals
    /// asserted below, 995 tokens no longer fit a long, hence BigInteger throughout.
    /// </summary>
    private static readonly BigInteger Whole = BigInteger.Pow(10, PlayMoney.Decimals);

    private readonly TempFolder data = new();
    private readonly ServerFixture server;
    private readonly HttpClient web;
    /// <summary>
    /// 64 random hex characters. xUnit builds the class anew for each test, so no two tests share
    /// an identity, and finding it in the stored file could not be chance.
    /// </summary>
    private readonly string identity = RandomNumberGenerator.GetHexString(64);

    public PassportTests()
    {
        server = new(data.Path);
        // The web root is known only once the server has started, so the client has to come
        // second.
        web = new() { BaseAddress = server.Address.WebRoot };
    }

    public void Dispose()
    {
        web.Dispose();
        server.Dispose();
        // The folder goes last, because the server keeps its database in it until it is disposed.
        data.Dispose();
    }

    [Fact]
    public async Task ASignedInIdentityLogsInWithItsTokenUntilItSignsOut()
    {
        var session = await Call<PassportApi.Session>(PassportApi.SignInPath, new(identity));

        Assert.Equal("login", PassportLogin(session.AccessToken, session.PassportId));
        // The same token that just logged in is refused beside another passport id: the two must
        // belong together.
        Assert.Equal($"refused {ResultCode.LOGIN_AUTH_FAIL.Key}", PassportLogin(session.AccessToken, "another"));
        // Signing in again with the same identity finds the same passport rather than making a new
        // one.
        Assert.Equal(
            session.PassportId,
            (await Call<PassportApi.Session>(PassportApi.SignInPath, new(identity))).PassportId
        );

        await Post(PassportApi.SignOutPath, new(session.AccessToken));

        Assert.Equal(
            $"refused {ResultCode.LOGIN_AUTH_FAIL.Key}",
            PassportLogin(session.AccessToken, session.PassportId)
        );
    }

    [Fact]
    public async Task AResumedSessionGetsANewTokenAndTheOldOneEnds()
    {
        var first = await Call<PassportApi.Session>(PassportApi.SignInPath, new(identity));

        var resumed = await Call<PassportApi.Session>(PassportApi.ResumePath, new(first.AccessToken));

        Assert.Equal(first.PassportId, resumed.PassportId);
        // Resuming uses up the token it was given, so a second resume with it is forbidden, while
        // the new token logs in to the same passport.
        Assert.Equal(HttpStatusCode.Forbidden, (await Post(PassportApi.ResumePath, new(first.AccessToken))).StatusCode);
        Assert.Equal("login", PassportLogin(resumed.AccessToken, resumed.PassportId));
    }

    [Fact]
    public async Task PlayMoneyIsPaidToTheBankOnlyWhileItLasts()
    {
        var session = await Call<PassportApi.Session>(PassportApi.SignInPath, new(identity));

        var paid = await Post(
            PassportApi.TransactionPath,
            new(session.AccessToken, Transfer(PlayMoney.BankAddress, 5 * Whole))
        );
        // The balance starts at 1000, so after paying 5 there are 995 left and 996 is just one too
        // many. Had the first payment not been deducted, this one would have been covered.
        var tooMuch = await Post(
            PassportApi.TransactionPath,
            new(session.AccessToken, Transfer(PlayMoney.BankAddress, 996 * Whole))
        );
        // One token is well within what is left, so this refusal turns on the recipient, not on
        // the amount.
        var elsewhere = await Post(PassportApi.TransactionPath, new(session.AccessToken, Transfer("0x1234", Whole)));

        Assert.Equal(HttpStatusCode.OK, paid.StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, tooMuch.StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, elsewhere.StatusCode);
        var balances = await web.GetStringAsync(BalancesPath(session.Wallet));
        var token = Assert.Single(JsonSerializer.Deserialize<TokenBalanceItem[]>(balances)!);
        Assert.Equal((PlayMoney.TokenContract, "18"), (token.token!.address_hash, token.token.decimals));
        // 1000 - 5 = 995: the two forbidden payments took nothing.
        Assert.Equal(995 * Whole, BigInteger.Parse(token.value!));
    }

    /// <summary>
    /// A route that meets the database held by another program answers at once that the server is busy, with one line
    /// in the log and nothing changed; once the file is free the same call goes through.
    /// </summary>
    [Fact]
    public async Task ACallThatMeetsTheFileHeldIsAnsweredBusyAndGoesThroughOnceItIsFree()
    {
        var session = await Call<PassportApi.Session>(PassportApi.SignInPath, new(identity));
        var pay = new PassportApi.Call(session.AccessToken, Transfer(PlayMoney.BankAddress, 5 * Whole));
        // An exclusive SQLite transaction on another connection keeps the server from writing.
        // Leaving this block ends the hold, which the second attempt below depends on.
        using (HeldFile.Hold(data.Path, "BEGIN EXCLUSIVE"))
        {
            using var busy = await Post(PassportApi.TransactionPath, pay);
            Assert.Equal(
                (HttpStatusCode.ServiceUnavailable, HeldDatabase.BusyText),
                (busy.StatusCode, await busy.Content.ReadAsStringAsync())
            );
        }

        // Looked up before the payment is tried again, so that nothing logged for the later call
        // can be counted here.
        var said = Assert.Single(
            server.Host.Log.Recent,
            line => line.StartsWith($"HTTP POST /{PassportApi.TransactionPath} ", StringComparison.Ordinal)
        );
        Assert.EndsWith("answered that the server is busy.", said);
        Assert.DoesNotContain(server.Host.Log.Recent, line => line.Contains("Exception", StringComparison.Ordinal));

        await Call<PassportApi.Receipt>(PassportApi.TransactionPath, pay);
        var balances = await web.GetStringAsync(BalancesPath(session.Wallet));
        // Both attempts sent the same payment, yet only 5 are gone. Had the busy attempt also been
        // booked, 990 would remain.
        Assert.Equal(
            995 * Whole,
            BigInteger.Parse(JsonSerializer.Deserialize<TokenBalanceItem[]>(balances)![0].value!)
        );
    }

    /// <summary>
    /// A payment that meets another program's write begun on the file, which that program commits a moment later,
    /// goes through as soon as the file is free, within a wait that no short hold comes near.
    /// </summary>
    [Fact]
    public async Task APaymentThatMeetsAShortHoldGoesThroughOnceTheOtherProgramEndsIt()
    {
        using var own = new TempFolder();
        // Gives this server a busy wait of ten seconds, far longer than the one second the file is
        // held, so a slow machine does not turn the wait into a busy answer.
        var storage = "name,value\ncommand_busy_wait_seconds,10\n";
        using var patient = new ServerFixture(
            own.Path,
            files: new Dictionary<string, string> { [BusyDatabaseRules.FileName] = storage }
        );
        using var client = new HttpClient { BaseAddress = patient.Address.WebRoot };
        var session = await Call<PassportApi.Session>(client, PassportApi.SignInPath, new(identity));
        var pay = new PassportApi.Call(session.AccessToken, Transfer(PlayMoney.BankAddress, 5 * Whole));

        var holder = HeldFile.Hold(own.Path, "BEGIN IMMEDIATE");
        // The hold has to end on a thread of its own, since the test itself is waiting for the
        // payment's answer by then. The payment is sent right after the thread starts, so it meets
        // the file still held.
        var ending = new Thread(() =>
        {
            Thread.Sleep(1000);
            HeldFile.End(holder);
        });
        ending.Start();
        using var paid = await client.PostAsJsonAsync(PassportApi.TransactionPath, pay, JsonSerializerOptions.Web);
        // Makes sure the holder is finished before the balance is read and the server and folder
        // are disposed.
        ending.Join();

        Assert.Equal(HttpStatusCode.OK, paid.StatusCode);
        var balances = await client.GetStringAsync(BalancesPath(session.Wallet));
        Assert.Equal(
            995 * Whole,
            BigInteger.Parse(JsonSerializer.Deserialize<TokenBalanceItem[]>(balances)![0].value!)
        );
    }

    [Fact]
    public async Task TheDatabaseHoldsNoSecretInTheClear()
    {
        const string DeveloperPassword = "swordfish-7";
        var session = await Call<PassportApi.Session>(PassportApi.SignInPath, new(identity));
        using (var client = new RawClient(server.Address))
            client.LogIn(
                "tester",
                DeveloperPassword,
                ConnectionManager.AuthZone,
                new WireObject { ["5"] = (byte)AuthLoginType.INPUT }
            );
        var grant = RawClient.GuestGrant(server.Address);

        // Decoding the whole file as UTF-8 garbles binary parts but leaves plain ASCII text
        // readable, which is enough for the searches below.
        var stored = Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(data.Path, Database.FileName)));

        // Shows that the login did reach this file; without it, the searches for secrets would
        // also pass on an empty one.
        Assert.Contains("tester", stored);
        // Case is ignored so that a hex secret written in the other case would still be found.
        foreach (var secret in new[] { DeveloperPassword, identity, session.AccessToken, grant.Password })
            Assert.DoesNotContain(secret, stored, StringComparison.OrdinalIgnoreCase);
    }

    private static string BalancesPath(string wallet) => $"api/v2/addresses/{wallet}/token-balances";

    /// <summary>
    /// The transaction is addressed to the token contract; the recipient and the amount travel
    /// inside the encoded transfer data.
    /// </summary>
    private static TransactionRequest Transfer(string to, BigInteger amount) =>
        new(PlayMoney.TokenContract, "0", ImmutableManager.EncodeTransferData(to, amount));

    /// <summary>
    /// Logs in to the game with a passport token and gives the last event the client heard:
    /// "login", or "refused" followed by the result's key.
    /// </summary>
    private string PassportLogin(string token, string passportId)
    {
        using var client = new RawClient(server.Address);
        var parameters = new WireObject
        {
            ["5"] = (byte)AuthLoginType.IMMUTABLE,
            ["3"] = token,
            ["m"] = passportId,
        };
        client.LogIn("device-1", "", ConnectionManager.AuthZone, parameters);
        return client.Events.Last();
    }

    private Task<T> Call<T>(string path, PassportApi.Call call) => Call<T>(web, path, call);

    /// <summary>
    /// Any status but OK fails the test here, so a call that is meant to be refused must go through
    /// Post instead.
    /// </summary>
    private static async Task<T> Call<T>(HttpClient to, string path, PassportApi.Call call)
    {
        using var answer = await to.PostAsJsonAsync(path, call, JsonSerializerOptions.Web);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return (await answer.Content.ReadFromJsonAsync<T>(JsonSerializerOptions.Web))!;
    }

    private Task<HttpAnswer> Post(string path, PassportApi.Call call) =>
        web.PostAsJsonAsync(path, call, JsonSerializerOptions.Web);
}
