using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The card album's rewards: each page pays its rewards once to a hero who holds every card of it, by mail, in the
/// transaction that records the page as paid. The page's cards and rewards are the album table's own, never the
/// client's.
/// </summary>
public sealed class CardAlbumRewards : IFeature
{
    private const string AlbumKey = "1";
    private const string RewardedKey = "1";
    private const string DotTimeKey = "rt1";
    private const string MailTitle = "{0}<T>100098312";

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_card_album_rewards (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    album INTEGER NOT NULL,
                    PRIMARY KEY (hero, album))
                """,
        ];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.CARD_ALBUM_REWARD_LIST, List);
        commands.Add(Protocol.CARD_ALBUM_REWARD, Claim);
    }

    /// <summary>The pages whose rewards the hero has taken.</summary>
    public static int[] RewardedOf(SqliteTransaction data, int heroId) =>
        [
            .. data.Rows(
                "SELECT album FROM hero_card_album_rewards WHERE hero = $hero ORDER BY album",
                row => row.GetInt32(0),
                ("$hero", heroId)
            ),
        ];

    private void List(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        context.Reply(new() { [RewardedKey] = RewardedOf(context.Data, hero.Id) });
    }

    /// <summary>
    /// Pays a page: refused with nothing changed for a page that does not exist or pays nothing (<c>BAD_REQUEST</c>),
    /// one paid already (<c>ALREADY_GET</c>) or one of whose cards the hero holds none (<c>NOT_ENOUGH_COUNT</c>).
    /// </summary>
    private void Claim(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var album = context.Parameters.GetInt(AlbumKey);
        if (Refusal(context.Data, hero, album) is { } refused)
        {
            context.Fail(refused);
            return;
        }

        var now = clock.GetUtcNow();
        foreach (var reward in RewardsOf(CardAlbumDataManager.Instance.Get(album)!))
            MailBox.Send(
                context.Data,
                hero.Id,
                new Letter(
                    eMAIL_TYPE.USER_MAIL,
                    MailGeneralType.NORMAL,
                    eMAIL_ROUTE_TYPE.CARD_ALBUM,
                    MailTitle,
                    reward
                ),
                now
            );

        context.Data.Execute(
            "INSERT INTO hero_card_album_rewards (hero, album) VALUES ($hero, $album)",
            ("$hero", hero.Id),
            ("$album", album)
        );
        context.Reply(
            new()
            {
                [RewardedKey] = album,
                [DotTimeKey] = MailBox.DotTimeOf(context.Data, hero.Id, eMAIL_TYPE.USER_MAIL, now),
            }
        );
    }

    private static ResultCode? Refusal(SqliteTransaction data, Hero hero, int album)
    {
        if (CardAlbumDataManager.Instance.Get(album) is not { } page || !RewardsOf(page).Any() || !CardsOf(page).Any())
            return ResultCode.BAD_REQUEST;

        if (RewardedOf(data, hero.Id).Contains(album))
            return ResultCode.ALREADY_GET;

        var held = data.Rows(
                "SELECT DISTINCT item_id FROM hero_items WHERE hero = $hero",
                row => row.GetInt32(0),
                ("$hero", hero.Id)
            )
            .ToHashSet();
        return CardsOf(page).All(held.Contains) ? null : ResultCode.NOT_ENOUGH_COUNT;
    }

    /// <summary>The cards of a page, its empty places left out.</summary>
    public static IEnumerable<int> CardsOf(CardAlbumData page) => page.album.Where(card => card > 0);

    /// <summary>What a page pays: its rewards that a mail can carry.</summary>
    public static IEnumerable<RewardData> RewardsOf(CardAlbumData page) =>
        page.reward_Group.Where(reward => reward.RewardType != eREWARD_TYPE.NONE && MailGoods.IsPayable(reward));
}
