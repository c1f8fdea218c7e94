/*
 * Keeps the id, names, level and class of one blocked character, copied from the packet.
 */
namespace AldNet;

/// <summary>A character that the player has blocked.</summary>
public sealed class CUserOtherHeroBlock : ClientRecord
{
    public long m_blockHeroIndex;
    public string m_name = "";
    public string m_guildName = "";
    public int m_level;
    public int m_class;

    public CUserOtherHeroBlock() { }

    public CUserOtherHeroBlock(BlockedCharacterInfoPacket packet)
    {
        m_blockHeroIndex = packet.BlockedCharacterID;
        // A missing name or guild name becomes an empty string, as in a new record.
        m_name = packet.BlackedCharacterName ?? "";
        m_guildName = packet.BlackedCharacterGuildName ?? "";
        m_level = packet.BlackedCharacterLevel;
        m_class = packet.BlackedCharacterClassID;
    }
}
