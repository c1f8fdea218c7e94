namespace Aldmere;

/// <summary>One bracket of the season's rewards: its ranks, the guild's gold and the member's reward.</summary>
public sealed class GuildDungeonRankRewardInfoItem : Behaviour
{
    [Bind]
    public Sprite? spr_Rank;

    [Bind]
    public Label? LblRank;

    [Bind]
    public IconSlot? slot_Money;

    [Bind]
    public IconSlot? SlotReward;

    /// <summary>The guild's share's slot, which opens its description.</summary>
    [Bind]
    public VButton? guildRewardButton;

    /// <summary>The member's reward's slot, which opens its description.</summary>
    [Bind]
    public VButton? personalRewardButton;

    public RewardData? guildReward { get; private set; }

    public RewardData? personalReward { get; private set; }

    /// <summary>The guild's share of a bracket, which goes into its funds as the guild's gold.</summary>
    public static RewardData GuildShareOf(GuildDungeonRankRewardData row) =>
        new((byte)eREWARD_TYPE.GUILD_GOLD, 0, row.guild_reward, 0);

    public void Init(GuildDungeonRankRewardData? row)
    {
        GameObject.SetActive(row is not null);
        if (row is null)
            return;

        if (spr_Rank != null && LblRank != null)
        {
            var isBadged = row.guild_dungeon_rank is >= 1 and <= 3;
            GuildDungeonRanks.Show(isBadged ? row.guild_dungeon_rank : 0, LblRank, spr_Rank);
            GameUtility.SetActive(LblRank, !isBadged && row.reward_desc > 0);
            if (!isBadged && row.reward_desc > 0)
                LblRank.Text = row.reward_desc.ToText();
        }

        guildReward = GuildShareOf(row);
        slot_Money?.SetIconSlot(guildReward);
        personalReward = new RewardData((byte)row.rank_reward_type, row.rank_reward_codename, row.rank_reward_count, 0);
        SlotReward?.SetIconSlot(personalReward);
    }

    public void OnClickGuildReward() => GuildDungeonRanks.OpenDescription(guildReward);

    public void OnClickPersonalReward() => GuildDungeonRanks.OpenDescription(personalReward);
}
