/*
 * Describes a guild as a war target, filled from one of three packets that carry different amounts
 * of detail. Fields that a constructor does not set stay 0 or empty, so check where a target came
 * from before relying on its id, master or tree.
 */
namespace AldNet.GuildWar;

/// <summary>A guild that war can be, or was, declared on.</summary>
public sealed class Target : ClientRecord
{
    public long index;
    public string name = "";
    public int level;
    public int emblem_index;
    public long master_index;
    public string master_name = "";
    public int master_level;
    public int member_count_max;
    public int member_count;
    public int tree_grade;
    public int tree_level;
    public int prism_count;

    public Target() { }

    /// <summary>
    /// Fills the emblem, name, level and prisms. The id is not set and stays 0, and prism_count is
    /// here the loot of the war.
    /// </summary>
    public Target(GuildWarDeclarationPacket packet)
    {
        emblem_index = packet.target_guild_emblem_id;
        name = packet.target_guild_name ?? "";
        level = packet.target_guild_Level;
        prism_count = packet.loot_count;
    }

    public Target(GuildWarTargetPacket packet)
    {
        index = packet.guild_id;
        prism_count = packet.total_prism;
        // Both names are filled with a text made from the id, so guild 42 shows as "gid : 42".
        name = master_name = $"gid : {packet.guild_id}";
    }

    /// <summary>
    /// The fullest source. Grade, level and prisms come from the nested tree packet, which must be
    /// present.
    /// </summary>
    public Target(GuildWarGuildInfoPacket packet)
    {
        index = packet.guild_id;
        name = packet.guild_name ?? "";
        level = packet.guild_level;
        emblem_index = packet.emblem_id;
        master_index = packet.guild_master_cid;
        master_name = packet.guild_master_name ?? "";
        master_level = packet.guild_master_level;
        member_count_max = packet.max_member_count;
        member_count = packet.current_member_count;
        tree_grade = packet.tree_packet.tree_grade;
        tree_level = packet.tree_packet.tree_level;
        prism_count = packet.tree_packet.total_prism;
    }
}
