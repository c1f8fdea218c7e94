/*
 * Describes a matched opponent from either of two packets: one supplies the hero, the other the
 * wins and losses.
 */
namespace AldNet;

/// <summary>A matched opponent.</summary>
public sealed class CPvP_OpponentInfo : ClientRecord
{
    public bool m_isBotHero;
    public CBattleHeroInfo m_hero_info = new();
    public int m_win;
    public int m_lose;

    public CPvP_OpponentInfo() { }

    public CPvP_OpponentInfo(SearchedCharacterInfoPacket packet)
    {
        var cid = packet.CharacterID ?? 0;
        // Bots have negative ids and take their hero from BotHeroes. A missing id became 0 above,
        // so it counts as a player.
        m_isBotHero = cid < 0;
        m_hero_info = m_isBotHero ? new CBattleHeroInfo(BotHeroes.RowOf(cid)) : new CBattleHeroInfo(packet);
    }

    public CPvP_OpponentInfo(SearchedUICharacterInfoPacket packet)
    {
        m_win = packet.win_count;
        m_lose = packet.defeat_count;
    }
}
