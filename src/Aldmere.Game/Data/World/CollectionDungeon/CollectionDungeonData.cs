/*
 * Gathers what one field needs: its map, entry limits, safety zones, revival rules and links to
 * other tables. The player_start columns lead to sets of entry places, and the obj_spawn columns
 * to sets of places that each name one kind of object. CollectionDungeonDataManager reads only the
 * first row when it lists the items to be won, and keeps the result once it is not empty.
 */
namespace Aldmere;

/// <summary>The field in which heroes gather objects. Its safety zones are in whole units.</summary>
public sealed class CollectionDungeonData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), AssetRef(TableAssets.Map)]
    public string map_filename = "";

    [Column(2), RowRef(ResourceType.SoundInfoDataDB)]
    public int collection_dungeon_bg_sound;

    [Column(3)]
    public int join_lv;

    [Column(4)]
    public int collection_dailycount;

    /// <summary>
    /// The id of an object, not of an item, despite the name.
    /// CollectionDungeonDataManager.GetRewardItemIds looks up the object and takes its
    /// reward_codename; an id without a row is left out there.
    /// </summary>
    [Column(5), RowRef(ResourceType.CollectionDungeonObjectDataDB)]
    public int reward_item_1;

    [Column(6), RowRef(ResourceType.CollectionDungeonObjectDataDB)]
    public int reward_item_2;

    [Column(7), RowRef(ResourceType.CollectionDungeonObjectDataDB)]
    public int reward_item_3;

    [Column(8), RowRef(ResourceType.CollectionDungeonPcSpawnDataDB)]
    public int player_start1_spawn;

    [Column(9), RowRef(ResourceType.CollectionDungeonPcSpawnDataDB)]
    public int player_start2_spawn;

    [Column(10), RowRef(ResourceType.CollectionDungeonPcSpawnDataDB)]
    public int player_start3_spawn;

    /// <summary>
    /// Area and position of a zone each take three columns, so the three zones fill 11 to 28. They
    /// carry no scale, unlike the spawn positions in the linked tables, so a stored 5 stays 5.
    /// </summary>
    [Column(11)]
    public Vector3 player_safetyzone_1_area;

    [Column(14)]
    public Vector3 player_safetyzone_1_position;

    [Column(17)]
    public Vector3 player_safetyzone_2_area;

    [Column(20)]
    public Vector3 player_safetyzone_2_position;

    [Column(23)]
    public Vector3 player_safetyzone_3_area;

    [Column(26)]
    public Vector3 player_safetyzone_3_position;

    [Column(29)]
    public int pvp_time;

    [Column(30)]
    public int revival_cash_cost;

    /// <summary>In hundredths of a second.</summary>
    [Column(31)]
    public int revival_invincible;

    /// <summary>In hundredths of a second.</summary>
    [Column(32)]
    public int revival_time;

    /// <summary>
    /// Leads to one row of places, whose obj_codename decides which kind of object this group
    /// holds.
    /// </summary>
    [Column(33), RowRef(ResourceType.CollectionDungeonObjSpawnDataDB)]
    public int obj_spawn_1_group;

    [Column(34), RowRef(ResourceType.CollectionDungeonObjSpawnDataDB)]
    public int obj_spawn_2_group;

    [Column(35), RowRef(ResourceType.CollectionDungeonObjSpawnDataDB)]
    public int obj_spawn_3_group;

    [Column(36), RowRef(ResourceType.CollectionDungeonObjSpawnDataDB)]
    public int obj_spawn_4_group;

    [Column(37), RowRef(ResourceType.CollectionDungeonObjSpawnDataDB)]
    public int obj_spawn_5_group;

    [Column(38), RowRef(ResourceType.CollectionDungeonObjSpawnDataDB)]
    public int obj_spawn_6_group;
}
