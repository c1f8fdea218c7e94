namespace Aldmere;

/// <summary>One option of an item.</summary>
public sealed class AbilityPacket : Packet
{
    [WireKey("1")]
    public int ability;

    [WireKey("2")]
    public bool is_rate;

    [WireKey("3")]
    public int ability_value;
}
