/*
 * Copies one hero's war results from a packet into a record that also says which battlefield, side
 * and guild they belong to.
 */
namespace AldNet.GuildWar;

/// <summary>How one hero fared in a war.</summary>
public sealed class HeroPlayData : ClientRecord
{
    public int index;
    public int battlefield_index;
    public Camp camp;
    public long guild_index;
    public long hero_index;
    public string hero_name = "";
    public string position_name = "";
    public int kill;
    public int dead;
    public int destruction;
    public int play_time;
    public int class_id;

    public HeroPlayData() { }

    /// <summary>
    /// The index field is not filled from the packet and stays 0; use hero_index to identify the
    /// hero.
    /// </summary>
    public HeroPlayData(GuildWarHeroPlayPacket packet)
    {
        battlefield_index = packet.battle_field_index;
        // The number must follow the Camp enum (1 attack, 2 defence); the cast does not check it.
        camp = (Camp)packet.camp;
        guild_index = packet.guild_index;
        hero_index = packet.cid;
        hero_name = packet.hero_name ?? "";
        kill = packet.kill;
        dead = packet.dead;
        destruction = packet.destruction;
        play_time = packet.play_time;
        class_id = packet.class_id;
        // Interpolation turns any value into text, and null into an empty string.
        position_name = $"{packet.position_name}";
    }
}
