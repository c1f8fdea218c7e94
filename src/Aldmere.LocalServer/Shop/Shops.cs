using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Aldmere.LocalServer;

/// <summary>
/// The main shop: its list's counters, purchases in the game's currencies and through the store, the free card draw,
/// and the pictures of its products. The purchase limits start afresh at the server's day, week, half month and month.
/// </summary>
public sealed class Shops : IFeature
{
    /// <summary>Where the pictures of the products lie, below the content build's pictures.</summary>
    public const string PicturesFolder = "shop";

    public IEnumerable<string> Schema =>
        [ShopCounts.Schema, FreeDraws.Schema, StoreReceipts.Schema, ShopPurchases.Schema];

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        var lists = new ShopLists(setup.Lobby, setup.Clock, setup.Calendar);
        var purchases = new ShopPurchases(setup.Lobby, setup.Clock, setup.Calendar);
        commands.Add(Protocol.REQUEST_GET_SHOP_INFO_LIST, lists.List);
        commands.Add(Protocol.REQUEST_SHOP_PURCHASE, purchases.Buy);
        setup.Calendar.EveryDay(day => setup.Database.Run(data => ShopCounts.DropEnded(data, day)));
        var pictures = Path.Combine(setup.Options.ContentFolder, ContentDownloads.PicturesFolder, PicturesFolder);
        setup.AddRoutes(web =>
            web.MapMethods(
                "/UploadTexture/{**file}",
                [HttpMethods.Get, HttpMethods.Head],
                (string file) => ContentFiles.Serve(pictures, file)
            )
        );
    }
}
