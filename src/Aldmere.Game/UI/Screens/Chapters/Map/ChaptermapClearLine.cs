/*
 * Looks up where the line for a chapter lies on an episode's map and loads its picture. Init must
 * run before GetClearLinePosition, which otherwise finds an empty table and answers zero;
 * GetTexture builds its path from the numbers alone and needs no table.
 */
namespace Aldmere;

/// <summary>Where the path between two cleared chapters lies on each episode's art, and its picture.</summary>
public static class ChaptermapClearLine
{
    private const string LinePicture = "ChapterMap/chapter_bg_0{0:D2}_00{1:D2}_{2}.PNG";
    private const int EpisodeNumbers = 100;
    private const int LastLine = 9;

    public static Dictionary<int, List<Vector2>> ClearLinePos { get; } = [];

    /// <summary>The list of the episode being read, last the one of the last episode.</summary>
    public static List<Vector2> posList { get; private set; } = [];

    public static void Init()
    {
        ClearLinePos.Clear();
        foreach (var row in MapEpisodeDataManager.Instance.GetAll())
        {
            posList = Lines(row);
            // Rows whose indexes share their last two digits, such as 101 and 201, fall on the
            // same key, and TryAdd keeps the first one read.
            ClearLinePos.TryAdd(row.index % EpisodeNumbers, posList);
        }
    }

    /// <summary>
    /// The chapter number counts from zero, so 0 reads line1; an unknown episode or a number
    /// outside the list gives Vector2.Zero.
    /// </summary>
    public static Vector2 GetClearLinePosition(int episodeNumber, int chapterNumber) =>
        episodeNumber > 0
        && chapterNumber >= 0
        && ClearLinePos.TryGetValue(episodeNumber, out var lines)
        && chapterNumber < lines.Count
            ? lines[chapterNumber]
            : Vector2.Zero;

    public static Texture2D? GetTexture(int episodeNumber, int chapterNumber, Action<Texture2D?>? callback)
    {
        if (episodeNumber < 1 || chapterNumber < 0)
            return null;

        // The middle number runs backwards: episode 3 with chapter number 2 gives 9 - 2 = 7 and
        // ends in chapter_bg_003_0007_3.PNG.
        var path = string.Format(LinePicture, episodeNumber, LastLine - chapterNumber, chapterNumber + 1);
        return ResManager.Load<Texture2D>("Image", path, loadCallBack: callback);
    }

    private static List<Vector2> Lines(MapEpisodeData row) =>
        [
            row.map_flag_position_line1,
            row.map_flag_position_line2,
            row.map_flag_position_line3,
            row.map_flag_position_line4,
            row.map_flag_position_line5,
            row.map_flag_position_line6,
            row.map_flag_position_line7,
            row.map_flag_position_line8,
            row.map_flag_position_line9,
            row.map_flag_position_line10,
        ];
}
