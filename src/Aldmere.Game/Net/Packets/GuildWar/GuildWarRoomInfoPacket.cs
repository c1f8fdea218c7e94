/*
 * Nests two title records and three battlefields, each under its own key. All of them are
 * required, down to the two sides inside a battlefield, so one missing part makes reading the
 * whole room throw.
 */
using AldNet.GuildWar;

namespace Aldmere;

/// <summary>The war room.</summary>
public sealed class GuildWarRoomInfoPacket : Packet
{
    [WireKey("1")]
    public RoomState room_state;

    [WireKey("2", Required = true)]
    public GuildWarGuildTitlePacket attack_guild_title = new();

    [WireKey("3", Required = true)]
    public GuildWarGuildTitlePacket defence_guild_title = new();

    [WireKey("4", Required = true)]
    public GuildWarBattleFieldPacket battlefield_1 = new();

    [WireKey("5", Required = true)]
    public GuildWarBattleFieldPacket battlefield_2 = new();

    [WireKey("6", Required = true)]
    public GuildWarBattleFieldPacket battlefield_3 = new();
}
