namespace Aldmere;

/// <summary>A picture and tip of the loading screen.</summary>
public sealed class LoadingImageData : TableRow
{
    [Column(0)]
    public int Id;

    [Column(1)]
    public ContentType ContentType;

    [Column(2), AssetRef("Loading/{0}.png")]
    public string ImageFile = "";

    [Column(3), TextRef]
    public int LoadingText;

    /// <summary>The place in the rotation of its kind of content, from 1.</summary>
    [Column(4)]
    public int DisplayOrder;
}

/// <summary>The kinds of content, each with its own loading screens.</summary>
public enum ContentType
{
    None = 0,
    Town = 1,
    Scenario = 2,
    Raid = 3,
    Daily = 4,
    Challenge = 5,
    Collect = 6,
    WorldBoss = 7,
    GuildDungeon = 8,
    PvP = 9,
    Scuffle = 10,
    GuildWar = 11,
    TotalWar = 12,
    KnightsRaid = 13,
}
