/*
 * Describes a blocked player by id, name, guild, level and class. The keys start at 2, not at 1.
 */
namespace Aldmere;

/// <summary>A blocked player.</summary>
public sealed class BlockedCharacterInfoPacket : Packet
{
    [WireKey("2")]
    public int BlockedCharacterID;

    [WireKey("3")]
    public string? BlackedCharacterName;

    [WireKey("4")]
    public string? BlackedCharacterGuildName;

    [WireKey("5")]
    public int BlackedCharacterLevel;

    [WireKey("6")]
    public int BlackedCharacterClassID;
}
