namespace Aldmere;

/// <summary>The buff of the guild pet.</summary>
public sealed class GuildBuffInfoPacket : Packet
{
    [WireKey("1")]
    public int BuffOptionId;

    [WireKey("2", SentAs.Milliseconds)]
    public int BuffRemainSec;
}
