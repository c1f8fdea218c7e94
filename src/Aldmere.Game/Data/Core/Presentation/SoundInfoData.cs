namespace Aldmere;

/// <summary>A sound, or a group of sounds of which one is picked at random.</summary>
public sealed class SoundInfoData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), AssetRef(TableAssets.Sound)]
    public string path = "";

    [Column(2)]
    public bool loop_bool;

    /// <summary>The volume in ten-thousandths.</summary>
    [Column(3)]
    public int gain;

    [Column(4), RowRef(ResourceType.SoundInfoDataDB)]
    public int sound_group_1;

    [Column(5), RowRef(ResourceType.SoundInfoDataDB)]
    public int sound_group_2;

    [Column(6), RowRef(ResourceType.SoundInfoDataDB)]
    public int sound_group_3;

    [Column(7)]
    public int sound_3d_max_distance;

    /// <summary>Heard only when the player's own hero causes it.</summary>
    [Column(8)]
    public bool listen_alone;
}
