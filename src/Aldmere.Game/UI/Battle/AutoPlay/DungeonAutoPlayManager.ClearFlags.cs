namespace Aldmere;

// Where repeated play may be used: the raid and challenge-tower difficulties already cleared.
public partial class DungeonAutoPlayManager
{
    public const int endOfFlag = 63;
    private const int DifficultiesPerRaid = 3;
    private const int IdsPerRaid = 100;
    private const int DifficultyDigits = 10;
    private const int FirstRaidOffset = 3;
    private const int SecondWordOffset = endOfFlag + 1 + FirstRaidOffset;
    private const int ChallengeOffset = 31;
    private const int LastChallenge = 32;

    public static long DungeonClearFlags1 { get; set; }

    public static long DungeonClearFlags2 { get; set; }

    /// <summary>Each raid row's id to its bit, filled as the raid table loads.</summary>
    public static Dictionary<int, DungeonClearFlags1> TableID2DungeonFlag1 { get; } = [];

    /// <summary>Each challenge-tower row's index to its bit, filled as the tower table loads.</summary>
    public static Dictionary<int, DungeonClearFlags2> TableID2DungeonFlag2 { get; } = [];

    public static void ClearDungeonClearFlags()
    {
        TableID2DungeonFlag1.Clear();
        TableID2DungeonFlag2.Clear();
    }

    /// <summary>
    /// The bit of a raid id (raid number × 100 + difficulty). True: a bit of the first word; false: of the second.
    /// </summary>
    public static bool TryGetRaidClearFlagShiftValue(int id, out int raidClearFlagShiftValue)
    {
        var value = (id / IdsPerRaid * DifficultiesPerRaid) + (id % DifficultyDigits);
        if (value - FirstRaidOffset <= endOfFlag)
        {
            raidClearFlagShiftValue = value - FirstRaidOffset;
            return true;
        }

        raidClearFlagShiftValue = value - SecondWordOffset;
        return false;
    }

    /// <summary>The second word's bit of a challenge-tower difficulty from 1 to 32.</summary>
    public static bool TryGetChallengeClearFlag(int difficulty, out long flag)
    {
        if (difficulty is < 1 or > LastChallenge)
        {
            flag = 0;
            return false;
        }

        flag = 1L << (difficulty + ChallengeOffset);
        return true;
    }
}
