namespace Aldmere;

/// <summary>A fixed daily package bought.</summary>
public sealed class FixedPackageInfoPacket : Packet
{
    [WireKey("1")]
    public int daily_package_id;

    [WireKey("2", SentAs.Milliseconds)]
    public long remain_time;
}
