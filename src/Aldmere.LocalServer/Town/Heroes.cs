using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>The heroes of the accounts, with what they carry and the skills they have learnt.</summary>
public sealed class Heroes : IFeature
{
    private const string HeroColumns = "id, account, name, class_id, face, level, exp, ruby, gold, tutorial_index";

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS heroes (
                    id INTEGER PRIMARY KEY,
                    account INTEGER NOT NULL REFERENCES accounts (id),
                    name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                    class_id INTEGER NOT NULL,
                    face INTEGER NOT NULL,
                    level INTEGER NOT NULL DEFAULT 1,
                    exp INTEGER NOT NULL DEFAULT 0,
                    ruby INTEGER NOT NULL DEFAULT 0,
                    gold INTEGER NOT NULL DEFAULT 0,
                    tutorial_index INTEGER NOT NULL DEFAULT 0,
                    UNIQUE (account, class_id))
                """,
            """
                CREATE TABLE IF NOT EXISTS hero_items (
                    unique_id INTEGER PRIMARY KEY,
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    item_id INTEGER NOT NULL,
                    count INTEGER NOT NULL,
                    slot INTEGER NOT NULL)
                """,
            """
                CREATE TABLE IF NOT EXISTS hero_skills (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    skill_group INTEGER NOT NULL,
                    level INTEGER NOT NULL,
                    PRIMARY KEY (hero, skill_group))
                """,
            """
                CREATE TABLE IF NOT EXISTS account_progress (
                    account INTEGER PRIMARY KEY REFERENCES accounts (id),
                    last_class INTEGER NOT NULL DEFAULT 0,
                    tutorial_index INTEGER NOT NULL DEFAULT 0,
                    knights_rank INTEGER NOT NULL DEFAULT 0)
                """,
            SpendLedger.Schema,
        ];

    public void Register(ServerSetup setup) { }

    public static bool IsNameTaken(SqliteTransaction data, string name) =>
        data.Scalar("SELECT 1 FROM heroes WHERE name = $name", ("$name", name)) is not null;

    public static bool HasClass(SqliteTransaction data, long accountId, eREQUIREMENT_CLASS classId) =>
        data.Scalar(
            "SELECT 1 FROM heroes WHERE account = $account AND class_id = $class",
            ("$account", accountId),
            ("$class", (int)classId)
        )
            is not null;

    /// <summary>Makes a hero with its starting kit; the name must have passed <see cref="HeroNames"/>.</summary>
    public static Hero Create(SqliteTransaction data, long accountId, string name, eREQUIREMENT_CLASS classId, int face)
    {
        data.Execute(
            """
            INSERT INTO heroes (id, account, name, class_id, face, ruby)
            VALUES ($id, $account, $name, $class, $face, $ruby)
            """,
            ("$id", RetiredIds.NextOf(data, RetiredIds.Heroes)),
            ("$account", accountId),
            ("$name", name),
            ("$class", (int)classId),
            ("$face", face),
            ("$ruby", StartingKit.Rubies)
        );
        var id = (int)(long)data.Scalar("SELECT last_insert_rowid()")!;
        foreach (var (itemId, count, slot) in StartingKit.ItemsOf(classId))
        {
            data.Execute(
                "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($hero, $item, $count, $slot)",
                ("$hero", id),
                ("$item", itemId),
                ("$count", count),
                ("$slot", slot)
            );
        }

        foreach (var skill in StartingKit.SkillsOf(classId))
        {
            data.Execute(
                "INSERT INTO hero_skills (hero, skill_group, level) VALUES ($hero, $skill, 1)",
                ("$hero", id),
                ("$skill", skill)
            );
        }

        Progress(data, accountId);
        data.Execute(
            "UPDATE account_progress SET last_class = $class WHERE account = $account",
            ("$class", (int)classId),
            ("$account", accountId)
        );
        return Find(data, accountId, id)!;
    }

    /// <summary>The account's hero with this index, or null when the index is not one of its heroes.</summary>
    public static Hero? Find(SqliteTransaction data, long accountId, int id) =>
        data.Row(
            $"SELECT {HeroColumns} FROM heroes WHERE id = $id AND account = $account",
            Read,
            ("$id", id),
            ("$account", accountId)
        );

    /// <summary>Any account's hero with this index.</summary>
    public static Hero? Find(SqliteTransaction data, int id) =>
        data.Row($"SELECT {HeroColumns} FROM heroes WHERE id = $id", Read, ("$id", id));

    public static List<Hero> Of(SqliteTransaction data, long accountId) =>
        data.Rows(
            $"SELECT {HeroColumns} FROM heroes WHERE account = $account ORDER BY id",
            Read,
            ("$account", accountId)
        );

    /// <summary>What others see of a hero: its worn gear, and the cards that the page in force sets into it.</summary>
    public static IEnumerable<CharacterItemPacket> InUseItemsOf(SqliteTransaction data, int heroId) =>
        ItemsOf(data, heroId).Where(item => item.type == eINVENTORY.ITEM_EQUIP || HeroCards.IsPage(item.type));

    public static List<CharacterItemPacket> ItemsOf(SqliteTransaction data, int heroId) =>
        data.Rows(
            """
            SELECT i.unique_id, i.item_id, i.count, i.slot, l.unique_id IS NOT NULL, t.unique_id IS NOT NULL,
                d.unique_id IS NOT NULL
            FROM hero_items i
            LEFT JOIN hero_item_locks l ON l.unique_id = i.unique_id
            LEFT JOIN hero_item_trades t ON t.unique_id = i.unique_id
            LEFT JOIN stall_displays d ON d.unique_id = i.unique_id
            WHERE i.hero = $hero AND i.slot <> $atMarket ORDER BY i.unique_id
            """,
            row =>
            {
                var item = HeroRecords.Item(row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3));
                item.is_lock = row.GetBoolean(4);
                item.exchange_bool = row.GetBoolean(5);
                item.is_display = row.GetBoolean(6);
                if (HeroCards.IsCardSlot(row.GetInt32(3)))
                    HeroCards.Describe(data, heroId, item);
                else
                    GearRecords.Describe(data, item, row.GetInt32(3));
                return item;
            },
            ("$hero", heroId),
            ("$atMarket", ListedPieces.AtMarket)
        );

    /// <summary>
    /// The skills that a hero has learnt, each locked until the hero reaches the level at which its group opens: the
    /// client opens it there by itself, and the fight offers only open skills.
    /// </summary>
    public static List<CharacterSkillPacket> SkillsOf(SqliteTransaction data, int heroId) =>
        data.Rows(
            """
            SELECT s.skill_group, s.level, h.class_id, h.level FROM hero_skills s JOIN heroes h ON h.id = s.hero
            WHERE s.hero = $hero ORDER BY s.skill_group
            """,
            row => new CharacterSkillPacket
            {
                skill_group_id = row.GetInt32(0),
                skill_type = eSKILL_TYPE.ACTIVE,
                skill_level = row.GetInt32(1),
                is_lock = row.GetInt32(3) < SkillOpenings.LevelOf((eREQUIREMENT_CLASS)row.GetInt32(2), row.GetInt32(0)),
            },
            ("$hero", heroId)
        );

    /// <summary>
    /// The account's own progress, made on first use with no tutorial finished. Its knights rank column is no longer
    /// read: an order is kept by the knights themselves, and an older rank without an order counts as no order.
    /// </summary>
    public static (eREQUIREMENT_CLASS LastClass, long TutorialIndex) Progress(SqliteTransaction data, long accountId)
    {
        data.Execute(
            """
            INSERT INTO account_progress (account) VALUES ($account)
            ON CONFLICT (account) DO NOTHING
            """,
            ("$account", accountId)
        );
        return data.Row(
            "SELECT last_class, tutorial_index FROM account_progress WHERE account = $account",
            row => ((eREQUIREMENT_CLASS)row.GetInt32(0), row.GetInt64(1)),
            ("$account", accountId)
        );
    }

    /// <summary>Changes the hero's gold, refused whole when it would leave its bounds (<see cref="Currencies"/>).</summary>
    public static long AddGold(SqliteTransaction data, int heroId, long gold) =>
        Change(data, heroId, "gold", gold, Currencies.GoldCeiling, ResultCode.NOT_ENOUGH_GOLD);

    /// <summary>Changes the hero's rubies, refused whole when they would leave their bounds.</summary>
    public static long AddRuby(SqliteTransaction data, int heroId, long ruby) =>
        Change(data, heroId, "ruby", ruby, Currencies.RubyCeiling, ResultCode.NOT_ENOUGH_CASH);

    /// <param name="column">One of the balance columns, never a client's text.</param>
    private static long Change(
        SqliteTransaction data,
        int heroId,
        string column,
        long change,
        long ceiling,
        ResultCode shortCode
    )
    {
        var stored = data.Scalar($"SELECT {column} FROM heroes WHERE id = $id", ("$id", heroId)) ?? 0L;
        var balance = Convert.ToInt64(stored, System.Globalization.CultureInfo.InvariantCulture);
        var after = Currencies.Changed(balance, change, ceiling, shortCode);
        data.Execute($"UPDATE heroes SET {column} = $after WHERE id = $id", ("$after", after), ("$id", heroId));
        return after;
    }

    /// <summary>Marks a tutorial finished for the hero.</summary>
    public static void FinishTutorial(SqliteTransaction data, int heroId, eTUTORIAL_PROGRESS tutorial) =>
        data.Execute(
            "UPDATE heroes SET tutorial_index = tutorial_index | $bit WHERE id = $id",
            ("$bit", TutorialBits.Of(tutorial)),
            ("$id", heroId)
        );

    private static Hero Read(SqliteDataReader row) =>
        new(
            row.GetInt32(0),
            row.GetInt64(1),
            row.GetString(2),
            (eREQUIREMENT_CLASS)row.GetInt32(3),
            row.GetInt32(4),
            row.GetInt32(5),
            row.GetInt32(6),
            row.GetInt32(7),
            row.GetInt64(8),
            row.GetInt64(9)
        );
}
