using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What a hero has done towards the story's quests: a count per quest, finished when it reaches the quest's target,
/// and whether its reward was taken. A quest that the hero has not worked on yet stands open with nothing counted.
/// </summary>
public static class QuestProgress
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS quest_progress (
            hero INTEGER NOT NULL REFERENCES heroes (id),
            quest INTEGER NOT NULL,
            count INTEGER NOT NULL DEFAULT 0,
            rewarded INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (hero, quest))
        """;

    /// <summary>The episode's quests for the hero's class; the client adds the collection quests itself.</summary>
    public static ChangeQuestIdListPacket[] QuestsOf(SqliteTransaction data, Hero hero, int episode) =>
        [
            .. QuestDataManager
                .Instance.EntireItems.Where(row =>
                    row.quest_Epsiode == episode
                    && row.quest_Conditon != eQUEST_CONDITON.COLLECT_EQUIP_CLEAR
                    && IsForClass(row, hero.ClassId)
                )
                .Select(row => PacketOf(data, hero, row)),
        ];

    /// <summary>
    /// Counts a cleared chapter, once for each time it was cleared, towards the quests that ask for it, and gives the
    /// quests that moved.
    /// </summary>
    public static ChangeQuestIdListPacket[] CountClears(
        SqliteTransaction data,
        Hero hero,
        int episode,
        int chapter,
        int clears
    )
    {
        var moved = QuestDataManager
            .Instance.EntireItems.Where(row => IsForClass(row, hero.ClassId) && IsCountedBy(row, episode, chapter))
            .Where(row => Add(data, hero, row, clears))
            .ToList();
        return [.. moved.Select(row => PacketOf(data, hero, row))];
    }

    /// <summary>The hero's quests that are done and wait for their reward to be taken.</summary>
    public static int[] DoneOf(SqliteTransaction data, Hero hero) =>
        [
            .. QuestDataManager
                .Instance.EntireItems.Where(row => IsForClass(row, hero.ClassId))
                .Where(row => StateOf(data, hero, row) == UserQuestState.DONE)
                .Select(row => row.id),
        ];

    public static UserQuestState StateOf(SqliteTransaction data, Hero hero, QuestData row)
    {
        if (RecordOf(data, hero, row.id).IsRewarded)
            return UserQuestState.REWARDED;

        return CountOf(data, hero, row) >= Target(row) ? UserQuestState.DONE : UserQuestState.ING;
    }

    public static void MarkRewarded(SqliteTransaction data, Hero hero, int quest) =>
        data.Execute(
            """
            INSERT INTO quest_progress (hero, quest, rewarded) VALUES ($hero, $quest, 1)
            ON CONFLICT (hero, quest) DO UPDATE SET rewarded = 1
            """,
            ("$hero", hero.Id),
            ("$quest", quest)
        );

    public static ChangeQuestIdListPacket PacketOf(SqliteTransaction data, Hero hero, QuestData row) =>
        new()
        {
            quest_id = row.id,
            episode_id = row.quest_Epsiode,
            quest_condition = (int)row.quest_Conditon,
            quest_cur_count = Math.Min(CountOf(data, hero, row), Target(row)),
            quest_max_count = Target(row),
            quest_state = (int)StateOf(data, hero, row),
        };

    /// <summary>A quest with no class asks every hero; one with a class, only the heroes of that class.</summary>
    public static bool IsForClass(QuestData row, eREQUIREMENT_CLASS heroClass) =>
        (eREQUIREMENT_CLASS)row.requirement_class is eREQUIREMENT_CLASS.NONE or eREQUIREMENT_CLASS.ALL
        || (eREQUIREMENT_CLASS)row.requirement_class == heroClass;

    private static bool IsCountedBy(QuestData row, int episode, int chapter) =>
        row.quest_Conditon switch
        {
            eQUEST_CONDITON.CHAPTER_CLEAR => row.quest_Condition_Chapter_Codename == chapter,
            eQUEST_CONDITON.ANY_CHAPTER_CLEAR => row.quest_condition_episode_codename == episode,
            _ => false,
        };

    /// <summary>Adds to a quest still under way; one already finished keeps its count.</summary>
    private static bool Add(SqliteTransaction data, Hero hero, QuestData row, int clears)
    {
        var (count, _) = RecordOf(data, hero, row.id);
        if (count >= Target(row))
            return false;

        data.Execute(
            """
            INSERT INTO quest_progress (hero, quest, count) VALUES ($hero, $quest, $count)
            ON CONFLICT (hero, quest) DO UPDATE SET count = $count
            """,
            ("$hero", hero.Id),
            ("$quest", row.id),
            ("$count", Math.Min(count + clears, Target(row)))
        );
        return true;
    }

    /// <summary>An episode's closing quest counts the episode's other quests whose rewards were taken.</summary>
    private static int CountOf(SqliteTransaction data, Hero hero, QuestData row)
    {
        if (row.quest_Conditon != eQUEST_CONDITON.QUEST_EPISODE_CLEAR)
            return RecordOf(data, hero, row.id).Count;

        return QuestDataManager.Instance.EntireItems.Count(other =>
            other.quest_Epsiode == row.quest_Epsiode
            && other.id != row.id
            && IsForClass(other, hero.ClassId)
            && RecordOf(data, hero, other.id).IsRewarded
        );
    }

    /// <summary>A quest asks for at least one of its deed.</summary>
    private static int Target(QuestData row) => Math.Max(row.quest_condition_count, 1);

    private static (int Count, bool IsRewarded) RecordOf(SqliteTransaction data, Hero hero, int quest) =>
        data.Row(
            "SELECT count, rewarded FROM quest_progress WHERE hero = $hero AND quest = $quest",
            row => (row.GetInt32(0), row.GetInt32(1) != 0),
            ("$hero", hero.Id),
            ("$quest", quest)
        );
}
