namespace Aldmere;

/// <summary>Where the chat screen was opened from.</summary>
public enum ChatAppear
{
    None = 0,
    RaidRoom = 1,
    PvPRoom = 2,
    Wisper = 3,
}
