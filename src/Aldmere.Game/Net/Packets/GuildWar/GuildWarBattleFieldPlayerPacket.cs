namespace Aldmere;

/// <summary>The head count of one side of a battlefield.</summary>
public sealed class GuildWarBattleFieldPlayerPacket : Packet
{
    [WireKey("1")]
    public int players;

    [WireKey("2")]
    public int observers;
}
