using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>What a settled chapter counts towards the missions: its clears, and the levels that they raised.</summary>
public static class ChapterMissions
{
    public static void Count(
        SqliteTransaction data,
        Hero hero,
        MissionCounter missions,
        int clears,
        int levelBefore,
        WireObject reply
    )
    {
        missions.Count(data, hero, eCONDITION.CHAPTER_CLEAR_COUNT, clears, reply);
        var levelNow = Heroes.Find(data, hero.Id)?.Level ?? levelBefore;
        missions.Count(data, hero, eCONDITION.LEVEL_UP, levelNow - levelBefore, reply);
    }
}
