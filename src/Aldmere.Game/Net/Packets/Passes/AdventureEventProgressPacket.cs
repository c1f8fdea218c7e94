/*
 * Holds a season's rewards and puts them in level order on reading, whatever order they were sent
 * in.
 */
namespace Aldmere;

/// <summary>One pass season of the player.</summary>
public sealed class AdventureEventProgressPacket : Packet
{
    [WireKey("1")]
    public int LicenseId;

    [WireKey("2")]
    public bool IsSpecial;

    [WireKey("3")]
    public AdventureEventRewardPacket[]? Rewards;

    /// <summary>
    /// Null when not sent, which differs from episode 0.
    /// </summary>
    [WireKey("4")]
    public int? HighestClearedEpisode;

    public override void Initialize(Response response)
    {
        base.Initialize(response);
        Rewards?.Sort(AdventureEventRewardComparer.Instance);
    }
}
