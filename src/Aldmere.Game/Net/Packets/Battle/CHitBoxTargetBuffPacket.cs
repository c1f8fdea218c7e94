namespace Aldmere;

/// <summary>One target healed by a hit box.</summary>
public sealed class CHitBoxTargetBuffPacket : Packet
{
    [WireKey("1")]
    public int type;

    [WireKey("2")]
    public int index;

    [WireKey("3")]
    public int hitbox_index;

    [WireKey("4")]
    public int increase_hp;

    [WireKey("5")]
    public int current_hp;
}
