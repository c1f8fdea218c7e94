using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A pass licence bought for a season waits in the shop mail, where it can be taken only while its season runs and
/// never deleted. When a season ends, each licence of it still waiting is replaced by a mail of what was paid for it,
/// so that nothing paid stays stuck: its gold or rubies, at the price of the day it was bought. A licence bought in
/// the store cost nothing in the game, and a notice that the season has ended takes its place.
/// </summary>
public static class EndedLicences
{
    /// <summary>The title of the mail that pays back a licence, a text of the game's own.</summary>
    public const string RefundTitle = "{0}<T>100748020";

    /// <summary>The title of the notice that takes the place of a licence bought in the store.</summary>
    public const string NoticeTitle = "{0}<T>100748021";

    private static readonly ePRODUCT_TYPE[] Licences =
    [
        ePRODUCT_TYPE.ADVR_LV_EVENT_LICENSE,
        ePRODUCT_TYPE.ADVR_NFT_LICENSE,
    ];

    /// <summary>Replaces every waiting licence of the ended season's shop rows, and gives how many were replaced.</summary>
    public static int Replace(SqliteTransaction data, IReadOnlyCollection<int> seasonLicences, DateTimeOffset now)
    {
        var waiting = data.Rows(
            $"SELECT id, hero, shop_id, reward_count, expires_at FROM mails WHERE kind = $kind AND {MailBox.IsWaiting}",
            row =>
                (
                    Id: row.GetInt32(0),
                    Hero: row.GetInt32(1),
                    ShopId: row.GetInt32(2),
                    Count: row.IsDBNull(3) ? 1 : row.GetInt32(3),
                    ExpiresAt: row.GetInt64(4)
                ),
            ("$kind", (int)eMAIL_TYPE.SHOP_MAIL),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        var replaced = 0;
        foreach (var mail in waiting.Where(mail => seasonLicences.Contains(mail.ShopId)))
        {
            if (ShopInfoDataManager.Instance.Get(mail.ShopId) is not { } row || !Licences.Contains(row.product_Type))
                continue;

            var boughtAt = DateTimeOffset
                .FromUnixTimeMilliseconds(mail.ExpiresAt)
                .AddMilliseconds(-MailBox.LifeTime(eMAIL_ROUTE_TYPE.BUY_SHOP));
            MailBox.Delete(data, mail.Id);
            MailBox.Send(data, mail.Hero, InPlaceOf(row, Math.Max(mail.Count, 1), boughtAt), now);
            replaced++;
        }

        return replaced;
    }

    private static Letter InPlaceOf(ShopInfoData row, int count, DateTimeOffset boughtAt)
    {
        var paid = ShopWindows.UnitPrice(row, boughtAt) * count;
        var currency = row.price_Type switch
        {
            ePRICE_TYPE.MIREL => eREWARD_TYPE.GOLD,
            ePRICE_TYPE.RUBY => eREWARD_TYPE.RUBY,
            _ => eREWARD_TYPE.NONE,
        };
        if (currency == eREWARD_TYPE.NONE || paid <= 0)
            return Letter.Notice(NoticeTitle);

        var goods = new RewardData((byte)currency, 0, (int)Math.Min(paid, int.MaxValue), 0);
        return Letter.Owed(eMAIL_ROUTE_TYPE.BUY_SHOP, RefundTitle, goods);
    }
}
