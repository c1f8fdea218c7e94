namespace Aldmere;

/// <summary>Rewards taken for a fully starred episode.</summary>
public sealed class EpisodeFullStarResultInfo : Packet
{
    [WireKey("1")]
    public int EpisodeID;

    [WireKey("2")]
    public int RewardedCount;
}
