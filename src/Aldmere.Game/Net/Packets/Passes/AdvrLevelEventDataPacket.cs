/*
 * Turns the seconds left into a fixed end time on reading.
 */
namespace Aldmere;

/// <summary>The level-up pass seasons.</summary>
public sealed class AdvrLevelEventDataPacket : Packet
{
    [WireKey("1")]
    public int PrevSeasonId;

    [WireKey("2")]
    public int CurrSeasonId;

    [WireKey("3")]
    public int remainSeconds;

    [WireKey("4")]
    public int CurrAdventureLevel;

    public DateTime ExpireDate;

    public override void Initialize(Response response)
    {
        base.Initialize(response);
        // Counted from server time at reading: 90 seconds read at 12:00:00 expire at 12:01:30.
        ExpireDate = ServerTime.UtcNow.AddSeconds(remainSeconds);
    }
}
