/*
 * Claims the rewards of card album pages over the wire and judges them by result codes, waiting
 * letters and the ruby balance. The constructor fills the shared data managers, the test starts a
 * server on a temporary folder, and Dispose empties the managers again. One card is written
 * straight into the server's database midway, which turns a refused claim into a granted one.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The album's rewards against a real local server: a page pays once, by mail, and only to a hero who holds every
/// card of it; what the claim names is checked against the album table.
/// </summary>
public sealed class CardAlbumRewardTests : IDisposable
{
    private const int Page = 1001;
    private const int EmptyPage = 1002;
    private const int Rubies = 20;
    private const int Letters = (int)eMAIL_TYPE.USER_MAIL;

    private const int MissingCard = 90003;

    /// <summary>
    /// The hero starts one card short: two come from the starting kit, the third only from
    /// GiveCard.
    /// </summary>
    private static readonly int[] PageCards = [StartingKit.StarterCards[0], StartingKit.StarterCards[1], MissingCard];

    private readonly TempFolder data = new();

    public CardAlbumRewardTests()
    {
        KitRows.Load();
        MailRows.LoadLife();
        ItemInfoDataManager.Instance.LoadInEditor(
            new ItemInfoData
            {
                index = MissingCard,
                main_Type = eITEM_MAIN_TYPE.CARD,
                card_Type = eCARD_TYPE.WEAPON_CARD,
            }
        );
        // The trailing 0 is an empty place: the claim succeeds with the three real cards held, so
        // it must not count as a missing card.
        CardAlbumDataManager.Instance.LoadInEditor(
            new CardAlbumData
            {
                index = Page,
                album = [.. PageCards, 0],
                reward_Group = [new RewardData((byte)eREWARD_TYPE.RUBY, 0, Rubies, 0)],
            }
        );
        // Leaving out reward_Group is what gets this page refused.
        CardAlbumDataManager.Instance.LoadInEditor(new CardAlbumData { index = EmptyPage, album = [PageCards[0]] });
    }

    /// <summary>
    /// The data managers are singletons that outlive this instance, so rows left in them would
    /// reach later tests.
    /// </summary>
    public void Dispose()
    {
        CardAlbumDataManager.Instance.ClearData();
        BasisDetailDataManager.Instance.ClearData();
        KitRows.Clear();
        data.Dispose();
    }

    [Fact]
    public void APagePaysOnceByMail_OnlyWithEveryCardHeld_AndAnUnknownOrRewardlessPageIsRefused()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-album");
        var hero = player.EnterTown("Quillon");
        var letters = LettersWaiting(player);

        // In turn: two of three cards held, a page without a reward, and a page with no row. The
        // letter count below shows that none of them sent mail.
        Assert.Equal(ResultCode.NOT_ENOUGH_COUNT.Key, Claim(player, Page));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, Claim(player, EmptyPage));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, Claim(player, 999));
        Assert.Equal(letters, LettersWaiting(player));

        GiveCard(hero, PageCards[2]);
        var claimed = player.Ask(Protocol.CARD_ALBUM_REWARD, new() { ["1"] = Page });

        Assert.Equal(ResultCode.SUCCESS.Key, claimed.GetInt(Response.ResultCodeKey));
        Assert.Equal(Page, claimed.GetInt("1"));
        Assert.Equal(letters + 1, LettersWaiting(player));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Claim(player, Page));
        Assert.Equal(letters + 1, LettersWaiting(player));
        Assert.Equal([Page], player.Ask(Protocol.CARD_ALBUM_REWARD_LIST).GetIntArray("1")!);
        // Read after the claim and before the letter is opened, so the 20 rubies can only come
        // from the letter.
        var rubies = Bag.Of(player).Ruby;
        var mail = new Response(player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = Letters }))
            .GetPacketArray<UserMailDataPacket>("1")!
            .Last();
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = mail.id ?? 0 }));
        Assert.Equal(rubies + Rubies, Bag.Of(player).Ruby);
    }

    private static int Claim(TownPlayer player, int page) =>
        player.CodeOf(Protocol.CARD_ALBUM_REWARD, new() { ["1"] = page });

    private static int LettersWaiting(TownPlayer player) =>
        player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = Letters }).GetInt("3");

    /// <summary>
    /// Writes the row past the server, which must find it in the database at the next claim.
    /// </summary>
    private void GiveCard(int hero, int card)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data.Path, Database.FileName)}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($hero, $card, 1, $bag)";
        command.Parameters.AddWithValue("$hero", hero);
        command.Parameters.AddWithValue("$card", card);
        command.Parameters.AddWithValue("$bag", HeroCards.InCardBag);
        command.ExecuteNonQuery();
    }
}
