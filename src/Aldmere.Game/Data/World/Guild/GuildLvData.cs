namespace Aldmere;

/// <summary>One level of a guild: its price and its room for members.</summary>
public sealed class GuildLvData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int lv;

    [Column(2)]
    public int guild_lvup_need_gold;

    [Column(3)]
    public int max_members;

    [Column(4)]
    public int elite_members;

    [Column(5)]
    public int good_members;
}
