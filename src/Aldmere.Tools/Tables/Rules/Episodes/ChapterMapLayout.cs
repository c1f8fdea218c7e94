namespace Aldmere.Tools;

/// <summary>
/// Where each chapter's flag stands on its episode's page of the chapter map, and where the road between two chapters
/// lies. The episodes' art draws its road through these places, in units from the page's centre, y up.
/// </summary>
internal static class ChapterMapLayout
{
    private const int Hundredths = 100;

    private static readonly (int X, int Y)[][] Flags =
    [
        [
            (-470, -125),
            (-330, -25),
            (-180, -115),
            (-40, -15),
            (100, -125),
            (240, -35),
            (380, -135),
            (500, -15),
            (380, 105),
            (180, 150),
        ],
        [
            (-480, 140),
            (-340, 55),
            (-440, -85),
            (-270, -130),
            (-110, -55),
            (40, -130),
            (190, -65),
            (340, -130),
            (470, -5),
            (320, 140),
        ],
    ];

    /// <summary>Sets the flags of an episode and, halfway between each two, its roads; the last flag has none.</summary>
    public static void Add(Dictionary<string, object> columns, int episodeNumber)
    {
        var flags = Flags[episodeNumber - 1];
        for (var i = 0; i < flags.Length; i++)
        {
            columns[$"map_Flag_Posion_{i + 1}_x"] = flags[i].X * Hundredths;
            columns[$"map_Flag_Posion_{i + 1}_y"] = flags[i].Y * Hundredths;
            if (i + 1 >= flags.Length)
                continue;

            var next = flags[i + 1];
            columns[$"map_flag_position_line{i + 1}_x"] = (flags[i].X + next.X) * Hundredths / 2;
            columns[$"map_flag_position_line{i + 1}_y"] = (flags[i].Y + next.Y) * Hundredths / 2;
        }
    }
}
