namespace Aldmere;

/// <summary>One episode as the world map shows it; an id below 1 is an empty place.</summary>
public readonly record struct EpisodeInfo(
    [Column(Name = "episode"), RowRef(ResourceType.MapEpisodeDataDB)] int season_Episode,
    [Column(Name = "open")] bool episode_Open_Check,
    [Column(Name = "string"), TextRef] int seasonEpisodeString,
    [Column(Name = "icon")] int seasonEpisodeIcon,
    [Column(Name = "icon_pos")] Vector2 seasonEpisodeIconPos
) : ISelfComparer<EpisodeInfo>;
