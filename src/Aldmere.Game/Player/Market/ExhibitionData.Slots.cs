namespace Aldmere;

public partial class ExhibitionData
{
    private const string CooldownFormat = @"mm\:ss";

    public ExhibitionData()
    {
        defaultSlotCount = BasisType.StallSlot.GetInt();
        foreach (var level in BasisType.ShowcaseAddSlotByLevel.GetKeyList())
            dictAddSlotCount[defaultSlotCount + BasisType.ShowcaseAddSlotByLevel.GetInt(level)] = level;
    }

    /// <summary>The display slots that every player has.</summary>
    public int defaultSlotCount { get; }

    /// <summary>The slots that the server has added.</summary>
    public int addedSlotCount { get; set; }

    /// <summary>Per total of slots, the character level at which the player's slots grow to it.</summary>
    public Dictionary<int, int> dictAddSlotCount { get; } = [];

    public int AvailableSlotCount => defaultSlotCount + addedSlotCount;

    public int LikeCountRemain { get; set; }

    public DateTime LikeCooltimeDone { get; set; } = DateTime.MinValue;

    public bool CanLike => LikeCountRemain >= 1 && ServerTime.UtcNow >= LikeCooltimeDone;

    /// <summary>The like cool-down left as minutes and seconds; empty once it is over.</summary>
    public string LikeCooltimeRemainText
    {
        get
        {
            var remain = LikeCooltimeDone - ServerTime.UtcNow;
            return remain.TotalMilliseconds > 0 ? remain.ToString(CooldownFormat) : "";
        }
    }

    public void SetAddedSlotCount(int count) => addedSlotCount = count;

    /// <summary>The level that unlocks a slot counted from 0; -1 for a usable slot or one that no level unlocks.</summary>
    public int GetSlotLimitLevel(int idx)
    {
        if (idx < AvailableSlotCount)
            return -1;

        foreach (var (total, level) in dictAddSlotCount)
        {
            if (total > idx)
                return level;
        }

        return -1;
    }

    /// <summary>The most slots that any level gives; the default count when no level adds any.</summary>
    public int GetSlotMaxCount() => dictAddSlotCount.Count > 0 ? dictAddSlotCount.Keys.Max() : defaultSlotCount;

    public void UpdateLikeSetting(int likeCountRemain, long likeCooltimeRemain)
    {
        LikeCountRemain = likeCountRemain;
        LikeCooltimeDone = ServerTime.AddMillisecondsOnServerTime(likeCooltimeRemain);
    }

    public void UpdateLikeCountRemain(int likeCountRemain) => LikeCountRemain = likeCountRemain;
}
