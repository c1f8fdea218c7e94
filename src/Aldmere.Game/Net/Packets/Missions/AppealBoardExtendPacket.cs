namespace Aldmere;

/// <summary>The extension quest of the appeal board.</summary>
public sealed class AppealBoardExtendPacket : Packet
{
    [WireKey("1")]
    public int quest_id;

    [WireKey("2")]
    public int cur_count;

    [WireKey("3")]
    public int max_count;

    [WireKey("4")]
    public bool receive;
}
