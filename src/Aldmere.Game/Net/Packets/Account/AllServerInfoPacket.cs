/*
 * Binds a character's values and the state of its server to wire keys. The keys skip 5, and the
 * three server states are marked to be sent as bytes.
 */
namespace Aldmere;

/// <summary>The player's character on one server.</summary>
public sealed class AllServerInfoPacket : Packet
{
    [WireKey("1")]
    public int cid;

    [WireKey("2")]
    public string? nick;

    [WireKey("3")]
    public int job;

    [WireKey("4")]
    public int jobLevel;

    [WireKey("6")]
    public byte serverGroupID;

    [WireKey("7", SentAs.Byte)]
    public eServerSaturatState serverSaturatState;

    [WireKey("8", SentAs.Byte)]
    public ePossibleCreateCharacter possiveCreateCharacter;

    [WireKey("9", SentAs.Byte)]
    public eServerState serverCurrentState;
}
