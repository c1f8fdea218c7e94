/*
 * Flat ranking row mapped by the Packet base, with reading that tolerates a missing response.
 */
namespace Aldmere;

/// <summary>One member's damage on a chapter.</summary>
public sealed class GuildDungeonChapterRankInfoPacket : Packet
{
    [WireKey("1")]
    public int CID;

    [WireKey("2")]
    public int Rank;

    [WireKey("3")]
    public long Damage;

    [WireKey("4")]
    public string? Name;

    [WireKey("5")]
    public eREQUIREMENT_CLASS Class;

    [WireKey("6")]
    public int Level;

    /// <summary>
    /// A null response leaves the members at their present values, where the base method would
    /// throw ArgumentNullException.
    /// </summary>
    public override void Initialize(Response? response)
    {
        if (response is not null)
            base.Initialize(response);
    }
}
