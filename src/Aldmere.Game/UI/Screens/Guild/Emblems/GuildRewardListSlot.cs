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

    public void Set(GuildEmblemRankData row)
    {
        GuildStateManager.SetEmblemImg(emblem, row);
        reward.SetIcon((eREWARD_TYPE)row.reward_type, row.reward_codename, row.reward_count);
        desc.Text = row.reward_desc.ToText(eSTRING_TYPE.NONE);
    }
}
