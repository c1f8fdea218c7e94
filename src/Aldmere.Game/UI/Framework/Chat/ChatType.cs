namespace Aldmere;

/// <summary>The channels of chat; entries are filed by this value.</summary>
public enum ChatType
{
    None = 0,
    Normal = 1,
    Party = 2,
    Whisper = 3,
    Guild = 4,
    Channel = 5,
    Noti = 6,
    FixNoti = 7,
}
