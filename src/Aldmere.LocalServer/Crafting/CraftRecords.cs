using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// How often the hero has tried each recipe and how many it has made of it. The tries number the rolls, so that a
/// run of the game repeats exactly; the made count holds a recipe's limit.
/// </summary>
public static class CraftRecords
{
    private const string RecordsKey = "1";
    private const string RecipeKey = "1";
    private const string CountKey = "2";

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_crafts (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    recipe INTEGER NOT NULL,
                    tries INTEGER NOT NULL DEFAULT 0,
                    made INTEGER NOT NULL DEFAULT 0,
                    PRIMARY KEY (hero, recipe))
                """,
        ];

    /// <summary>The records of the recipes with a limit, as the crafting screen shows what is left of each.</summary>
    public static void Answer(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var records = context
            .Data.Rows(
                "SELECT recipe, made FROM hero_crafts WHERE hero = $hero ORDER BY recipe",
                row => (Recipe: row.GetInt32(0), Made: row.GetInt32(1)),
                ("$hero", joined.Id)
            )
            .Where(record => ItemCraftDataManager.Instance.Get(record.Recipe) is { craft_limit_count: > 0 })
            .Select(record => new WireObject { [RecipeKey] = record.Recipe, [CountKey] = record.Made });
        context.Reply(new WireObject { [RecordsKey] = WireArray.Of(records) });
    }

    public static (int Tries, int Made) Of(SqliteTransaction data, Hero hero, int recipe) =>
        data.Row(
            "SELECT tries, made FROM hero_crafts WHERE hero = $hero AND recipe = $recipe",
            row => (row.GetInt32(0), row.GetInt32(1)),
            ("$hero", hero.Id),
            ("$recipe", recipe)
        );

    /// <summary>Counts one more try, and the pieces it made.</summary>
    public static void Count(SqliteTransaction data, Hero hero, int recipe, int made) =>
        data.Execute(
            """
            INSERT INTO hero_crafts (hero, recipe, tries, made) VALUES ($hero, $recipe, 1, $made)
            ON CONFLICT (hero, recipe) DO UPDATE SET tries = tries + 1, made = made + $made
            """,
            ("$hero", hero.Id),
            ("$recipe", recipe),
            ("$made", made)
        );
}
