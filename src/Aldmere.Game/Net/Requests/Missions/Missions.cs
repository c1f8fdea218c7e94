namespace Aldmere;

/// <summary>The kind of mission list that a mission request names and updates.</summary>
public enum Missions : byte
{
    None = 0,
    Day = 1,
    Week = 2,
    Accumulate = 3,
    Event = 4,
    AppealBoard = 5,
    AppealBoardExtend = 6,
}
