namespace Aldmere;

/// <summary>
/// Holds the boss stages of the knights raid, numbers them by difficulty and remembers the one that was shown last.
/// The order outlives the rows until the next load. Without any stage, the look-ups give null.
/// </summary>
public sealed class KnightsRaidInfoDataManager()
    : DataTable<KnightsRaidInfoDataManager, KnightsRaidInfoData>(ResourceType.MasinInfoDataDB, row => row.ID)
{
    /// <summary>The stages, hardest first.</summary>
    private List<KnightsRaidInfoData> sortedData = [];

    private KnightsRaidInfoData? lastSeen;

    public int MaxMasinLevel { get; private set; }

    public int MinMasinLevel { get; private set; }

    /// <summary>The stage that was shown last; at first, the one that suits the player's group.</summary>
    public KnightsRaidInfoData? LastSeenData => lastSeen ?? GetMasinData(KnightsData.GroupLevel, updateLastSeen: true);

    public void UpdateLastSeenData(KnightsRaidInfoData? data) => lastSeen = data;

    /// <summary>The hardest stage that a group level reaches, or else the easiest one.</summary>
    public KnightsRaidInfoData? GetMasinData(int knightsLevel, bool updateLastSeen) =>
        See(sortedData.Find(stage => stage.NeedLevel <= knightsLevel) ?? sortedData.LastOrDefault(), updateLastSeen);

    public KnightsRaidInfoData? GetMasinDataNext(KnightsRaidInfoData? currData, bool updateLastSeen) =>
        Neighbour(currData, -1, updateLastSeen);

    public KnightsRaidInfoData? GetMasinDataPrev(KnightsRaidInfoData? currData, bool updateLastSeen) =>
        Neighbour(currData, 1, updateLastSeen);

    /// <summary>All stages, easiest first.</summary>
    public List<KnightsRaidInfoData> GetTotalData() => [.. Enumerable.Reverse(sortedData)];

    protected override void OnLoaded()
    {
        sortedData = [.. EntireItems.OrderByDescending(stage => stage.NeedLevel)];
        for (var i = 0; i < sortedData.Count; i++)
            sortedData[i].SetLevel(sortedData.Count - i);

        MaxMasinLevel = sortedData.Count;
        MinMasinLevel = sortedData.Count > 0 ? 1 : int.MaxValue;
        lastSeen = null;
    }

    private KnightsRaidInfoData? Neighbour(KnightsRaidInfoData? stage, int offset, bool updateLastSeen)
    {
        if (stage is null || sortedData.Count == 0)
            return null;

        var position = sortedData.FindIndex(other => other.Level == stage.Level) + offset;
        return See(sortedData[Math.Clamp(position, 0, sortedData.Count - 1)], updateLastSeen);
    }

    private KnightsRaidInfoData? See(KnightsRaidInfoData? stage, bool updateLastSeen)
    {
        if (updateLastSeen)
            lastSeen = stage;

        return stage;
    }
}
