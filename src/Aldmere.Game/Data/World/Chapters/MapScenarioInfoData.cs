namespace Aldmere;

/// <summary>One page of the world map with its episodes. Positions are in whole units.</summary>
public sealed class MapScenarioInfoData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public eSELECT_LEVEL select_Level;

    [Column(2)]
    public int dungeon_type;

    [Column(3), TextRef]
    public int season_worldmap_name;

    [Column(4)]
    public int season_worldmap_bg;

    [Column(5)]
    public Vector2 season_worldmap_bg_pos;

    [Column(7, Count = 15, Name = "season_{0}")]
    public List<EpisodeInfo> season_Group = [];
}
