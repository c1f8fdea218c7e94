/*
 * Adds equipment, rotation, skills and a real guild id to the common appearance. The base call
 * builds the guild badge, and the steps after it complete the badge and the passives.
 */
namespace Aldmere;

/// <summary>A player on a guild-war battlefield.</summary>
public sealed class GuildWarCharacterInfoPacket : AppearancePacket
{
    [WireKey("5")]
    public CharacterItemPacket[]? equip_items;

    [WireKey("6")]
    public bool is_costume_skin;

    [WireKey("7")]
    public bool is_weapon_skin;

    [WireKey("11")]
    public int lv;

    [WireKey("15")]
    public CharacterSkillPacket[]? skillPackets;

    [WireKey("16")]
    public float rotX;

    [WireKey("17")]
    public float rotY;

    [WireKey("18")]
    public float rotZ;

    [WireKey("19")]
    public int? guildId;

    [WireKey("bf", Required = true)]
    public BuffInfoPacket BuffInfo = new();

    public List<CHeroSkillInfo>? passives;

    public Vector3 rot => new(rotX, rotY, rotZ);

    public override void Initialize(Response response)
    {
        base.Initialize(response);
        // Runs only if the base call made a badge. Without a sent id the badge keeps
        // UnknownGuildId.
        shortGuildInfoPacket?.GuildID = guildId ?? UnknownGuildId;
        // Without skill packets, passives is left as it was, so readers must allow for null.
        if (skillPackets is not null)
            passives = CHeroSkillInfo.ListOf(skillPackets);
    }
}
