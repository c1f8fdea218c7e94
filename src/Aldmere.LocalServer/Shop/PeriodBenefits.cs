using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The benefits that run for a number of days once their shop mail is taken: premium passes and daily packages.
/// Taken again while one runs, its days are added to what is left. Each day that one runs, its daily reward comes to
/// the shop mail once, on the day's first join or at the server's midnight, whichever comes first. A benefit keeps how
/// long it was given for, and never runs longer from now than that, so one taken under a clock that ran ahead runs out
/// no later than its days from now once the clock is back.
/// </summary>
public static class PeriodBenefits
{
    public enum Kind
    {
        Premium = 1,
        DailyPackage = 2,
    }

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS hero_period_benefits (
            hero INTEGER NOT NULL REFERENCES heroes (id),
            kind INTEGER NOT NULL,
            benefit INTEGER NOT NULL,
            ends_at INTEGER NOT NULL,
            paid_on TEXT NOT NULL,
            lasts INTEGER,
            PRIMARY KEY (hero, kind, benefit))
        """;

    /// <summary>
    /// A benefit of a save that kept no length is taken as given its own days, or the time it had left as the server
    /// first starts on the save where that is longer (days added to one that ran).
    /// </summary>
    public static void KeepLengthsGiven(SqliteTransaction data, DateTimeOffset now)
    {
        if (!SchemaKeys.ColumnsOf(data, "hero_period_benefits").Contains("lasts"))
            data.Execute("ALTER TABLE hero_period_benefits ADD COLUMN lasts INTEGER");

        var unmeasured = data.Rows(
            "SELECT hero, kind, benefit, ends_at FROM hero_period_benefits WHERE lasts IS NULL",
            row => (Hero: row.GetInt32(0), Kind: (Kind)row.GetInt32(1), Id: row.GetInt32(2), EndsAt: row.GetInt64(3))
        );
        foreach (var benefit in unmeasured)
        {
            var own = (long)TimeSpan.FromDays(DaysOf(benefit.Kind, benefit.Id)).TotalMilliseconds;
            var left = benefit.EndsAt - now.ToUnixTimeMilliseconds();
            data.Execute(
                "UPDATE hero_period_benefits SET lasts = $lasts WHERE hero = $hero AND kind = $kind AND benefit = $id",
                ("$lasts", Math.Max(own, left)),
                ("$hero", benefit.Hero),
                ("$kind", (int)benefit.Kind),
                ("$id", benefit.Id)
            );
        }
    }

    /// <summary>Whether taking the entry's mail starts a benefit.</summary>
    public static bool IsPeriod(ShopInfoData row) =>
        row.product_Type is ePRODUCT_TYPE.PREMIUM or ePRODUCT_TYPE.DAILY_PACKAGE;

    /// <summary>What buying the entry gives at once, besides the days that its mail starts.</summary>
    public static List<RewardData>? InstantGoods(ShopInfoData row) =>
        row.product_Type switch
        {
            ePRODUCT_TYPE.PREMIUM => PremiumDataManager.Instance.Get(row.product_id) is { } premium
                ? [new RewardData((byte)premium.reward_type, premium.reward_codename, premium.reward_count, 0)]
                : null,
            ePRODUCT_TYPE.DAILY_PACKAGE => DailyPackageDataManager.Instance.Get(row.product_id) is { } package
                ? [.. package.instant_reward.Where(good => good.rewardCount > 0)]
                : null,
            _ => null,
        };

    /// <summary>
    /// Starts the entry's benefit, or adds its days to one that runs, and pays today's reward when it was not paid.
    /// Writes the benefit's state into the purchase record that the mail's reply carries.
    /// </summary>
    public static void Start(
        SqliteTransaction data,
        Hero hero,
        ShopInfoData row,
        DateTimeOffset now,
        DateOnly today,
        ShopBuyInfoPacket record
    )
    {
        if (Benefit(row) is not var (kind, id, days))
            return;

        KeepWithinLengths(data, hero.Id, now);
        var endsAt = EndOf(data, hero.Id, kind, id) is { } end && end > now ? end : now;
        endsAt += TimeSpan.FromDays(days);
        data.Execute(
            """
            INSERT INTO hero_period_benefits (hero, kind, benefit, ends_at, paid_on, lasts)
            VALUES ($hero, $kind, $benefit, $ends, '', $lasts)
            ON CONFLICT (hero, kind, benefit) DO UPDATE SET ends_at = excluded.ends_at, lasts = excluded.lasts
            """,
            ("$hero", hero.Id),
            ("$kind", (int)kind),
            ("$benefit", id),
            ("$ends", endsAt.ToUnixTimeMilliseconds()),
            ("$lasts", (long)(endsAt - now).TotalMilliseconds)
        );
        PayDue(data, hero.Id, now, today);
        var left = (long)(endsAt - now).TotalSeconds;
        if (kind == Kind.Premium)
            record.premium_info = PremiumPacket(row.Id, id, left);
        else
            record.fixed_info = new FixedPackageInfoPacket { daily_package_id = id, remain_time = left };
    }

    /// <summary>The hero's running premium passes, as the join tells them.</summary>
    public static PremiumPackageInfoPacket[] PremiumsOf(SqliteTransaction data, int heroId, DateTimeOffset now) =>
        [
            .. Running(data, heroId, Kind.Premium, now)
                .Select(running =>
                    PremiumPacket(
                        PremiumDataManager.Instance.Get(running.Id)?.premium_info ?? 0,
                        running.Id,
                        running.SecondsLeft
                    )
                ),
        ];

    /// <summary>The hero's running daily packages, as the join tells them.</summary>
    public static FixedPackageInfoPacket[] PackagesOf(SqliteTransaction data, int heroId, DateTimeOffset now) =>
        [
            .. Running(data, heroId, Kind.DailyPackage, now)
                .Select(running => new FixedPackageInfoPacket
                {
                    daily_package_id = running.Id,
                    remain_time = running.SecondsLeft,
                }),
        ];

    /// <summary>
    /// Mails the day's reward of each benefit of the hero that runs at that moment and has not had that day's. Every
    /// day paid is kept, so a clock set back pays no day twice, and a day paid under a clock that ran ahead keeps no
    /// real day from being paid. An ended benefit is kept, unpaid, so that a clock set back within its days finds it
    /// running again, as it does.
    /// </summary>
    public static void PayDue(SqliteTransaction data, int heroId, DateTimeOffset now, DateOnly today)
    {
        KeepWithinLengths(data, heroId, now);
        PayRunning(data, heroId, now, today);
    }

    /// <summary>Pays the day's rewards of every hero with a running benefit; run at the server's midnight.</summary>
    /// <param name="midnight">The day's midnight, at which its benefits must run.</param>
    /// <param name="now">The server's clock, by which each benefit is first kept within its length.</param>
    public static void PayEveryone(SqliteTransaction data, DateTimeOffset midnight, DateOnly today, DateTimeOffset now)
    {
        KeepWithinLengths(data, null, now);
        var heroes = data.Rows(
            "SELECT DISTINCT hero FROM hero_period_benefits WHERE ends_at > $midnight",
            reader => reader.GetInt32(0),
            ("$midnight", midnight.ToUnixTimeMilliseconds())
        );
        foreach (var hero in heroes)
            PayRunning(data, hero, midnight, today);
    }

    private static void PayRunning(SqliteTransaction data, int heroId, DateTimeOffset now, DateOnly today)
    {
        var day = DayText(today);
        var account = (long)data.Scalar("SELECT account FROM heroes WHERE id = $hero", ("$hero", heroId))!;
        var running = data.Rows(
            "SELECT kind, benefit, paid_on FROM hero_period_benefits WHERE hero = $hero AND ends_at > $now",
            reader => (Kind: (Kind)reader.GetInt32(0), Id: reader.GetInt32(1), LastPaid: reader.GetString(2)),
            ("$hero", heroId),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        foreach (var (kind, id, lastPaid) in running)
        {
            var card = StampedDays.OfPeriodBenefit(heroId, (int)kind, id);
            if (lastPaid == day || StampedDays.IsStamped(data, account, card, day))
                continue;

            StampedDays.Mark(data, account, card, day, lastPaid);
            foreach (var (title, good) in DailyGoods(kind, id))
                MailBox.Send(
                    data,
                    heroId,
                    new Letter(eMAIL_TYPE.SHOP_MAIL, MailGeneralType.NORMAL, eMAIL_ROUTE_TYPE.BUY_SHOP, title, good)
                    {
                        IsOwed = true,
                    },
                    now
                );

            data.Execute(
                "UPDATE hero_period_benefits SET paid_on = $day WHERE hero = $hero AND kind = $kind AND benefit = $id",
                ("$day", day),
                ("$hero", heroId),
                ("$kind", (int)kind),
                ("$id", id)
            );
        }
    }

    /// <summary>
    /// A benefit of the hero, or of every hero, that stands further from now than it was given for ends that long from
    /// now, and is kept so.
    /// </summary>
    private static void KeepWithinLengths(SqliteTransaction data, int? heroId, DateTimeOffset now) =>
        data.Execute(
            """
            UPDATE hero_period_benefits SET ends_at = $now + lasts
            WHERE ($hero IS NULL OR hero = $hero) AND ends_at > $now + lasts
            """,
            ("$hero", heroId),
            ("$now", now.ToUnixTimeMilliseconds())
        );

    private static int DaysOf(Kind kind, int id) =>
        kind == Kind.Premium
            ? PremiumDataManager.Instance.Get(id)?.day ?? 0
            : DailyPackageDataManager.Instance.Get(id)?.day ?? 0;

    private static string DayText(DateOnly day) => day.ToString("O", System.Globalization.CultureInfo.InvariantCulture);

    private static (Kind Kind, int Id, int Days)? Benefit(ShopInfoData row) =>
        row.product_Type switch
        {
            ePRODUCT_TYPE.PREMIUM when PremiumDataManager.Instance.Get(row.product_id) is { day: > 0 } premium => (
                Kind.Premium,
                premium.id,
                premium.day
            ),
            ePRODUCT_TYPE.DAILY_PACKAGE
                when DailyPackageDataManager.Instance.Get(row.product_id) is { day: > 0 } package => (
                Kind.DailyPackage,
                package.id,
                package.day
            ),
            _ => null,
        };

    private static IEnumerable<(string Title, RewardData Good)> DailyGoods(Kind kind, int id)
    {
        if (kind == Kind.Premium && PremiumDataManager.Instance.Get(id) is { daily_reward_count: > 0 } premium)
        {
            var good = new RewardData(
                (byte)premium.daily_reward_type,
                premium.daily_reward_codename,
                premium.daily_reward_count,
                0
            );
            yield return (TitleOf(premium.premium_name), good);
        }

        if (kind == Kind.DailyPackage && DailyPackageDataManager.Instance.Get(id) is { } package)
        {
            foreach (var good in package.daily_reward.Where(good => good.rewardCount > 0))
                yield return (TitleOf(package.daily_package_name), good);
        }
    }

    /// <summary>A mail's title that the client fills with the text of that id.</summary>
    private static string TitleOf(int textId) => $"{{0}}<T>{textId}";

    private static PremiumPackageInfoPacket PremiumPacket(int shopId, int premiumId, long secondsLeft) =>
        new()
        {
            shop_id = shopId,
            premium_id = premiumId,
            remain_time = secondsLeft,
        };

    private static DateTimeOffset? EndOf(SqliteTransaction data, int heroId, Kind kind, int id) =>
        data.Scalar(
            "SELECT ends_at FROM hero_period_benefits WHERE hero = $hero AND kind = $kind AND benefit = $id",
            ("$hero", heroId),
            ("$kind", (int)kind),
            ("$id", id)
        )
            is long at
            ? DateTimeOffset.FromUnixTimeMilliseconds(at)
            : null;

    private static List<(int Id, long SecondsLeft)> Running(
        SqliteTransaction data,
        int heroId,
        Kind kind,
        DateTimeOffset now
    )
    {
        KeepWithinLengths(data, heroId, now);
        return data.Rows(
            """
            SELECT benefit, ends_at FROM hero_period_benefits
            WHERE hero = $hero AND kind = $kind AND ends_at > $now ORDER BY benefit
            """,
            reader => (reader.GetInt32(0), (reader.GetInt64(1) - now.ToUnixTimeMilliseconds()) / 1000),
            ("$hero", heroId),
            ("$kind", (int)kind),
            ("$now", now.ToUnixTimeMilliseconds())
        );
    }
}
