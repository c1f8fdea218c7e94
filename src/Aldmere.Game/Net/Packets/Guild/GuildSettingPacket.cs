namespace Aldmere;

/// <summary>The guild notice, the five guild-name texts, automatic joining and the required level.</summary>
public sealed class GuildSettingPacket : Packet
{
    [WireKey("1")]
    public string? GuildNotice;

    [WireKey("2")]
    public string? GuildName1;

    [WireKey("3")]
    public string? GuildName2;

    [WireKey("4")]
    public string? GuildName3;

    [WireKey("5")]
    public string? GuildName4;

    [WireKey("6")]
    public string? GuildName5;

    [WireKey("7")]
    public bool IsAutoJoin;

    [WireKey("8")]
    public int RequiredJoinLevel;
}
