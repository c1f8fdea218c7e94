using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>
/// The guild dungeon's table by episode, each episode's dungeons in play order, and the lobby's panel while it is
/// open. Everything else the screens show is the server's, kept in the player's guild dungeon record.
/// </summary>
public sealed class GuildDungeonStateManager : MonoSingletonWithCreate<GuildDungeonStateManager>
{
    public const string PanelTemplate = "Town/GuildDungeon/GuildDungeonPanel";

    /// <summary>A row whose id within its thousand is below this opens its episode.</summary>
    private const int EpisodeStartLimit = 2;

    private const int EpisodeStride = 1000;

    /// <summary>The dungeons listed on each page of the lobby; the server lists them in the same way.</summary>
    public const int DungeonsPerPage = 10;

    /// <summary>Each episode's rows in play order, by episode number; absent for an episode without a first row.</summary>
    public Dictionary<int, List<GuildDungeonData>?>? GDungeonDicList { get; private set; }

    public GameObject? MainWnd { get; private set; }

    public GameObject? CreateObject()
    {
        if (MainWnd != null)
            return MainWnd;

        var panel = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, PanelTemplate);
        if (panel is null)
            return null;

        GameUtility.SetInstancingObject(panel, UIManager.Instance.PanelVell1);
        MainWnd = panel;
        return panel;
    }

    public void DestroyObject()
    {
        if (MainWnd != null)
            ResManager.Destroy(MainWnd);

        MainWnd = null;
    }

    public void InitData()
    {
        if (GDungeonDicList is null)
            SetGDungeonDicList();
    }

    public void SetGDungeonDicList()
    {
        var episodes = new Dictionary<int, List<GuildDungeonData>?>();
        foreach (var row in GuildDungeonDataManager.Instance.EntireItems.OfType<GuildDungeonData>())
        {
            if (!episodes.TryGetValue(row.episode_number, out var rows) || rows is null)
                episodes[row.episode_number] = rows = [];

            rows.Add(row);
        }

        for (var episode = 1; episode <= episodes.Count; episode++)
        {
            if (episodes.TryGetValue(episode, out var rows) && rows is not null)
                episodes[episode] = GDungeonDataSorting(rows);
        }

        GDungeonDicList = episodes;
    }

    /// <summary>An episode's rows by their chain from its first; rows off the chain are left out.</summary>
    public static List<GuildDungeonData>? GDungeonDataSorting(List<GuildDungeonData> rows)
    {
        if (rows.FirstOrDefault(row => row.id % EpisodeStride < EpisodeStartLimit) is not { } first)
            return null;

        var sorted = new List<GuildDungeonData> { first };
        while (sorted[^1].after_chapter_num > 0)
        {
            var next = rows.FirstOrDefault(row => row.id == sorted[^1].after_chapter_num);
            if (next is null || sorted.Contains(next))
                break;

            sorted.Add(next);
        }

        return sorted;
    }

    public List<GuildDungeonData>? GetGuildDungeonDataList(int episode) =>
        GDungeonDicList is { } episodes && episodes.TryGetValue(episode, out var rows) ? rows : null;

    /// <summary>The page of the furthest dungeon that the guild has opened.</summary>
    public static int GetCurEpisodePageIndex()
    {
        var count = VData.Instance.GuildDungeon.GDungeonList?.Dungeons.Count ?? 0;
        return Math.Max(0, (count - 1) / DungeonsPerPage);
    }

    public GuildDungeonData? GetCurrentGuildDungeonData()
    {
        var id = VData.Instance.GuildDungeon.CurrentDungeonInfo?.ID;
        return GDungeonDicList?.Values.SelectMany(rows => rows ?? []).FirstOrDefault(row => row.id == id);
    }

    /// <summary>The guild's summary of a dungeon, when the server has listed it.</summary>
    public static GuildDungeonNutshell? SummaryOf(int dungeonId) =>
        VData.Instance.GuildDungeon.GDungeonList?.Dungeons.FirstOrDefault(summary => summary.MapID == dungeonId);
}
