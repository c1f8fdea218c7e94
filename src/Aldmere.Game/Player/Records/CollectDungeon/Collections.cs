namespace AldNet.CDungeon;

/// <summary>What the player has gathered today.</summary>
public sealed class Collections
{
    public Collections()
    {
        clear();
    }

    public byte TypeA { get; set; }
    public byte TypeB { get; set; }
    public byte TypeC { get; set; }

    public byte DailyCount
    {
        get;
        set
        {
            field = value;
            GameUIManager.Instance?.UpdateCollectHotTime();
        }
    }

    public void clear() => TypeA = TypeB = TypeC = DailyCount = 0;

    public void DeepCopy(Collections other)
    {
        TypeA = other.TypeA;
        TypeB = other.TypeB;
        TypeC = other.TypeC;
        DailyCount = other.DailyCount;
    }
}
