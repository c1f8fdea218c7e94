namespace Aldmere;

/// <summary>One thing that a player can receive. In a table it takes three columns: type, index and count.</summary>
public sealed class RewardData : IEquatable<RewardData>
{
    /// <summary>The empty reward.</summary>
    public static readonly RewardData Zero = new();

    public byte rewardType;

    /// <summary>The id of the item or the draw; a currency needs none.</summary>
    [Column(1, Name = "index"), RewardRef]
    public int rewardValue;

    [Column(2, Name = "count")]
    public int rewardCount;

    public int rewardOption;

    public RewardData(byte rewardType, int rewardValue, int rewardCount, int rewardOption)
    {
        this.rewardType = rewardType;
        this.rewardValue = rewardValue;
        this.rewardCount = rewardCount;
        this.rewardOption = rewardOption;
    }

    /// <summary>Keeps the low eight bits of the type.</summary>
    public RewardData(int rewardType, int rewardValue, int rewardCount, int rewardOption)
        : this((byte)rewardType, rewardValue, rewardCount, rewardOption) { }

    /// <exception cref="OverflowException">The type does not fit in a byte.</exception>
    public RewardData(eREWARD_TYPE rewardType, int rewardValue, int rewardCount, int rewardOption)
        : this(checked((byte)rewardType), rewardValue, rewardCount, rewardOption) { }

    public RewardData(RewardDataPacket packet)
        : this(packet.type, packet.name, packet.count, 0) { }

    private RewardData() { }

    public eREWARD_TYPE RewardType => (eREWARD_TYPE)rewardType;

    public int RewardValue => rewardValue;

    public int ItemId => rewardValue;

    public int RewardCount => rewardCount;

    public int ShopId => rewardOption;

    /// <summary>The name of the item or the draw, or else that of the type.</summary>
    public string Name => RewardType.GetName(rewardValue);

    public bool IsEvent { get; set; }

    public int Transcend { get; set; }

    public int ChangedElement { get; set; }

    public int ElementLevel { get; set; }

    [Column(0, Name = "type", Enum = typeof(eREWARD_TYPE))]
    private int TypeColumn
    {
        get => rewardType;
        set => rewardType = (byte)value;
    }

    public void SetIsEvent(bool isEvent) => IsEvent = isEvent;

    public void SetTranscend(int transcend) => Transcend = transcend;

    public void SetChangedElement(int element) => ChangedElement = element;

    public void SetElementLevel(int level) => ElementLevel = level;

    /// <summary>Compares what is given; the attributes that a holder sets take no part.</summary>
    public bool Equals(RewardData? other) =>
        other is not null
        && rewardType == other.rewardType
        && rewardValue == other.rewardValue
        && rewardCount == other.rewardCount
        && rewardOption == other.rewardOption;

    public override bool Equals(object? obj) => Equals(obj as RewardData);

    public override int GetHashCode()
    {
        const int Seed = 17;
        const int Factor = 29;
        var hash = Seed;
        foreach (var part in (ReadOnlySpan<int>)[rewardType, rewardValue, rewardCount, rewardOption])
            hash = (hash * Factor) + part;

        return hash;
    }
}
