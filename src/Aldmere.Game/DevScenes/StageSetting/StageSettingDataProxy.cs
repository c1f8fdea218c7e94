namespace Aldmere;

/// <summary>
/// Shows a stage's layout as a tree of objects built from the map tables: its sectors with their boxes, doors and
/// effects, the spawn groups with their monsters and boss cameras, and the links between groups. Each part keeps the
/// values it was built from, for a developer to look at. Nothing in the game builds it; the fights run on their own
/// sector and spawn logic.
/// </summary>
public sealed class StageSettingDataProxy : Behaviour
{
    public const int SectorSlots = 10;
    private const string DailyName = "DAILY_INFO";
    private const string SectorName = "SECTOR_{0}";

    /// <summary>What kind of stage the row is.</summary>
    public enum StageType
    {
        Dungeon = 0,
        Raid = 1,
        Pvp = 2,
        Daily = 3,
    }

    public IData? Data { get; private set; }

    public StageType Type { get; private set; }

    public int Index { get; private set; } = -1;

    public eCHAPTER_TYPE ChapterType { get; private set; }

    public StageSettingDataProxy_Sector?[] SectorProxyArr { get; private set; } =
        new StageSettingDataProxy_Sector?[SectorSlots];

    /// <summary>A ghost chases the hero through every sector of a chapter of this kind.</summary>
    public bool IsGhostChapter => Type == StageType.Dungeon && ChapterType == eCHAPTER_TYPE.GHOST;

    /// <summary>Builds the whole tree below the component from a stage's row.</summary>
    public void ReadSerialize(IData? data, StageType type)
    {
        Data = data;
        Type = type;
        if (data is null)
            return;

        SectorProxyArr = new StageSettingDataProxy_Sector?[SectorSlots];
        List<int> sectors;
        switch (data)
        {
            case MapChapterData chapter:
                Index = chapter.id;
                ChapterType = chapter.chapter_Type;
                sectors = chapter.chapter_sector_group;
                break;
            case RaidData raid:
                Index = raid.id;
                sectors = raid.chapter_sector_group;
                break;
            case DailyDungeonData daily:
                Index = daily.id;
                SectorProxyArr[0] = NewSector(daily);
                return;
            default:
                return;
        }

        for (var i = 0; i < Math.Min(sectors.Count, SectorSlots); i++)
        {
            if (sectors[i] > 0 && MapSectorDataManager.Instance.Get(sectors[i]) is { } row)
                SectorProxyArr[i] = NewSector(i, Vector3.Zero, IsGhostChapter, row);
        }
    }

    public StageSettingDataProxy_Sector NewSector(
        int index,
        Vector3 rayHitPoint,
        bool isGhostChapter,
        MapSectorData data
    )
    {
        var sector = StageParts.Child<StageSettingDataProxy_Sector>(Transform, string.Format(SectorName, index + 1));
        sector.ReadSerialize(rayHitPoint, isGhostChapter, data);
        return sector;
    }

    public StageSettingDataProxy_Sector NewSector(DailyDungeonData data)
    {
        var sector = StageParts.Child<StageSettingDataProxy_Sector>(Transform, DailyName);
        sector.ReadSerialize(data);
        return sector;
    }
}
