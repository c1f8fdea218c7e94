using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// Two more accounts on the server have heroes of the player's class, one with more stars and one with fewer: after a
/// relaunch the character screen's season board lists all three in their order, each row drawn over the list's well,
/// and the player's own row tells the second place.
/// </summary>
internal static class SeasonBoard
{
    private const string Leader = "Ashgrove";
    private const string Trailer = "Fennick";
    private const int LeadOverPlayer = 6;
    private const int TrailerStars = 1;
    private const int OwnPlace = 2;

    public static void WithRivals(Journey journey, long ownStars)
    {
        SeedRivals(journey, [(Leader, ownStars + LeadOverPlayer), (Trailer, TrailerStars)]);
        var board = EngineObject.FindObjectOfType<CharacterSelectLeftGroup>()!;
        journey.Until(
            "the board of three",
            () => board.myRanking?.data is { rank1: OwnPlace } && Rows(board).Count == 3
        );
        journey.Wait(0.5f).Shot("season-board");

        var rows = Rows(board);
        Assert.Equal([Leader, NewHeroJourney.HeroName, Trailer], rows.Select(row => row.data?.heroName));
        Assert.Equal(
            ["icon_ranking_001", "icon_ranking_002", "icon_ranking_003"],
            rows.Select(row => row.SprRank1?.SpriteName)
        );
        var list = board.scrollView!.Panel;
        var well = list.ParentPanel!;
        Assert.True(list.Depth > well.Depth, $"the list's rows lie under its well ({list.Depth} against {well.Depth})");
        Assert.All(
            rows,
            row => Assert.True(list.IsVisible(row.LblName!.Transform.Position), $"{row.data?.heroName} is clipped")
        );
    }

    private static List<RankingListItem> Rows(CharacterSelectLeftGroup board) =>
        [
            .. board
                .wrapContent!.GetComponentsInChildren<RankingListItem>()
                .Where(row => row.GameObject.ActiveInHierarchy)
                .OrderBy(row => row.data?.rank1),
        ];

    // The game is closed and the server stopped while the other accounts are written, then both start again.
    private static void SeedRivals(Journey journey, (string Name, long Stars)[] rivals)
    {
        ConnectionManager.KillConnection();
        journey.Server.Stop();
        using (var connection = new SqliteConnection($"Data Source={journey.Server.DataFile}"))
        {
            connection.Open();
            // The residents' stars are set aside, so that the class's board holds the three heroes alone. Their clears
            // stay: a resident that has cleared nothing plays its story again as the server starts.
            using (var aside = connection.CreateCommand())
            {
                aside.CommandText =
                    "UPDATE chapter_progress SET stars = 0 WHERE hero IN (SELECT hero FROM resident_heroes)";
                aside.ExecuteNonQuery();
            }

            foreach (var (name, stars) in rivals)
                AddRival(connection, name, stars);
        }

        SqliteConnection.ClearAllPools();
        journey.Server.Restart();
        journey.Launch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
    }

    // An account with a hero of the player's class, who has earned its stars in the first chapter.
    private static void AddRival(SqliteConnection data, string name, long stars)
    {
        using var command = data.CreateCommand();
        command.CommandText = """
            INSERT INTO accounts (kind, login_name, game_key) VALUES (0, $name, $name);
            INSERT INTO heroes (account, name, class_id, face, level)
            SELECT last_insert_rowid(), $name, class_id, 1, 3 FROM heroes
            WHERE id NOT IN (SELECT hero FROM resident_heroes)
            ORDER BY id LIMIT 1;
            INSERT INTO chapter_progress (hero, chapter, entered, cleared, stars)
            VALUES (last_insert_rowid(), $chapter, 1, 1, $stars);
            """;
        command.Parameters.AddWithValue("$name", name);
        command.Parameters.AddWithValue("$chapter", FirstChapterJourney.FirstChapter);
        command.Parameters.AddWithValue("$stars", stars);
        command.ExecuteNonQuery();
    }
}
