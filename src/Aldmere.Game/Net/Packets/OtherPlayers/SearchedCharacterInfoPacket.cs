/*
 * Reads a profile with its equipment, skills, guild and buffs, then builds the guild and skill
 * objects from the raw packets. It does not share the keys of AppearancePacket.
 */
namespace Aldmere;

/// <summary>Another player's profile.</summary>
public sealed class SearchedCharacterInfoPacket : Packet
{
    /// <summary>
    /// This and the other nullable values tell a value that was not sent from one sent as 0 or
    /// false.
    /// </summary>
    [WireKey("1")]
    public int? CharacterID;

    [WireKey("2")]
    public string? Name;

    [WireKey("3")]
    public eREQUIREMENT_CLASS? ClassID;

    [WireKey("4")]
    public int? Level;

    [WireKey("5")]
    public int? Exp;

    [WireKey("6")]
    public bool? IsCostumeSkin;

    [WireKey("7")]
    public bool? IsCardSkin;

    [WireKey("8")]
    public int? CurrentQuickSlot;

    [WireKey("9")]
    public ShortGuildInfoPacket? guildPacket;

    [WireKey("11")]
    public CharacterItemPacket[]? EquipItemArray;

    [WireKey("12")]
    public int pvp_grade;

    [WireKey("13")]
    public int pvp_exp;

    [WireKey("14")]
    public long pvp_rank_point;

    /// <summary>
    /// Required, and empty until read, so the list built from it does not start from null.
    /// </summary>
    [WireKey("15", Required = true)]
    public CharacterSkillPacket[] skillPackets = [];

    [WireKey("16")]
    public BuffBundlePacket? Buffs;

    public CShortGuildInfo? ShortGuildInfo;
    public List<CHeroSkillInfo> skillList = [];

    public override void Initialize(Response response)
    {
        base.Initialize(response);
        // Both results are derived from keyed fields, so they must be built after the base call.
        ShortGuildInfo = CShortGuildInfo.Of(guildPacket);
        skillList = CHeroSkillInfo.ListOf(skillPackets);
    }
}
