/*
 * Reads a stall's keyed fields, then adjusts its ids by which keys the message had, so the sign of
 * stallUID tells whether it has an owner.
 */
namespace Aldmere;

/// <summary>A street stall. One without an owner is read with a negative id.</summary>
public sealed class StallInfoPacket : Packet
{
    private const string StallKey = "1";
    private const string OwnerKey = "2";

    [WireKey(StallKey)]
    public int stallUID;

    [WireKey(OwnerKey)]
    public int ownerCID;

    [WireKey("3")]
    public int lobbyRoomNo;

    [WireKey("4")]
    public float posX;

    [WireKey("5")]
    public float posZ;

    [WireKey("6")]
    public long remainTime;

    [WireKey("7")]
    public string? name;

    [WireKey("8")]
    public int openType;

    [WireKey("9")]
    public int skinId;

    public bool IsOpen => !string.IsNullOrEmpty(name);

    public override void Initialize(Response response)
    {
        base.Initialize(response);
        // Key presence matters here, since a missing key and a sent 0 both leave 0 in an int. With
        // owner 0 sent, stall 7 becomes -7; with no owner key it stays 7.
        if (!response.ContainsKey(StallKey))
            ownerCID = 0;
        else if (response.ContainsKey(OwnerKey) && ownerCID == 0)
            stallUID = -stallUID;
    }
}
