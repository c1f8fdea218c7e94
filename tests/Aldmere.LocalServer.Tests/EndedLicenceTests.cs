using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A pass licence waiting in the shop mail when its season ends is replaced by a mail of what was paid, so that the
/// goods, which could no longer be taken nor deleted, are not stuck; other shop mails stay as they are.
/// </summary>
public sealed class EndedLicenceTests : IDisposable
{
    private const int RubyLicence = 901;
    private const int GoldLicence = 902;
    private const int StoreLicence = 903;
    private const int NextSeasonLicence = 904;
    private const int RubyPrice = 500;
    private const int GoldPrice = 20000;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public EndedLicenceTests()
    {
        ShopRows.Load();
        Licence(RubyLicence, ePRICE_TYPE.RUBY, RubyPrice, ePRODUCT_TYPE.ADVR_LV_EVENT_LICENSE);
        Licence(GoldLicence, ePRICE_TYPE.MIREL, GoldPrice, ePRODUCT_TYPE.ADVR_NFT_LICENSE);
        Licence(StoreLicence, ePRICE_TYPE.MONEY, 0, ePRODUCT_TYPE.ADVR_LV_EVENT_LICENSE);
        Licence(NextSeasonLicence, ePRICE_TYPE.RUBY, RubyPrice, ePRODUCT_TYPE.ADVR_LV_EVENT_LICENSE);
    }

    public void Dispose()
    {
        ShopRows.Clear();
        data.Dispose();
    }

    [Fact]
    public void TheEndedSeasonsLicencesBecomeMailsOfTheirPriceAndNothingElseMoves()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-licence");
        var hero = player.EnterTown("Wendel");
        var now = clock.GetUtcNow();
        MailRows.Send(
            data.Path,
            hero,
            now,
            ShopMail(RubyLicence),
            ShopMail(GoldLicence),
            ShopMail(StoreLicence),
            ShopMail(NextSeasonLicence),
            ShopMail(ShopRows.Potions)
        );

        var replaced = Replace([RubyLicence, GoldLicence, StoreLicence, ShopRows.Potions], now);

        Assert.Equal(3, replaced);
        Assert.Equal(
            [ShopRows.Potions, NextSeasonLicence],
            Tab(player, eMAIL_TYPE.SHOP_MAIL).Select(mail => mail.reward_option ?? 0).Order()
        );
        var letters = Tab(player, eMAIL_TYPE.USER_MAIL);
        Assert.Equal(
            [((byte)0, 0), ((byte)eREWARD_TYPE.GOLD, GoldPrice), ((byte)eREWARD_TYPE.RUBY, RubyPrice)],
            letters.Select(mail => (mail.reward_type ?? 0, mail.reward_count ?? 0)).Order()
        );
        Assert.Contains(letters, mail => mail.mail_general_type == MailGeneralType.GM_MAIL);

        Assert.Equal(0, Replace([RubyLicence, GoldLicence, StoreLicence], now));
    }

    private int Replace(int[] seasonLicences, DateTimeOffset now)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data.Path, Database.FileName)}");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        var replaced = EndedLicences.Replace(transaction, seasonLicences, now);
        transaction.Commit();
        return replaced;
    }

    private static List<UserMailDataPacket> Tab(TownPlayer player, eMAIL_TYPE kind) =>
        [
            .. new Response(
                player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = (int)kind })
            ).GetPacketArray<UserMailDataPacket>("1")
                ?? [],
        ];

    /// <summary>A shop mail of the shop row, as a purchase sends it.</summary>
    internal static Letter ShopMail(int shopId) =>
        new(
            eMAIL_TYPE.SHOP_MAIL,
            MailGeneralType.NORMAL,
            eMAIL_ROUTE_TYPE.BUY_SHOP,
            "Bought",
            new RewardData((byte)eREWARD_TYPE.ITEM, StartingKit.PotionItemId, 1, 0),
            shopId
        );

    private static void Licence(int id, ePRICE_TYPE priceType, int price, ePRODUCT_TYPE product) =>
        ShopInfoDataManager.Instance.LoadInEditor(
            new ShopInfoData
            {
                Id = id,
                price_Type = priceType,
                price_value = price,
                product_Type = product,
            }
        );
}
