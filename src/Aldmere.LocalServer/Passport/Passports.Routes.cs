using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

// The passport's web side, as the game's stand-in passport client calls it.
public sealed partial class Passports
{
    private const string BalancesPath = "/api/v2/addresses/{wallet}/token-balances";

    /// <summary>The balance list is read with the block explorer's own member names.</summary>
    private static readonly JsonSerializerOptions ExplorerForm = new();

    public void Register(ServerSetup setup) =>
        setup.AddRoutes(web =>
        {
            var database = setup.Database;
            var log = setup.Log;
            web.MapPost(
                "/" + PassportApi.SignInPath,
                (PassportApi.Call call) => database.Run(data => SignIn(data, call, log))
            );
            web.MapPost(
                "/" + PassportApi.ResumePath,
                (PassportApi.Call call) => database.Run(data => Resume(data, call))
            );
            web.MapPost(
                "/" + PassportApi.SignOutPath,
                (PassportApi.Call call) => database.Run(data => SignOut(data, call))
            );
            web.MapPost(
                "/" + PassportApi.TransactionPath,
                (PassportApi.Call call) => database.Run(data => Pay(data, call, log))
            );
            web.MapGet(BalancesPath, (string wallet) => database.Run(data => Balances(data, wallet)));
        });

    private static IResult SignIn(SqliteTransaction data, PassportApi.Call call, ServerLog log)
    {
        if (SignIn(data, call.Secret) is not { } passport)
            return Refused("That is no identity of this device.");

        log.Write($"Passport {passport.Id} signed in.");
        return Results.Ok(new PassportApi.Session(IssueToken(data, passport), passport.Id, passport.Wallet));
    }

    /// <summary>Trades a token for a new one, so that a stolen old token is worth nothing after the next start.</summary>
    private static IResult Resume(SqliteTransaction data, PassportApi.Call call)
    {
        if (Verify(data, call.Secret) is not { } passport)
            return Refused("The session has ended; sign in again.");

        Revoke(data, call.Secret);
        return Results.Ok(new PassportApi.Session(IssueToken(data, passport), passport.Id, passport.Wallet));
    }

    private static IResult SignOut(SqliteTransaction data, PassportApi.Call call)
    {
        Revoke(data, call.Secret);
        return Results.Ok();
    }

    private static IResult Pay(SqliteTransaction data, PassportApi.Call call, ServerLog log)
    {
        if (Verify(data, call.Secret) is not { } passport)
            return Refused("The session has ended; sign in again.");

        var request = call.Transaction;
        if (!string.Equals(request?.To, PlayMoney.TokenContract, StringComparison.OrdinalIgnoreCase))
            return Refused("Only the game's token can be paid here.");

        if (PlayMoney.ReadTransfer(request?.Data) is not var (to, amount) || to != PlayMoney.BankAddress)
            return Refused("Only a transfer to the game's bank can be paid here.");

        if (!Spend(data, passport, amount))
            return Refused("The wallet holds too little.");

        var hash = NewTransactionHash();
        TransferLedger.Record(data, hash, passport.Id, to, amount);
        log.Write($"Passport {passport.Id} paid {amount} to the bank.");
        return Results.Ok(new PassportApi.Receipt(hash));
    }

    private static IResult Balances(SqliteTransaction data, string wallet)
    {
        TokenBalanceItem[] items = FindByWallet(data, wallet) is { } passport
            ?
            [
                new(
                    new Token(
                        PlayMoney.TokenContract,
                        PlayMoney.Decimals.ToString(CultureInfo.InvariantCulture),
                        PlayMoney.Name,
                        PlayMoney.Symbol,
                        "ERC-20"
                    ),
                    passport.Balance.ToString(CultureInfo.InvariantCulture)
                ),
            ]
            : [];
        return Results.Json(items, ExplorerForm);
    }

    private static IResult Refused(string reason) => Results.Text(reason, statusCode: StatusCodes.Status403Forbidden);
}
