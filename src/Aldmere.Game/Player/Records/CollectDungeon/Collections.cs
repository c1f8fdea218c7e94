/*
 * Counts what was gathered today in three types, and the day's runs. Writes go through the
 * properties, so the constructor, clear and DeepCopy also refresh the battle interface by way of
 * DailyCount.
 */
namespace AldNet.CDungeon;

/// <summary>What the player has gathered today.</summary>
public sealed class Collections
{
    private byte _typeA;
    private byte _typeB;
    private byte _typeC;
    private byte _dailyCount;

    public Collections()
    {
        clear();
    }

    public byte TypeA
    {
        get => _typeA;
        set => _typeA = value;
    }

    public byte TypeB
    {
        get => _typeB;
        set => _typeB = value;
    }

    public byte TypeC
    {
        get => _typeC;
        set => _typeC = value;
    }

    /// <summary>Today's runs; the battle interface shows the hot time again when it changes.</summary>
    public byte DailyCount
    {
        get => _dailyCount;
        set
        {
            // Stored before the refresh, so the interface can read the new count. Assigning an
            // equal value refreshes too.
            _dailyCount = value;
            GameUIManager.Instance?.UpdateCollectHotTime();
        }
    }

    public void clear() => TypeA = TypeB = TypeC = DailyCount = 0;

    public void DeepCopy(Collections other)
    {
        TypeA = other.TypeA;
        TypeB = other.TypeB;
        TypeC = other.TypeC;
        // Copied last, so the three types are already in place when the refresh runs.
        DailyCount = other.DailyCount;
    }
}
