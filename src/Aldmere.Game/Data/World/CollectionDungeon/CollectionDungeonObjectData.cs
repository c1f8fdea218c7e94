/*
 * Describes how an object looks, how it is gathered and what it gives, in twenty columns of which
 * the last five hold the bonus.
 */
namespace Aldmere;

/// <summary>An object that can be gathered, and what it yields. Lengths are in hundredths of a unit.</summary>
public sealed class CollectionDungeonObjectData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int obj_name;

    [Column(2), AssetRef(TableAssets.Monster)]
    public string model_name = "";

    [Column(3), AssetRef(TableAssets.Effect)]
    public string fx_spawn = "";

    [Column(4), AssetRef(TableAssets.Effect)]
    public string fx_idle = "";

    [Column(5), AssetRef(TableAssets.Effect)]
    public string fx_end = "";

    [Column(6)]
    public int collision_shape;

    /// <summary>
    /// Kept as stored, without a scale: 150 means 1.5 units, so divide by 100 before comparing it
    /// with a scaled position.
    /// </summary>
    [Column(7)]
    public int radius;

    [Column(8)]
    public int height;

    /// <summary>The distance from which it can be gathered.</summary>
    [Column(9)]
    public int use_check;

    [Column(10)]
    public int casting_time;

    [Column(11)]
    public int respawn_time;

    /// <summary>
    /// The item that GetRewardItemIds reports for this object; the bonus item is not part of that
    /// list.
    /// </summary>
    [Column(12), RowRef(ResourceType.ItemInfoDataDB)]
    public int reward_codename;

    [Column(13)]
    public int reward_min_count;

    [Column(14)]
    public int reward_max_count;

    /// <summary>
    /// From here on the columns may be missing from a row; CollectionDungeonObjectDataManager pads
    /// such a row before it is read.
    /// </summary>
    [Column(15)]
    public int bonus_item_rate;

    [Column(16)]
    public int bonus_item_hot_time_rate;

    [Column(17), RowRef(ResourceType.ItemInfoDataDB)]
    public int bonus_item_id;

    [Column(18)]
    public int bonus_item_count;

    [Column(19)]
    public int bonus_item_hot_time_count;
}
