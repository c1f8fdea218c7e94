namespace Aldmere;

/// <summary>A sound that a clip plays, at a time in hundredths of a second.</summary>
public readonly record struct SoundList(
    [Column(Name = "sound_{0}"), RowRef(ResourceType.SoundInfoDataDB)] int sound,
    [Column(Name = "sound_play_time_{0}")] int soundPlayTime,
    [Column(Name = "sound_clear_type_{0}")] bool soundClearType
) : ISelfComparer<SoundList>;
