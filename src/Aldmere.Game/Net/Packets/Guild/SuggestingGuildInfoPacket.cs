/*
 * Carries much the same data as GuildSearchInfoPacket and maps it through the Packet base. Keys 1
 * to 10 agree in content, but from 11 on they differ, so the two layouts are not interchangeable.
 */
namespace Aldmere;

/// <summary>A suggested guild.</summary>
public sealed class SuggestingGuildInfoPacket : Packet
{
    [WireKey("1")]
    public int guildID;

    [WireKey("2")]
    public string? guildName;

    [WireKey("3")]
    public int guildLevel;

    [WireKey("4")]
    public string? guildMasterName;

    [WireKey("5")]
    public int guildMasterCID;

    [WireKey("6")]
    public int currentMemberCount;

    [WireKey("7")]
    public int maxMemberCount;

    /// <summary>
    /// Null if the key is absent, like the tree below.
    /// </summary>
    [WireKey("8")]
    public GuildSettingPacket? guildSetting;

    [WireKey("9")]
    public GuildTreeForSuggestingPacket? guildTreeForSuggesting;

    [WireKey("10")]
    public int guildMasterLevel;

    [WireKey("11")]
    public int guildEmblemID;

    [WireKey("12")]
    public long guildTotalDonate;

    [WireKey("13")]
    public long guildSumDonate;

    [WireKey("14")]
    public int Camp;

    [WireKey("15")]
    public bool hasGuildPet;
}
