namespace Aldmere.LocalServer;

/// <summary>A hero's adventure pass in a season: the experience earned or bought, and the lines of each step taken.</summary>
public static class PassRecords
{
    public const int NormalLine = 1;
    public const int SpecialLine = 2;

    public static readonly PassRecordStore Store = new("hero_pass_exp", "hero_pass_claims");

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_pass_exp (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    season INTEGER NOT NULL,
                    exp INTEGER NOT NULL,
                    PRIMARY KEY (hero, season))
                """,
            Store.ClaimsSchema,
        ];
}
