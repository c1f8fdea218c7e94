namespace Aldmere;

/// <summary>One emblem grade of the reward guide: its emblem, its reward and what it is won by.</summary>
public sealed class GuildRewardListSlot : Behaviour
{
    [Bind]
    public Sprite emblem = null!;

    [Bind]
    public UICommonRewardIcon reward = null!;

    [Bind]
    public Label desc = null!;

    /// <summary>Only an item's reward names its item; every other kind is shown by its kind alone.</summary>
    public void Init(GuildEmblemRankData? rank)
    {
        if (rank is null)
            return;

        GuildStateManager.SetEmblemImg(emblem, rank);
        var type = (eREWARD_TYPE)rank.reward_type;
        reward.SetIcon(type, type == eREWARD_TYPE.ITEM ? rank.reward_codename : 0, rank.reward_count);
        desc.Text = rank.reward_desc.ToText(eSTRING_TYPE.NONE);
    }
}
