/*
 * Three optional texts mapped by the Packet base; a null one is not sent.
 */
namespace Aldmere;

/// <summary>The guild pet NFT.</summary>
public sealed class GuildPetInfoPacket : Packet
{
    [WireKey("1")]
    public string? nftId;

    [WireKey("2")]
    public string? CharName;

    [WireKey("3")]
    public string? GuildName;
}
