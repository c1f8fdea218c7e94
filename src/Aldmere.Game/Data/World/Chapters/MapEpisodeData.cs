/*
 * Describes a page of the chapter map as a flat row: its links to neighbouring episodes, a block
 * of ten chapters, and the map positions. MapEpisodeDataManager keys the rows by index and falls
 * back to episode 1001. Each column number is the sum of the widths before it, so widening one
 * field means renumbering those behind it. A Vector2 takes two columns, and those here are scaled
 * by 0.01 on reading, so a stored 250 becomes 2.5.
 */
namespace Aldmere;

/// <summary>Ten chapters at one difficulty, shown as one page of the chapter map.</summary>
public sealed class MapEpisodeData : TableRow
{
    /// <summary>
    /// The first digit repeats the difficulty: 1001 belongs to EASY, which is 1.
    /// </summary>
    [Column(0)]
    public int index;

    [Column(1)]
    public eSELECT_LEVEL select_Level;

    [Column(2), TextRef]
    public int scenario_name;

    [Column(3), TextRef]
    public int episode_string;

    [Column(4)]
    public int episode_bg;

    [Column(5, Scale = 0.01f)]
    public Vector2 episode_bg_pos;

    /// <summary>
    /// Points into this same table, as does the link after it.
    /// </summary>
    [Column(7), RowRef(ResourceType.MapEpisodeDataDB)]
    public int before_Episode_Codename;

    [Column(8), RowRef(ResourceType.MapEpisodeDataDB)]
    public int after_Episode_Codename;

    /// <summary>
    /// Ten chapters of sixteen columns fill 9 to 168, which is why the next field starts at 169.
    /// </summary>
    [Column(9, Count = 10, Name = "chapter_{0}")]
    public List<ChapterData> chapter_Group = [];

    [Column(169)]
    public int perfect_Clear_Reward_Count;

    [Column(170, Scale = 0.01f)]
    public Vector2 map_Flag_Posion_1;

    [Column(172, Scale = 0.01f)]
    public Vector2 map_Flag_Posion_2;

    [Column(174, Scale = 0.01f)]
    public Vector2 map_Flag_Posion_3;

    [Column(176, Scale = 0.01f)]
    public Vector2 map_Flag_Posion_4;

    [Column(178, Scale = 0.01f)]
    public Vector2 map_Flag_Posion_5;

    [Column(180, Scale = 0.01f)]
    public Vector2 map_Flag_Posion_6;

    [Column(182, Scale = 0.01f)]
    public Vector2 map_Flag_Posion_7;

    [Column(184, Scale = 0.01f)]
    public Vector2 map_Flag_Posion_8;

    [Column(186, Scale = 0.01f)]
    public Vector2 map_Flag_Posion_9;

    [Column(188, Scale = 0.01f)]
    public Vector2 map_Flag_Posion_10;

    /// <summary>
    /// Sits between the two runs of ten positions: the flags fill columns 170 to 189 and the line
    /// positions 191 to 210.
    /// </summary>
    [Column(190)]
    public int unlock_raid_episode;

    [Column(191, Scale = 0.01f)]
    public Vector2 map_flag_position_line1;

    [Column(193, Scale = 0.01f)]
    public Vector2 map_flag_position_line2;

    [Column(195, Scale = 0.01f)]
    public Vector2 map_flag_position_line3;

    [Column(197, Scale = 0.01f)]
    public Vector2 map_flag_position_line4;

    [Column(199, Scale = 0.01f)]
    public Vector2 map_flag_position_line5;

    [Column(201, Scale = 0.01f)]
    public Vector2 map_flag_position_line6;

    [Column(203, Scale = 0.01f)]
    public Vector2 map_flag_position_line7;

    [Column(205, Scale = 0.01f)]
    public Vector2 map_flag_position_line8;

    [Column(207, Scale = 0.01f)]
    public Vector2 map_flag_position_line9;

    [Column(209, Scale = 0.01f)]
    public Vector2 map_flag_position_line10;
}
