/*
 * Adds room state, equipment, buffs and skills to the common appearance. After reading, it
 * corrects the name and flags for computer-controlled heroes and room owners, and builds the skill
 * list.
 */
namespace Aldmere;

/// <summary>A player in the town or in a PvP or raid room. An id below 1 is a computer-controlled hero.</summary>
public sealed class LobbyUserInfoPacket : AppearancePacket
{
    [WireKey("5")]
    public CharacterItemPacket[]? char_item;

    [WireKey("6")]
    public bool isCostumeSkinVisible;

    [WireKey("7")]
    public bool isWeaponSkinVisible;

    [WireKey("11")]
    public int faction;

    [WireKey("15")]
    public int slot_index;

    [WireKey("17")]
    public bool is_room_owner;

    [WireKey("16")]
    public bool is_ready;

    [WireKey("18")]
    public bool open_inven;

    [WireKey("19")]
    public bool open_shop;

    [WireKey("20")]
    public int level;

    [WireKey("21")]
    public int curCardQuickSlot = 1;

    [WireKey("bf")]
    public BuffInfoPacket? BuffInfo;

    [WireKey("evp")]
    public UserHasPetInfo? hasPetInfo;

    [WireKey("pv")]
    public CharacterSkillPacket[]? skillPackets;

    public List<CHeroSkillInfo>? skillList;

    public override void Initialize(Response response)
    {
        base.Initialize(response);
        // Replaces any name that was sent with the one BotHeroes gives for the id.
        if (cid < 1)
            name = BotHeroes.NameOf(cid);
        // Leaves out id 0, which gets a bot name above but keeps the skin flag it was sent with.
        if (cid < 0)
            isCostumeSkinVisible = true;
        // An owner is not counted as ready, whatever the message said.
        if (is_room_owner)
            is_ready = false;
        if (skillPackets is not null)
            skillList = CHeroSkillInfo.ListOf(skillPackets);
    }
}
