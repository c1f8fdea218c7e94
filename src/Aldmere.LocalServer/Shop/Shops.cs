using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Aldmere.LocalServer;

/// <summary>
/// The main shop: its list's counters, purchases in the game's currencies and through the store with the bonus of a
/// month's first, the free card draw, and the pictures of its products. The purchase limits start afresh at the server's day, week, half month and month.
/// </summary>
public sealed class Shops : IFeature
{
    /// <summary>Where the pictures of the products lie, below the content build's pictures.</summary>
    public const string PicturesFolder = "shop";

    public IEnumerable<string> Schema =>
        [
            .. ShopCounts.Schema,
            FreeDraws.Schema,
            StoreReceipts.Schema,
            StoreReceipts.UnownedSchema,
            StoreReceipts.IssuedSchema,
            ShopPurchases.Schema,
            PeriodBenefits.Schema,
        ];

    private static void TellFirstPayBonus(
        CommandContext context,
        Lobby lobby,
        TimeProvider clock,
        ServerCalendar calendar
    )
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        context.Reply(FirstPayBonuses.StateOf(context.Data, hero.AccountId, clock.GetUtcNow(), calendar));
    }

    /// <summary>
    /// The stand-in store's receipt for an order of a product that the shop sells, issued only in a signed-in game
    /// session that the request presents, within the account's bounds; a refusal writes nothing.
    /// </summary>
    private static IResult IssueReceipt(ServerSetup setup, StoreRate rate, HttpRequest request, string productId)
    {
        if (StoreApi.Session.FromHeader(request.Headers[StoreApi.SessionHeader]) is not { } session)
            return Results.Unauthorized();

        var now = setup.Clock.GetUtcNow();
        var (receipt, refused) = setup.Database.Run(data => StoreReceipts.Issue(data, session, productId, now, rate));
        switch (refused)
        {
            case StoreReceipts.Refusal.NotSignedIn:
                return Results.Unauthorized();
            case StoreReceipts.Refusal.NotSold:
                return Results.BadRequest("The shop sells no such product.");
            case StoreReceipts.Refusal.TooMany:
                return Results.StatusCode(StatusCodes.Status429TooManyRequests);
        }

        setup.Log.Write($"The stand-in store was issued a receipt for {OutsideText.Quote(productId)}.");
        return Results.Ok(new StoreApi.Receipt(receipt!));
    }

    public void Register(ServerSetup setup)
    {
        setup.Database.Run(data => PeriodBenefits.KeepLengthsGiven(data, setup.Clock.GetUtcNow()));
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        var lists = new ShopLists(setup.Lobby, setup.Clock, setup.Calendar);
        var purchases = new ShopPurchases(setup.Lobby, setup.Clock, setup.Calendar, setup.Options.ContentFolder);
        commands.Add(Protocol.REQUEST_GET_SHOP_INFO_LIST, lists.List);
        commands.Add(Protocol.REQUEST_SHOP_PURCHASE, purchases.Buy);
        commands.Add(
            Protocol.MONTH_PAYMENT_BONUS_INFO,
            context => TellFirstPayBonus(context, setup.Lobby, setup.Clock, setup.Calendar)
        );
        setup.Calendar.EveryDay("shop-counts", (data, day) => ShopCounts.DropEnded(data, day));
        setup.Calendar.EveryDay(
            "period-benefits",
            (data, day) =>
                PeriodBenefits.PayEveryone(data, setup.Calendar.MidnightOf(day), day, setup.Clock.GetUtcNow())
        );
        var pictures = Path.Combine(setup.Options.ContentFolder, ContentDownloads.PicturesFolder, PicturesFolder);
        setup.AddRoutes(web =>
            web.MapMethods(
                "/UploadTexture/{**file}",
                [HttpMethods.Get, HttpMethods.Head],
                (string file) => ContentFiles.Serve(pictures, file)
            )
        );
        var rate = new StoreRate();
        setup.Calendar.EveryDay(
            "store-receipts",
            (data, _) => StoreReceipts.DropExpired(data, setup.Clock.GetUtcNow())
        );
        setup.AddRoutes(web =>
            web.MapPost(
                "/" + StoreApi.ReceiptPath,
                (HttpRequest request, StoreApi.Order order) => IssueReceipt(setup, rate, request, order.ProductId ?? "")
            )
        );
    }
}
