using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Eating food: one of the stack goes and its buff starts, replacing the hero's buff of the same kind of food. The
/// buffs that still run come back with the hero when it joins again. A buff keeps the time it was given, and never runs
/// longer from now than that, so one eaten under a clock that ran ahead, or one that a clock set back would stretch,
/// runs out no later than its time from now.
/// </summary>
public static class FoodBuffs
{
    private const string FoodKey = "1";
    private const long MillisecondsPerSecond = 1000;

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_food_buffs (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    food_type INTEGER NOT NULL,
                    buff INTEGER NOT NULL,
                    ends_at INTEGER NOT NULL,
                    lasts INTEGER,
                    PRIMARY KEY (hero, food_type))
                """,
        ];

    /// <summary>
    /// A buff of a save that kept no time given is taken as given its food's time, or, for a buff that runs as long as
    /// something else does (a guild's pets), the time it had left as the server first starts on the save.
    /// </summary>
    public static void KeepTimesGiven(SqliteTransaction data, DateTimeOffset now)
    {
        if (!SchemaKeys.ColumnsOf(data, "hero_food_buffs").Contains("lasts"))
            data.Execute("ALTER TABLE hero_food_buffs ADD COLUMN lasts INTEGER");

        var untimed = data.Rows(
            "SELECT hero, food_type, buff, ends_at FROM hero_food_buffs WHERE lasts IS NULL",
            row => (Hero: row.GetInt32(0), Type: row.GetInt32(1), Buff: row.GetInt32(2), EndsAt: row.GetInt64(3))
        );
        foreach (var buff in untimed)
        {
            var foodTime = FoodBuffDataManager.Instance.Get(buff.Buff)?.food_effecttime * MillisecondsPerSecond ?? 0;
            var left = Math.Max(0, buff.EndsAt - now.ToUnixTimeMilliseconds());
            data.Execute(
                "UPDATE hero_food_buffs SET lasts = $lasts WHERE hero = $hero AND food_type = $type",
                ("$lasts", foodTime > 0 ? foodTime : left),
                ("$hero", buff.Hero),
                ("$type", buff.Type)
            );
        }
    }

    public static void Eat(CommandContext context, Lobby lobby, TimeProvider clock, MissionCounter missions)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var hero = Heroes.Find(context.Data, joined.Id)!;
        var food = HeroBag.Find(context.Data, hero, context.Parameters.GetLong(FoodKey));
        if (RefusalToEat(food, hero) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var buff = FoodBuffDataManager.Instance.Get(food!.Row!.food_Effect)!;
        var update = new CharacterUpdateDataPacket();
        ItemGifts.Take(context.Data, hero, food, 1, update);
        Start(context.Data, hero, buff, clock);
        var reply = new WireObject
        {
            [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
            [Response.CharacterUpdateKey] = update,
        };
        missions.Count(context.Data, hero, eCONDITION.FOOD_BUFF_EAT, 1, reply);
        context.Reply(reply);
    }

    /// <summary>Starts a buff for its time, replacing the hero's buff of the same kind of food.</summary>
    public static void Start(SqliteTransaction data, Hero hero, FoodBuffData buff, TimeProvider clock)
    {
        var now = clock.GetUtcNow();
        StartUntil(data, hero, buff, now, now.AddMilliseconds(buff.food_effecttime * MillisecondsPerSecond));
    }

    /// <summary>Starts a buff now that runs until a given moment, replacing the hero's buff of the same kind.</summary>
    public static void StartUntil(
        SqliteTransaction data,
        Hero hero,
        FoodBuffData buff,
        DateTimeOffset now,
        DateTimeOffset until
    )
    {
        var endsAt = until.ToUnixTimeMilliseconds();
        data.Execute(
            """
            INSERT INTO hero_food_buffs (hero, food_type, buff, ends_at, lasts) VALUES ($hero, $type, $buff, $ends, $lasts)
            ON CONFLICT (hero, food_type) DO UPDATE SET buff = $buff, ends_at = $ends, lasts = $lasts
            """,
            ("$hero", hero.Id),
            ("$type", (int)buff.food_type),
            ("$buff", buff.id),
            ("$ends", endsAt),
            ("$lasts", Math.Max(0, endsAt - now.ToUnixTimeMilliseconds()))
        );
    }

    /// <summary>The buffs of the hero that have not run out, as joining the game gives them.</summary>
    public static CostumeAndFoodBuffInfoPacket[] RunningOf(SqliteTransaction data, Hero hero, TimeProvider clock) =>
        RunningAt(data, hero.Id, clock.GetUtcNow());

    /// <summary>The buffs of a hero that have not run out at a moment.</summary>
    public static CostumeAndFoodBuffInfoPacket[] RunningAt(SqliteTransaction data, int heroId, DateTimeOffset moment)
    {
        var now = moment.ToUnixTimeMilliseconds();
        BringWithinTimesGiven(data, heroId, now);
        return
        [
            .. data.Rows(
                    "SELECT food_type, buff, ends_at FROM hero_food_buffs WHERE hero = $hero AND ends_at > $now",
                    row => (Type: row.GetInt32(0), Buff: row.GetInt32(1), EndsAt: row.GetInt64(2)),
                    ("$hero", heroId),
                    ("$now", now)
                )
                .Select(running => new CostumeAndFoodBuffInfoPacket
                {
                    CharacterID = heroId,
                    BuffGroupType = (eBUFF_GROUP_TYPE)running.Type,
                    ProductID = running.Buff,
                    BuffOptionID = FoodBuffDataManager.Instance.Get(running.Buff)?.food_ability ?? 0,
                    BuffRemainTime = running.EndsAt - now,
                    BuffEndTime = running.EndsAt,
                }),
        ];
    }

    /// <summary>A buff that stands further from now than the time it was given ends that time from now, and is kept so.</summary>
    private static void BringWithinTimesGiven(SqliteTransaction data, int heroId, long now) =>
        data.Execute(
            "UPDATE hero_food_buffs SET ends_at = $now + lasts WHERE hero = $hero AND ends_at > $now + lasts",
            ("$hero", heroId),
            ("$now", now)
        );

    private static ResultCode? RefusalToEat(OwnedItem? food, Hero hero)
    {
        if (food is not { Row: { } row })
            return ResultCode.INVALID_SOURCE_ITEM;

        if (food.Inventory != eINVENTORY.INVEN_ITEM)
            return ResultCode.INVALID_INVENTORY_TYPE;

        if (row.main_Type != eITEM_MAIN_TYPE.FOOD || FoodBuffDataManager.Instance.Get(row.food_Effect) is null)
            return ResultCode.WRONG_ITEM_TYPE;

        return hero.Level < row.requirement_Level ? ResultCode.NOT_ENOUGH_CHAR_LEVEL : null;
    }
}
