/*
 * Takes an item's gear record from PreMint to NFT in two commands. Mint sets IsMinting and stores
 * a job; Status finds the job, lets Finish write the NFT id and delete the job, and returns the
 * changed item. The job row and the IsMinting flag belong together: they are set in Mint and
 * cleared in Finish. FindByNftId then serves both later status requests and the wallet moves.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Minting a pre-minted item: the request starts a mint job, and the first look at its status finds it done, since no
/// chain stands behind the stand-in. A minted item has an NFT id of its own, its unique id, and moves to the wallet.
/// </summary>
public static class NftMinting
{
    private const string ItemKey = "1";
    private const string JobKey = "1";
    private const string StatusKey = "1";
    private const int Minted = 1;
    private const string JobPrefix = "mint-";

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS mint_jobs (
                    job TEXT PRIMARY KEY,
                    unique_id INTEGER NOT NULL REFERENCES hero_items (unique_id))
                """,
        ];

    public static void Mint(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var item = HeroBag.Find(data, hero, context.Parameters.GetLong(ItemKey));
        var gear = item is null ? null : GearRecords.Of(data, item.UniqueId, item.ItemId);
        // Only pre-minted gear with no job running may start one, which keeps a second request
        // from adding another job for the same item. Such a repeat is told that minting is in
        // progress; an item not found or in another mint state gets the general failure. The gear
        // is null only when the item is, hence the unchecked access below.
        if (item is null || gear is not { MintType: eMINT_TYPE.PreMint, IsMinting: false })
        {
            context.Fail(item is not null && gear!.IsMinting ? ResultCode.MINTING_PROGRESS : ResultCode.NFT_MINT_FAIL);
            return;
        }

        // The prefix keeps job names apart from NFT ids, which are plain digits, so Status can
        // accept either in one field.
        var job = JobPrefix + Passports.NewTransactionHash()[2..];
        data.Execute(
            "INSERT INTO mint_jobs (job, unique_id) VALUES ($job, $id)",
            ("$job", job),
            ("$id", item.UniqueId)
        );
        GearRecords.Write(data, item.UniqueId, gear with { IsMinting = true });
        var update = new CharacterUpdateDataPacket();
        HeroBag.Changed(data, hero, item.UniqueId, update);
        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                [JobKey] = job,
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    /// <summary>The status of a job, or of a minted item by its NFT id; a job of this hero's item ends now.</summary>
    public static void Status(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var asked = context.Parameters.GetUtfString(JobKey) ?? "";
        // No row gives null, and the text is then tried as an NFT id. A job whose item is not
        // found for this hero fails below and stays stored.
        var ofJob = data.Scalar("SELECT unique_id FROM mint_jobs WHERE job = $job", ("$job", asked)) as long?;
        var item = ofJob is { } jobItem ? HeroBag.Find(data, hero, jobItem) : FindByNftId(data, hero, asked);
        if (item is null)
        {
            context.Fail(ResultCode.NFT_MINT_STATUS_FAIL);
            return;
        }

        var reply = new WireObject { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [StatusKey] = Minted };
        // Asking by NFT id changes nothing and sends no update. A finished job is deleted, so its
        // name is no longer found and later requests must use the NFT id.
        if (ofJob is not null)
        {
            Finish(data, item);
            var update = new CharacterUpdateDataPacket();
            HeroBag.Changed(data, hero, item.UniqueId, update);
            reply[Response.CharacterUpdateKey] = update;
        }

        context.Reply(reply);
    }

    /// <summary>
    /// The NFT id is the unique id in invariant digits, so item 42 becomes "42". Deleting by item
    /// rather than by job name leaves no job behind for it.
    /// </summary>
    private static void Finish(SqliteTransaction data, OwnedItem item)
    {
        var gear = GearRecords.Of(data, item.UniqueId, item.ItemId);
        var nftId = item.UniqueId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GearRecords.Write(
            data,
            item.UniqueId,
            gear with
            {
                MintType = eMINT_TYPE.NFT,
                IsMinting = false,
                NftId = nftId,
            }
        );
        data.Execute("DELETE FROM mint_jobs WHERE unique_id = $id", ("$id", item.UniqueId));
    }

    /// <summary>
    /// The test against an empty id matters because callers turn a missing parameter into "", which
    /// would otherwise match gear whose nft_id is empty. The query does not filter by place, since
    /// an import has to find items that lie in the wallet.
    /// </summary>
    public static OwnedItem? FindByNftId(SqliteTransaction data, Hero hero, string nftId) =>
        data.Scalar(
            """
            SELECT i.unique_id FROM hero_items i JOIN hero_gear g ON g.unique_id = i.unique_id
            WHERE i.hero = $hero AND g.nft_id = $nft AND g.nft_id <> ''
            """,
            ("$hero", hero.Id),
            ("$nft", nftId)
        )
            is long id
            ? HeroBag.Find(data, hero, id)
            : null;
}
