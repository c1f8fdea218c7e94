/*
 * Stores and reads per-hero story progress in two tables: one row per hero and chapter, and one
 * row per hero and episode whose reward was taken. Entering a chapter first asks IsOpen, then
 * calls MarkEntered; the chapter lists read AllOf and IsOpen to work out what to show. Which
 * chapter follows which is not stored here but comes from ChapterBook, so openness is derived at
 * each call. Every method works inside the caller's transaction, so its writes stand or fall with
 * the rest of the command.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What the server keeps of a hero's story: the chapters entered and cleared with their stars, and the episodes whose
/// full-star reward is taken. The runs themselves are kept in <see cref="RunBook"/>.
/// </summary>
public static class ChapterProgress
{
    /// <summary>
    /// The composite primary keys are what the ON CONFLICT clauses below rely on to find an
    /// existing row.
    /// </summary>
    public static readonly string[] Schema =
    [
        """
            CREATE TABLE IF NOT EXISTS chapter_progress (
                hero INTEGER NOT NULL REFERENCES heroes (id),
                chapter INTEGER NOT NULL,
                entered INTEGER NOT NULL DEFAULT 0,
                cleared INTEGER NOT NULL DEFAULT 0,
                stars INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (hero, chapter))
            """,
        """
            CREATE TABLE IF NOT EXISTS episode_rewards (
                hero INTEGER NOT NULL REFERENCES heroes (id),
                episode INTEGER NOT NULL,
                PRIMARY KEY (hero, episode))
            """,
    ];

    public sealed record Record(int Chapter, bool Entered, bool Cleared, int Stars);

    /// <summary>
    /// Null means that the hero has no row for the chapter, so it was neither entered nor cleared.
    /// </summary>
    public static Record? Of(SqliteTransaction data, int heroId, int chapterId) =>
        data.Row(
            "SELECT chapter, entered, cleared, stars FROM chapter_progress WHERE hero = $hero AND chapter = $chapter",
            ReadRecord,
            ("$hero", heroId),
            ("$chapter", chapterId)
        );

    /// <summary>
    /// Chapters without a row are absent, so callers must allow for a missing key. The primary key
    /// keeps chapters unique per hero, without which ToDictionary would throw.
    /// </summary>
    public static Dictionary<int, Record> AllOf(SqliteTransaction data, int heroId) =>
        data.Rows(
                "SELECT chapter, entered, cleared, stars FROM chapter_progress WHERE hero = $hero",
                ReadRecord,
                ("$hero", heroId)
            )
            .ToDictionary(record => record.Chapter);

    /// <summary>The highest chapter that any of the account's heroes has cleared, or 0 when none has.</summary>
    public static int HighestClearedOf(SqliteTransaction data, long accountId) =>
        data.Scalar(
            """
            SELECT MAX(progress.chapter) FROM chapter_progress progress JOIN heroes ON heroes.id = progress.hero
            WHERE heroes.account = $account AND progress.cleared > 0
            """,
            ("$account", accountId)
        )
            is long chapter
            ? (int)chapter
            : 0;

    /// <summary>A chapter is open when it is the first of the story or the one before it is cleared.</summary>
    public static bool IsOpen(SqliteTransaction data, int heroId, int episodeId, int chapterId)
    {
        if (ChapterBook.First() is { } first && first == (episodeId, chapterId))
            return true;

        // A chapter once entered stays open whatever precedes it, and this single lookup spares
        // the walk through the story.
        return Of(data, heroId, chapterId) is { Entered: true }
            || IsOpenedByPrevious(data, heroId, episodeId, chapterId);
    }

    /// <summary>
    /// On an existing row only the entered flag changes, so re-entering a cleared chapter keeps its
    /// clear and stars.
    /// </summary>
    public static void MarkEntered(SqliteTransaction data, int heroId, int chapterId) =>
        data.Execute(
            """
            INSERT INTO chapter_progress (hero, chapter, entered) VALUES ($hero, $chapter, 1)
            ON CONFLICT (hero, chapter) DO UPDATE SET entered = 1
            """,
            ("$hero", heroId),
            ("$chapter", chapterId)
        );

    /// <summary>Keeps the best stars of a chapter; a clear stays a clear.</summary>
    public static void MarkCleared(SqliteTransaction data, int heroId, int chapterId, int stars) =>
        data.Execute(
            """
            INSERT INTO chapter_progress (hero, chapter, entered, cleared, stars) VALUES ($hero, $chapter, 1, 1, $stars)
            ON CONFLICT (hero, chapter) DO UPDATE SET entered = 1, cleared = 1, stars = MAX(stars, $stars)
            """,
            ("$hero", heroId),
            ("$chapter", chapterId),
            ("$stars", stars)
        );

    public static bool IsEpisodeRewarded(SqliteTransaction data, int heroId, int episodeId) =>
        data.Scalar(
            "SELECT 1 FROM episode_rewards WHERE hero = $hero AND episode = $episode",
            ("$hero", heroId),
            ("$episode", episodeId)
        )
            is not null;

    /// <summary>
    /// A plain insert: a second call for the same hero and episode breaks the primary key and
    /// throws, so check IsEpisodeRewarded first.
    /// </summary>
    public static void MarkEpisodeRewarded(SqliteTransaction data, int heroId, int episodeId) =>
        data.Execute(
            "INSERT INTO episode_rewards (hero, episode) VALUES ($hero, $episode)",
            ("$hero", heroId),
            ("$episode", episodeId)
        );

    /// <summary>
    /// Finds the predecessor by asking each chapter what it opens. If episode 1 holds 101 and 102
    /// and episode 2 begins with 201, then for (2, 201) chapter 101 gives (1, 102), no match, and
    /// 102 gives (2, 201), so the clear of 102 decides.
    /// </summary>
    private static bool IsOpenedByPrevious(SqliteTransaction data, int heroId, int episodeId, int chapterId)
    {
        foreach (var episode in ChapterBook.Episodes())
        {
            foreach (var chapter in ChapterBook.ChaptersOf(episode))
            {
                // The story's last chapter gives null, which matches no pair; a predecessor
                // without a record counts as not cleared.
                if (ChapterBook.After(episode.index, chapter.chapterIndex) == (episodeId, chapterId))
                    return Of(data, heroId, chapter.chapterIndex)?.Cleared == true;
            }
        }

        return false;
    }

    /// <summary>
    /// Reads by position, so both SELECTs above must keep the order chapter, entered, cleared,
    /// stars.
    /// </summary>
    private static Record ReadRecord(SqliteDataReader row) =>
        new(row.GetInt32(0), row.GetInt32(1) != 0, row.GetInt32(2) != 0, row.GetInt32(3));
}
